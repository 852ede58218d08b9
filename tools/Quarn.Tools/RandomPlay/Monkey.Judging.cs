using System.Numerics;
using Quarn.Engine.Controls;
using Quarn.Engine.Drawing;
using Quarn.Engine.Text;

namespace Quarn.Tools.RandomPlay;

// A control that looks usable must answer a press. One whose click changed nothing is pressed again, at other points of it and
// also held, and each press is measured against as many frames in which nothing was pressed, so that what moves or counts by
// itself does not pass for an answer.
internal sealed partial class Monkey
{
    private const int c_pressesToJudgeBy = 4;
    private const int c_framesToAnswerIn = 4;
    private const float c_judgingFrameSeconds = 1f / 60;

    private void JudgeSilentControl(SceneObject control, string kind)
    {
        if (!LooksUsable(control))
            return;

        // Ever longer pauses, for a control that is cooling down.
        for (var press = 1; press <= c_pressesToJudgeBy; press++)
        {
            rig.Run(0.25 * (1 << press), c_longFrameSeconds);
            // Covered, gone, switched off or scrolled away since: something answered.
            if (rig.PointToPress(control, AnyShare()) is not { } point || control.Get<Selectable>() is { Interactable: false })
                return;
            if (IsAtRest(control))
                return;

            var quiet = Signatures();
            rig.Step(c_framesToAnswerIn, c_judgingFrameSeconds);
            var settled = Signatures();
            var pressed = PressAndLook(point, holds: press % 2 == 0);
            if (HasChanged(quiet, settled, pressed))
                return;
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

    /// <summary>Whether a press would only put the control in the state that it is in already.</summary>
    private static bool IsAtRest(SceneObject control) => control.Get<Selectable>() switch
    {
        Toggle toggle => toggle is { IsOn: true, Group.AllowSwitchOff: false },
        TextInput field => field.IsFocused,
        _ => false,
    };

    // A hold is looked at before the release, which is when a control that answers the hand alone shows it.
    private Dictionary<object, int> PressAndLook(Vector2 point, bool holds)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        if (!holds)
            Input.ReleasePointer();
        rig.Step(c_framesToAnswerIn, c_judgingFrameSeconds);
        var seen = Signatures();
        rig.Release();
        return seen;
    }

    /// <summary>Whether anything changed from the second look to the third that had not moved from the first to the second.</summary>
    private static bool HasChanged(Dictionary<object, int> quiet, Dictionary<object, int> settled, Dictionary<object, int> pressed)
    {
        bool Moved(object each) => !quiet.TryGetValue(each, out var was) || !settled.TryGetValue(each, out var now) || was != now;

        return settled.Keys.Union(pressed.Keys).Any(each =>
            !Moved(each) && (!settled.TryGetValue(each, out var before) || !pressed.TryGetValue(each, out var after) || before != after));
    }

    /// <summary>What each shown object looks like, to the pixel and the letter, with what the game hands to the machine.</summary>
    private Dictionary<object, int> Signatures()
    {
        var shown = rig.ShownObjects();
        var signatures = new Dictionary<object, int>(shown.Count + 1)
        {
            [rig] = HashCode.Combine(rig.SceneName, rig.Log.Entries.Count, rig.Host.OpenedLinks.Count, rig.Host.Clipboard, Input.WantsText),
        };
        foreach (var each in shown)
            signatures[each] = SignatureOf(each);
        return signatures;
    }

    private static int SignatureOf(SceneObject shown)
    {
        var rect = shown.Transform.WorldRect;
        return HashCode.Combine(
            (MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height)),
            shown.Get<TextBlock>()?.PlainText,
            shown.Get<Selectable>()?.Interactable,
            shown.Get<Toggle>()?.IsOn,
            shown.Get<Slider>()?.Value,
            MathF.Round(shown.Get<AlphaGroup>()?.Alpha ?? 1, 2));
    }

    // Away from the edges, which may be rounded off or overlapped by a neighbour.
    private Vector2 AnyShare() => new(0.15f + 0.7f * random.NextSingle(), 0.15f + 0.7f * random.NextSingle());
}
