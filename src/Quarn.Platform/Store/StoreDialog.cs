using Quarn.Engine.Drawing;
using Quarn.Engine.Input;
using Quarn.Engine.Tree;
using Quarn.Game.Platform;
using Quarn.Game.UI.Look;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Platform.Store;

/// <summary>The store's question to the player. It lies over the whole game, and takes both the pointer and the keyboard.</summary>
internal sealed class StoreDialog(Action<bool> onAnswer) : Component, IKeyboardHandler
{
    private const int c_aboveTheGame = 1000;

    /// <param name="onAnswer">Hears whether the player buys.</param>
    public static StoreDialog Open(StoreProduct product, Action<bool> onAnswer)
    {
        var dialog = new StoreDialog(onAnswer);
        var root = Node.Of(new Canvas { SortOrder = c_aboveTheGame }, Veil(), dialog.Layout(product)).With(dialog);
        root.Object.AddToScene().KeepAcrossScenes();
        return dialog;
    }

    public void OnKey(EKey key, EKeyModifiers modifiers)
    {
        if (key == EKey.Escape)
            Close(buys: false);
    }

    public void OnText(string text)
    {
    }

    public void OnKeyboardLost()
    {
    }

    protected override void OnFrame() => InputRouter.Current.Focused = this;

    private Node Layout(StoreProduct product) => PopupPanel(
        Emblem("Storefront", Tone.Progress),
        Title("Confirm purchase").Centered(),
        RaisedRow(Label(product.Title).Wrapped().Grow(), Label(product.PriceText, Tone.Accent).Unshrinking()),
        Body("No money is charged. The price is only for show, and the goods are yours to keep.", Tone.Quiet).Centered(),
        Row(Space.Medium,
            Button("Cancel", ButtonStyle.Secondary).OnClick(() => Close(buys: false)).Grow(),
            Button("Buy").OnClick(() => Close(buys: true)).Grow()));

    private void Close(bool buys)
    {
        if (IsDestroyed)
            return;

        Owner.Destroy();
        onAnswer(buys);
    }
}
