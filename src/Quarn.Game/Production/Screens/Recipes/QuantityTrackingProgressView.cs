/*
 * Fills a bar with the mean share of the requirements that is in stock, and recolours it once that
 * mean reaches 1. The templates supply the bar and both palettes, so a view has to be built from
 * one before Initialize runs. SetupItemsAndQuantities turns the costs and level gates into two
 * parallel lists, and CalculateClampedProgress works out the mean from them. After that OnFrame
 * polls the stock and touches the bar only when the mean has moved.
 */
namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>A bar that shows how near the player is to holding everything that something needs.</summary>
public sealed class QuantityTrackingProgressView : Component
{
    public static readonly Template<QuantityTrackingProgressView> Template = Styled(Sizes.ThinBar, Tone.Slate, Tone.Accent);

    /// <summary>For an ingredient, where it is the lack that deserves a look.</summary>
    public static readonly Template<QuantityTrackingProgressView> IngredientTemplate = Styled(Sizes.SlimBar, Tone.Bad, Tone.Slate);

    private readonly List<Item> m_trackedItems = [];
    /// <summary>
    /// Runs parallel to m_trackedItems: the requirement at an index belongs to the item at that
    /// index, so the two are cleared and filled together.
    /// </summary>
    private readonly List<long> m_maxQuantities = [];
    private ProgressBar m_progressBar = null!;
    private QuarnColorPalettes m_fillingColorPalette;
    private QuarnColorPalettes m_filledColorPalette;
    private Color m_fillingColor;
    private Color m_filledColor;
    private float m_previousProgress;
    private InventoryController m_inventoryController = null!;

    public void Initialize(OrderedDictionary<string, long>? costs, OrderedDictionary<string, long>? levelGates)
    {
        m_inventoryController = QuarnGame.Get().inventoryController;
        SetupItemsAndQuantities(costs, levelGates);
        (m_fillingColor, m_filledColor) = (m_fillingColorPalette.ToColor(), m_filledColorPalette.ToColor());
        // The colours have to be resolved by now, since this ends in UpdateProgress, which paints
        // the bar with one of them.
        RefreshWithMaxQuantity(costs, levelGates);
    }

    public void RefreshWithMaxQuantity(OrderedDictionary<string, long>? costs, OrderedDictionary<string, long>? levelGates)
    {
        SetupItemsAndQuantities(costs, levelGates);
        UpdateProgress(CalculateClampedProgress());
    }

    public void SetupItemsAndQuantities(OrderedDictionary<string, long>? costs, OrderedDictionary<string, long>? levelGates)
    {
        m_trackedItems.Clear();
        m_maxQuantities.Clear();
        foreach (var (reference, requirement) in (costs ?? []).Concat(levelGates ?? []))
        {
            m_trackedItems.Add(m_inventoryController.FindOrCreateItem<Item>(reference)!);
            m_maxQuantities.Add(requirement);
        }
    }

    /// <summary>
    /// Leaves the bar alone, as the next frame picks up the changed mean. The index counts the
    /// costs first and then the level gates, and one out of range throws.
    /// </summary>
    public void UpdateMaxQuantity(long requirement, int index) => m_maxQuantities[index] = requirement;

    /// <summary>The mean of the shares held of each requirement; 1 when nothing is needed.</summary>
    public float CalculateClampedProgress()
    {
        var (sum, count) = (0.0, 0);
        for (var i = 0; i < m_trackedItems.Count; i++)
        {
            // A requirement of 0 or less stays out of the mean, which also keeps the division
            // below from dividing by zero.
            if (m_maxQuantities[i] <= 0)
                continue;

            // Capped item by item, so that a surplus of one cannot hide the lack of another: 30
            // held of 10 and 5 held of 20 give (1 + 0.25) / 2 = 0.625.
            sum += Math.Clamp((double)m_trackedItems[i].Quantity / m_maxQuantities[i], 0, 1);
            count++;
        }

        return count == 0 ? 1 : (float)(sum / count);
    }

    public void UpdateProgress(float progress)
    {
        m_previousProgress = progress;
        m_progressBar.SetFillAmount(progress);
        m_progressBar.SetColor(progress >= 1 ? m_filledColor : m_fillingColor);
    }

    protected override void OnFrame()
    {
        var progress = CalculateClampedProgress();
        if (progress != m_previousProgress)
            UpdateProgress(progress);
    }

    private static Template<QuantityTrackingProgressView> Styled(
        float height, QuarnColorPalettes filling, QuarnColorPalettes filled) =>
        new(view =>
        {
            (view.m_fillingColorPalette, view.m_filledColorPalette) = (filling, filled);
            return Ui.Bar(filling, height).Into(out view.m_progressBar);
        });
}
