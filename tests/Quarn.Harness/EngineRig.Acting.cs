using Quarn.Engine.Controls;
using Quarn.Engine.Input;
using Quarn.Harness.Playing;

namespace Quarn.Harness;

// What a player does. Each action goes through real hit testing and ends with a frame. Like a player, it scrolls to its target
// and waits a moment for one that is still on its way in; it fails the test if the target stays covered or absent.
public partial class EngineRig
{
    private const int c_framesOfPatience = 120;
    private const int c_dragFrames = 8;

    /// <inheritdoc cref="Find" path="/param"/>
    public void Click(Target target, Target? near = null) => ClickAt(Reach(target, near));

    /// <summary>Clicks each in turn, and after each gives a popup the time to come or go.</summary>
    public void ClickThrough(params Target[] targets)
    {
        foreach (var target in targets)
        {
            Click(target);
            Run(0.3);
        }
    }

    /// <summary>Clicks whatever is at a point of the world: pixels from the middle of the screen, upwards.</summary>
    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    /// <summary>Clicks as a mouse does, whose pointer rests where it clicked until it is moved.</summary>
    public void ClickAndRest(Vector2 point)
    {
        PressAt(point);
        Runtime.Input.ReleasePointer();
        Step();
    }

    /// <summary>Whether the target is there now, uncovered, and part of a control that is not disabled.</summary>
    public bool CanClick(Target target, Target? near = null) =>
        TryReach(target, near) is { } point
        && Sight.ControlAt(Runtime.Input.HitTest(point))!.Get<Selectable>() is not { Interactable: false };

    public void Hover(Target target, Target? near = null)
    {
        Runtime.Input.MovePointer(Reach(target, near));
        Step();
    }

    /// <summary>A click that lasts a frame, which is what a control that acts while it is held needs to see.</summary>
    public void ClickForAFrame(Target target, Target? near = null)
    {
        Press(target, near);
        Release();
    }

    /// <summary>Two clicks on one spot, the second this many frames after the first: none puts both between two frames.</summary>
    public void ClickTwice(Target target, int framesApart)
    {
        var point = Reach(target, near: null);
        PressAt(point);
        Runtime.Input.ReleasePointer();
        Step(framesApart);
        ClickAt(point);
    }

    /// <summary>Presses, and keeps the button down until <see cref="Release"/>.</summary>
    public void Press(Target target, Target? near = null)
    {
        PressAt(Reach(target, near));
        Step();
    }

    public void Release()
    {
        Runtime.Input.ReleasePointer();
        // Or else whatever moves under a forgotten pointer would light up.
        Runtime.Input.PointerLeft();
        Step();
    }

    public void Hold(Target target, double seconds, Target? near = null)
    {
        PressAt(Reach(target, near));
        Run(seconds);
        Release();
    }

    /// <summary>Drags from the middle of the target by some pixels, upwards being positive, and lets go without a fling.</summary>
    public void Drag(Target target, Vector2 by, Target? near = null)
    {
        var start = TryReach(target, near) ?? InView(Find(target, near));
        PressAt(start);
        for (var frame = 1; frame <= c_dragFrames; frame++)
        {
            Runtime.Input.MovePointer(start + by * frame / c_dragFrames);
            Step();
        }
        Run(0.5);
        Release();
    }

    /// <param name="notches">Positive scrolls up.</param>
    public void TurnWheel(Target over, float notches)
    {
        Runtime.Input.MovePointer(InView(Find(over)));
        Runtime.Input.TurnWheel(notches);
        Step();
    }

    /// <summary>
    /// Clicks a text field and types over all that it holds. It keeps the keyboard until Return, or a click elsewhere.
    /// </summary>
    public void Fill(Target field, string text)
    {
        Click(field);
        PressKey(EKey.A, EKeyModifiers.Control);
        PressKey(EKey.Backspace);
        Type(text);
    }

    /// <summary>Types, a character at a time, into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        if (!Runtime.Input.WantsText)
            throw new RigException("No text field has the keyboard.");

        foreach (var character in text.EnumerateRunes())
            Runtime.Input.TypeText(character.ToString());
        Step();
    }

    public void PressKey(EKey key, EKeyModifiers modifiers = EKeyModifiers.None)
    {
        Runtime.Input.PressKey(key, modifiers);
        Step();
        Runtime.Input.ReleaseKey(key);
    }

    public void PressBack() => PressKey(EKey.Escape);

    public void ScrollTo(Target target, Target? near = null)
    {
        Reveal(Find(target, near));
        Step();
    }

    private static Vector2 InView(SceneObject target) =>
        Sight.VisibleCentre(target) ?? throw new RigException($"{target} is out of view.");

    private static void Reveal(SceneObject target)
    {
        foreach (var scroller in Sight.SelfAndAncestors(target).Select(each => each.Get<ScrollView>()).OfType<ScrollView>())
        {
            if (target.IsWithin(scroller.Content.Owner))
                scroller.Reveal(target.Transform);
        }
    }

    private void PressAt(Vector2 point)
    {
        Runtime.Input.MovePointer(point);
        Runtime.Input.PressPointer();
    }

    private Vector2 Reach(Target target, Target? near)
    {
        for (var frame = 0; frame < c_framesOfPatience; frame++)
        {
            if (TryReach(target, near) is { } point)
                return point;
            Step();
        }

        var hit = Sight.VisibleCentre(Find(target, near)) is { } centre ? Runtime.Input.HitTest(centre) : null;
        throw new RigException($"{target} is shown, but cannot be pressed: that hits \"{hit}\".\n{DescribeState()}");
    }

    // What is in view comes first, so that no list is scrolled for a match that a popup covers.
    private Vector2? TryReach(Target target, Target? near)
    {
        var candidates = Candidates(target, near);
        return candidates.Select(PointOn).Concat(candidates.Select(PointAfterScrolling)).FirstOrDefault(point => point is not null);
    }

    private Vector2? PointAfterScrolling(SceneObject target)
    {
        Reveal(target);
        return PointOn(target);
    }

    private Vector2? PointOn(SceneObject target) =>
        Sight.VisibleCentre(target) is { } point
        && Sight.ControlAt(Runtime.Input.HitTest(point)) is { } control
        && (control.IsWithin(target) || control == Sight.ControlAt(target))
            ? point
            : null;
}
