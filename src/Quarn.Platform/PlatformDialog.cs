using Quarn.Engine.Drawing;
using Quarn.Engine.Input;
using Quarn.Engine.Tree;
using Quarn.Game.UI.Look;

namespace Quarn.Platform;

/// <summary>A stand-in's own window, which lies over the whole game and takes both the pointer and the keyboard.</summary>
/// <param name="onClosed">Hears, once, whether the player saw it through.</param>
internal abstract class PlatformDialog(Action<bool> onClosed) : Component, IKeyboardHandler
{
    private const int c_aboveTheGame = 1000;

    public virtual void OnKey(EKey key, EKeyModifiers modifiers)
    {
    }

    public void OnText(string text)
    {
    }

    public void OnKeyboardLost()
    {
    }

    public PlatformDialog Open()
    {
        Node.Of(new Canvas { SortOrder = c_aboveTheGame }, Ui.Veil(), Layout()).With(this).Object.AddToScene().KeepAcrossScenes();
        return this;
    }

    protected abstract Node Layout();

    protected override void OnFrame() => InputRouter.Current.Focused = this;

    protected void Close(bool completed)
    {
        if (IsDestroyed)
            return;

        Owner.Destroy();
        onClosed(completed);
    }
}
