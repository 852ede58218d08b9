/*
 * Plays one game by random input. Play repeats an action, a few idle frames and a look by the
 * milestone watch, with a Check now and then that gets back to the tabs. Act hands over to the run
 * or prestige play where these apply, and otherwise picks from a weighted table. A click that
 * seems to change nothing is judged, which can end the game with an exception. Choices come from
 * the one random, so adding, dropping or moving a draw changes what a seed plays from there on.
 */
using System.Numerics;
using Quarn.Engine.Controls;
using Quarn.Engine.Input;

namespace Quarn.Tools.RandomPlay;

/// <summary>A player without a plan or patience, who acts through real hit testing and prefers what it has seldom tried.</summary>
internal sealed partial class Monkey(GameRig rig, Random random, ControlTally tally, Milestones milestones)
{
    private const int c_actionsBetweenChecks = 125;
    private const int c_actionsRemembered = 12;
    private const float c_longFrameSeconds = 0.25f;

    private static readonly string[] s_typedTexts = ["", " ", "Ada", "-1", "99999999999999999999", "<b>{0}</color>", "İß\"\\😀", new('W', 300)];

    private readonly Queue<string> m_lastActions = [];
    /// <summary>
    /// Turns per kind in this game alone, while the tally handed in counts over all games. Holds,
    /// drags and double clicks count here too, since they also aim through Choose.
    /// </summary>
    private readonly Dictionary<string, int> m_timesChosen = [];
    private readonly Milestones.Watch m_watch = new(rig, milestones);

    private bool m_isCheckDue;

    public int ActionsDone { get; private set; }

    public string LastActions => string.Join('\n', m_lastActions);

    private InputRouter Input => rig.Runtime.Input;

    public void Play(int actions)
    {
        while (ActionsDone < actions)
        {
            Act();
            Dawdle();
            m_watch.Look();
            // Once due, a check stays due. If action 125 falls in a run that is being stayed in,
            // and that run is over after action 300, the check comes then, and the next is due at
            // 375 as usual.
            m_isCheckDue |= ++ActionsDone % c_actionsBetweenChecks == 0;
            if (m_isCheckDue && !IsStayingInRun())
            {
                m_isCheckDue = false;
                Check();
            }
        }
    }

    private void Act()
    {
        if (IsStayingInRun())
        {
            ActInRun();
            return;
        }

        if (m_leansTowardsPrestige && OneIn(4) && IsRewardedByPrestige())
        {
            LeanTowardsPrestige();
            return;
        }

        if (Input.WantsText && OneIn(2))
        {
            Type();
            return;
        }

        // The bounds are cumulative shares of a thousand: 660 clicks, then 700 - 660 = 40 double
        // clicks, down to 4 relaunches (996 to 999). Moving one bound takes from one neighbour
        // what it gives the other.
        Action action = random.Next(1000) switch
        {
            < 660 => ClickControl,
            < 700 => ClickTwice,
            < 750 => ClickAnywhere,
            < 790 => Hold,
            < 860 => Drag,
            < 920 => TurnWheel,
            < 970 => PressBack,
            < 982 => Wait,
            < 986 => LookAway,
            < 990 => SwitchServices,
            < 996 => Sleep,
            _ => Relaunch,
        };
        action();
    }

    // Often not at all, so that the next action falls into the middle of an animation.
    private void Dawdle() => rig.Step(random.Next(4), 0.1f);

    private void ClickControl() => ClickControl(_ => true);

    /// <param name="lastingAFrame">As a player's click does: the run's ability buttons act only while they are held.</param>
    private void ClickControl(Func<string, bool> isKindAllowed, bool lastingAFrame = false)
    {
        if (Choose(isKindAllowed) is not var (control, kind, point))
            return;

        Remember($"click {kind}");
        // The middle of a scroll bar is mostly on its handle, which only a drag moves.
        var shouldAnswer = control.Get<Selectable>() is not ({ Interactable: false } or ScrollBar);
        var before = Impression();
        if (lastingAFrame)
        {
            Input.MovePointer(point);
            Input.PressPointer();
            rig.Step();
            rig.Release();
        }
        else
        {
            rig.ClickAt(point);
        }
        if (!shouldAnswer)
            return;

        // Judging runs only if the impression is unchanged. It returns false for a control that
        // does not look usable, which is tallied as unanswered, and throws for one that does but
        // stays silent, so that click is not tallied.
        tally.Note(kind, wasAnswered: Impression() != before || JudgeSilentControl(control, kind));
    }

    private void ClickTwice()
    {
        // Aims once, so both clicks go to the same point even if the first moved or covered the
        // control.
        var point = AimFor("click twice on");
        rig.ClickAt(point);
        rig.ClickAt(point);
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        Remember($"click at {point}");
        rig.ClickAt(point);
    }

    private void Hold()
    {
        Input.MovePointer(AimFor("hold"));
        Input.PressPointer();
        rig.Step(random.Next(1, 12), c_longFrameSeconds);
        if (OneIn(8))
            PressBack();
        rig.Release();
    }

    private void Drag()
    {
        var (from, to) = (AimFor("drag"), AnyPoint());
        Input.MovePointer(from);
        Input.PressPointer();
        // Moves to 0.25, 0.5, 0.75 and 1 of the way. Quarters are exact in a float, so the last
        // move lands on the end itself.
        for (var part = 0.25f; part <= 1; part += 0.25f)
        {
            Input.MovePointer(Vector2.Lerp(from, to, part));
            rig.Step();
        }
        rig.Release();
    }

    private void TurnWheel()
    {
        Remember("turn the wheel");
        Input.MovePointer(AnyPoint());
        Input.TurnWheel(random.Next(-12, 9));
        rig.Step();
    }

    private void Type()
    {
        var text = s_typedTexts[random.Next(s_typedTexts.Length)];
        Remember($"type {text}");
        rig.Type(text);
        if (OneIn(2))
            rig.PressKey(EKey.Return);
    }

    private void PressBack()
    {
        Remember("back");
        rig.PressBack();
    }

    private void Wait()
    {
        Remember("wait");
        rig.Run(random.Next(2, 20), c_longFrameSeconds);
    }

    private void LookAway()
    {
        Remember("look away");
        rig.SetFocus(false);
        rig.SetFocus(true);
    }

    private void SwitchServices()
    {
        // Services that are down come up at the next switch; those that are up go down at one
        // switch in three.
        rig.ServicesAreUp = !rig.ServicesAreUp || !OneIn(3);
        Remember(rig.ServicesAreUp ? "services are up" : "services are down");
    }

    private void Sleep()
    {
        var gap = AnyAbsence();
        Remember($"sleep for {gap}");
        rig.Suspend(gap);
    }

    private void Relaunch()
    {
        var (gap, crashes) = (AnyAbsence(), OneIn(3));
        Remember($"{(crashes ? "crash" : "quit")}, and return after {gap}");
        if (crashes)
            rig.Crash();
        rig.ServicesAreUp = true;
        rig.Relaunch(gap);
    }

    private Vector2 AimFor(string verb)
    {
        // One aim in four, and any for which Choose finds nothing, goes to a random point; the
        // remembered line then names no kind.
        var chosen = OneIn(4) ? null : Choose();
        var point = chosen?.Point ?? AnyPoint();
        Remember($"{verb} {chosen?.Kind} at {point}");
        return point;
    }

    /// <summary>Of a few controls that a press would reach, the one whose kind has had the fewest turns.</summary>
    private (SceneObject Control, string Kind, Vector2 Point)? Choose(Func<string, bool>? isKindAllowed = null)
    {
        var controls = rig.ShownControls().ToArray();
        random.Shuffle(controls);
        // The query is lazy, so controls are tested only until three have passed. Of kinds chosen
        // 4, 0 and 2 times the second wins; on a tie MinBy keeps the first, which the shuffle made
        // a random one.
        var few = controls.Select(control => (Control: control, Point: rig.PointToPress(control)))
            .Where(each => each.Point is not null)
            .Select(each => (each.Control, Kind: ControlTally.KindOf(each.Control), Point: each.Point!.Value))
            .Where(each => isKindAllowed?.Invoke(each.Kind) != false)
            .Take(3)
            .ToList();
        if (few.Count == 0)
            return null;

        var chosen = few.MinBy(each => m_timesChosen.GetValueOrDefault(each.Kind));
        m_timesChosen[chosen.Kind] = m_timesChosen.GetValueOrDefault(chosen.Kind) + 1;
        return chosen;
    }

    private Vector2 AnyPoint() => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * Display.Size;

    // From five seconds to six days, and each order of magnitude as often as the next.
    private TimeSpan AnyAbsence() => TimeSpan.FromSeconds(Math.Round(5 * Math.Pow(10, 5 * random.NextDouble())));

    private bool OneIn(int times) => random.Next(times) == 0;

    private void Remember(string action)
    {
        // The number counts the actions finished so far, so steps within one action, such as a
        // hold and its back key, share it.
        m_lastActions.Enqueue($"  {ActionsDone}: {action}");
        if (m_lastActions.Count > c_actionsRemembered)
            m_lastActions.Dequeue();
    }
}
