using System.Numerics;
using Quarn.Engine.Controls;
using Quarn.Engine.Drawing;
using Quarn.Engine.Text;
using Quarn.Game.UI.Widgets.Buttons;

namespace Quarn.Tools.RandomPlay;

// A control that looks usable must answer a press. One whose click changed nothing is pressed again, at other points of it and
// also held, and each press is measured against as many frames in which nothing was pressed, so that what moves or counts by
// itself does not pass for an answer. A sound of its own is an answer too, as from the keys of a secret code.
internal sealed partial class Monkey
{
    private const int c_pressesToJudgeBy = 4;
    private const int c_framesToAnswerIn = 4;
    private const float c_judgingFrameSeconds = 1f / 60;
    private const int c_generationsOfSiblings = 3;

    /// <summary>Whether it answered after all, or had no need to. One that looks usable and does not is a fault.</summary>
    private bool JudgeSilentControl(SceneObject control, string kind)
    {
        if (!LooksUsable(control))
            return false;

        // Ever longer pauses, for a control that is cooling down.
        for (var press = 1; press <= c_pressesToJudgeBy; press++)
        {
            rig.Run(0.25 * (1 << press), c_longFrameSeconds);
            // Covered, gone, switched off or scrolled away since: something answered.
            if (rig.PointToPress(control, AnyShare()) is not { } point || control.Get<Selectable>() is { Interactable: false })
                return true;
            if (IsAtRest(control))
                return true;
            if (press == c_pressesToJudgeBy - 1 && !TryChoosingASibling(control))
                return true;

            var quiet = Signatures();
            var heard = rig.Audio.Voices.Count;
            rig.Step(c_framesToAnswerIn, c_judgingFrameSeconds);
            var (settled, heardByItself) = (Signatures(), SoundsSince(heard));
            heard = rig.Audio.Voices.Count;
            var seen = PressAndLook(point, holds: press % 2 == 0);
            if (seen.Any(each => HasChanged(quiet, settled, each))
                || SoundsSince(heard).Except(heardByItself).Any(sound => sound != ClickOf(control)))
                return true;
        }

        throw new RigException($"A control that looks usable answered none of {c_pressesToJudgeBy + 1} presses: {kind}");
    }

    /// <summary>
    /// Whether it shows the pointer, by a graphic that its state tints or a sheen under the pointer. What does not, such as a
    /// backdrop that closes whatever is open on it, does not ask to be pressed.
    /// </summary>
    private static bool LooksUsable(SceneObject control) =>
        control.Get<Selectable>() is { Interactable: true } selectable
        && (selectable.TargetGraphic is not null || selectable.HoverGraphic is not null);

    /// <summary>
    /// Whether a press would only put the control in the state that it is in already: a choice that is on, a field that has the
    /// keyboard, or the only item of a list, which a press can but scroll to where it stands.
    /// </summary>
    private static bool IsAtRest(SceneObject control) => control.Get<Selectable>() switch
    {
        Toggle toggle => toggle is { IsOn: true, Group.AllowSwitchOff: false },
        TextInput field => field.IsFocused,
        _ => control.Parent is { } list && list.Children.Count() == 1 && list.GetInParents<ScrollView>()?.Content == list.Transform,
    };

    /// <summary>
    /// Presses another control of the same type near it, as in a row of choices, of which the chosen one does nothing until
    /// another has been chosen. Returns whether the control can still be judged.
    /// </summary>
    private bool TryChoosingASibling(SceneObject control)
    {
        var type = control.Get<Selectable>()!.GetType();
        var others = rig.ShownControls().Where(other => other != control && other.Get<Selectable>()?.GetType() == type).ToList();
        var sibling = Enumerable.Range(1, c_generationsOfSiblings)
            .Select(generation => Ancestor(control, generation))
            .OfType<SceneObject>()
            .SelectMany(ancestor => others.Where(other => other.IsWithin(ancestor)).Select(rig.PointToPress))
            .FirstOrDefault(point => point is not null);
        if (sibling is not { } point)
            return true;

        Remember("choose another beside it");
        rig.ClickAt(point);
        rig.Run(0.5, c_longFrameSeconds);
        return rig.PointToPress(control) is not null;
    }

    private static SceneObject? Ancestor(SceneObject control, int generation) =>
        generation == 0 ? control : control.Parent is { } parent ? Ancestor(parent, generation - 1) : null;

    // A hold is looked at also before the release, which is when a control that answers the hand alone shows it.
    private List<Dictionary<object, int>> PressAndLook(Vector2 point, bool holds)
    {
        List<Dictionary<object, int>> seen = [];
        Input.MovePointer(point);
        Input.PressPointer();
        if (holds)
        {
            rig.Step(c_framesToAnswerIn, c_judgingFrameSeconds);
            seen.Add(Signatures());
        }
        rig.Release();
        rig.Step(c_framesToAnswerIn - 1, c_judgingFrameSeconds);
        seen.Add(Signatures());
        return seen;
    }

    private HashSet<string> SoundsSince(int count) => [.. rig.Audio.Played.Skip(count)];

    /// <summary>The sound that a button makes at every click, whatever it does.</summary>
    private static string? ClickOf(SceneObject control) =>
        control.Get<GDBaseButton>() is { PlaySound: true } button ? button.soundEvent.ToString() : null;

    /// <summary>Whether anything changed from the second look to the third that had not moved from the first to the second.</summary>
    private static bool HasChanged(Dictionary<object, int> quiet, Dictionary<object, int> settled, Dictionary<object, int> pressed)
    {
        // What came or went, or changed, while nothing was pressed. What is in neither look is new.
        bool Moved(object each) => quiet.TryGetValue(each, out var was) != settled.TryGetValue(each, out var now) || was != now;

        return settled.Keys.Union(pressed.Keys).Any(each =>
            !Moved(each) && (!settled.TryGetValue(each, out var before) || !pressed.TryGetValue(each, out var after) || before != after));
    }

    /// <summary>What each shown object looks like, to the pixel and the letter, with what the game hands to the machine.</summary>
    private Dictionary<object, int> Signatures()
    {
        var shown = SeenObjects().ToList();
        var signatures = new Dictionary<object, int>(shown.Count + 1)
        {
            [rig] = HashCode.Combine(rig.SceneName, rig.Log.Entries.Count, rig.Host.OpenedLinks.Count, rig.Host.Clipboard, Input.WantsText),
        };
        foreach (var each in shown)
            signatures[each] = SignatureOf(each);
        return signatures;
    }

    // The colours are those that a style gives, and not the tints of the pointer's passing.
    private static int SignatureOf(SceneObject shown)
    {
        var rect = shown.Transform.WorldRect;
        var selectable = shown.Get<Selectable>();
        return HashCode.Combine(
            (MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height)),
            shown.Get<TextBlock>()?.PlainText,
            shown.Get<Graphic>()?.Color,
            (selectable?.Interactable, selectable?.Colors.Normal),
            shown.Get<Toggle>()?.IsOn,
            shown.Get<Slider>()?.Value,
            MathF.Round(shown.Get<AlphaGroup>()?.Alpha ?? 1, 2));
    }

    // Away from the edges, which may be rounded off or overlapped by a neighbour.
    private Vector2 AnyShare() => new(0.15f + 0.7f * random.NextSingle(), 0.15f + 0.7f * random.NextSingle());
}
