/*
 * Turns a transaction's item changes into one floating text effect. DisplayRewardsFromTransaction
 * takes an effect from the pool or builds one from the template, moves it to its parent, fills its
 * label with the text from Line, and calls Initialize last, once text and position are set. The
 * controllers are read from QuarnGame at construction, so they must be there by then.
 */
using Quarn.Game.Core.Pooling;
namespace Quarn.Game.UI.Widgets;

/// <summary>Floats a list of what a transaction gained and cost.</summary>
/// <param name="textEffectTemplate">An effect with a label on it, such as <see cref="GraphicEffectView.RewardTemplate"/>.</param>
public sealed class RewardVisualizer(ITemplate<GraphicEffectView>? textEffectTemplate, Transform textSpawnArea, bool useObjectPool)
{
    private readonly ITemplate<GraphicEffectView>? m_textEffectTemplate = textEffectTemplate;
    private readonly Transform m_textSpawnArea = textSpawnArea;
    private readonly bool m_useObjectPool = useObjectPool;
    private readonly InventoryController m_inventoryController = QuarnGame.Get().inventoryController;
    private readonly ObjectPoolController m_objectPoolController = QuarnGame.Get().objectPoolController;
    private readonly Localizations m_localizationController = QuarnGame.Get().localizationController;

    public void DisplayRewardsFromTransaction(
        IReadOnlyDictionary<string, long>? transaction, Transform? overrideParentTransform = null)
    {
        if (transaction is not { Count: > 0 } || m_textEffectTemplate is null)
            return;

        var parent = overrideParentTransform ?? m_textSpawnArea;
        // The pool serves the usual spawn area only: an effect under an overriding parent is a new
        // instance even with pooling on.
        var effect = m_useObjectPool && overrideParentTransform is null
            ? m_objectPoolController.Spawn(m_textEffectTemplate, parent.Owner, false)
            : m_textEffectTemplate.Instantiate(parent.Owner);
        effect.Transform.WorldPosition = parent.WorldPosition;
        // A change of zero gets no line, so amounts of 5, 0 and -2 give two lines.
        effect.Owner.GetInChildren<QuarnText>()!.SetText(
            string.Concat(transaction.Where(entry => entry.Value != 0).Select(Line)), false);
        effect.Initialize();
    }

    private string Line(KeyValuePair<string, long> change)
    {
        var name = m_localizationController.TranslateString(m_inventoryController.GetItemDetails(change.Key).readableName);
        return QuarnTextFormatter.FormatAsStringColonSignedQuanity(name, change.Value) + " \n";
    }
}
