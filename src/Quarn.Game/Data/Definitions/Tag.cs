/*
 * Shows a record as an item model, with most properties read straight from the record and the tabs
 * and sections left null. Dusting is the one action, and it is passed on to the construction
 * controller that Initialize stores.
 */
namespace Quarn.Game.Data.Definitions;

/// <summary>An item that no recipe produces. It has no sub tab of its own: the inventory page lists it.</summary>
public sealed class Tag : RuntimeData<RDTag>, ITag, ISubTabItemModel, IItemModel, IInfoText, IDustable
{
    private ConstructionController m_constructionController = null!;

    public bool isDescriptorTag => true;

    public string? readableName => m_referenceData.readableName;

    public string? readableItemName => readableName;

    public SubTab? subTab => null;

    public SubTab? researchableSubTab => null;

    public Section? section => null;

    public Section? researchableSection => null;

    public string? description => m_referenceData.infoText;

    public string? researchInfoText => description;

    public string? infoImageSource => m_referenceData.infoImageSource;

    /// <summary>
    /// The tag is itself what gets dusted, so the input is its own reference.
    /// </summary>
    public string dustInputItem => reference;

    public long dustOutputAmount => m_referenceData.dustOutputAmount;

    /// <summary>
    /// Works only after Initialize, which sets the controller; the result is the controller's
    /// answer.
    /// </summary>
    public bool Dust(long count) => m_constructionController.DustBrelkStyleItem(this, count);

    public override void Initialize(RDTag referenceData)
    {
        base.Initialize(referenceData);
        m_constructionController = QuarnGame.Get().constructionController;
    }
}
