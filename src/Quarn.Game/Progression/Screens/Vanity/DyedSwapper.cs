using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.UI.Widgets.Pickers;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>Shows the variant that a dye's rarity earns, in the dye's colour. Without a dye it is the plainest, in white.</summary>
public abstract class DyedSwapper<T> : ColoredTemplateSwapper<T> where T : Component, IColorable, new()
{
    private int Variant => (int)(dyeShown?.rarity ?? EDropTier.common);

    private Color Color => dyeShown?.color ?? Color.White;

    /// <summary>Where each swapper keeps the dye that it shows.</summary>
    protected abstract Dye? dyeShown { get; set; }

    public void UpdateWithDye(Dye? dye)
    {
        if (dye == dyeShown)
            return;

        dyeShown = dye;
        SwapTemplateByIndex(Variant);
        SetColor(Color);
        Refresh();
    }

    /// <summary>One template for each rarity, from the commonest.</summary>
    protected static ITemplate<T>[] Variants<TView>(Func<TView, EDropTier, Node> layout) where TView : T, new() =>
        [.. Enum.GetValues<EDropTier>().Select(rarity => new Template<TView>(view => layout(view, rarity)))];

    protected void ShowDye(Dye? dye, AutoScrollableView? parentView = null)
    {
        dyeShown = dye;
        Initialize(Variant, Color, parentView);
    }

    /// <summary>Gives the current variant all that it shows besides the colour.</summary>
    protected virtual void Refresh()
    {
    }
}
