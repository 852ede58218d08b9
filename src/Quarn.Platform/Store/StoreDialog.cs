/*
 * Shows a product's title and price and turns the player's choice into one answer. Both buttons
 * and the Escape key end in the base dialog's Close, which destroys the window before it calls
 * back.
 */
using Quarn.Engine.Input;
using Quarn.Engine.Tree;
using Quarn.Game.Platform;
using Quarn.Game.UI.Look;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Platform.Store;

/// <summary>The store's question to the player.</summary>
/// <param name="onAnswer">Hears whether the player buys.</param>
internal sealed class StoreDialog(StoreProduct product, Action<bool> onAnswer) : PlatformDialog(onAnswer)
{
    public override void OnKey(EKey key, EKeyModifiers modifiers)
    {
        // Escape counts as Cancel, so leaving by key never buys.
        if (key == EKey.Escape)
            Close(completed: false);
    }

    /// <summary>
    /// A long title wraps and takes the spare width, while the price keeps its full size.
    /// </summary>
    protected override Node Layout() => PopupPanel(
        Emblem("Storefront", Tone.Progress),
        Title("Confirm purchase").Centered(),
        RaisedRow(Label(product.Title).Wrapped().Grow(), Label(product.PriceText, Tone.Accent).Unshrinking()),
        Body("No money is charged. The price is only for show, and the goods are yours to keep.", Tone.Quiet).Centered(),
        Row(Space.Medium,
            Button("Cancel", ButtonStyle.Secondary).OnClick(() => Close(completed: false)).Grow(),
            Button("Buy").OnClick(() => Close(completed: true)).Grow()));
}
