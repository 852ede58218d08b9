namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>A kind of equipment, of which every piece rolls its own amounts.</summary>
public sealed class Equipment : ItemDefinition<RDEquipment>, IDustable
{
    private ConstructionController m_constructionController = null!;

    public List<EquipmentEffect> effects { get; private set; } = [];

    /// <summary>The piece that is about to be dusted, which the equipment screen names first.</summary>
    public string dustInputItem { get; set; } = "";

    public long dustOutputAmount => m_referenceData.dustOutputAmount;

    public string? readableName => m_referenceData.readableName;

    public override string? readableItemName => readableName;

    public override string? description => m_referenceData.description;

    public override void Initialize(RDEquipment referenceData)
    {
        base.Initialize(referenceData);
        effects = QuarnGame.Get().dataCacheController.equipmentEffectsCache.GetAllFromCollection(referenceData.effects);
        m_constructionController = QuarnGame.Get().constructionController;
    }

    /// <summary>A piece is dusted whole, whatever the count.</summary>
    public bool Dust(long count) => m_constructionController.DustEquipmentStyleItem(this);

    public List<EquipmentTrait> GenerateTraitsForNewItem() => effects.ConvertAll(effect => effect.GenerateTraitForNewItem());
}

/// <summary>One effect of a kind of equipment.</summary>
public sealed class EquipmentEffect : RuntimeData<RDEquipmentEffect>
{
    public EEquipmentEffect effect => m_referenceData.effect;

    /// <summary>The product of the recipe that it changes.</summary>
    public string parameter1 => m_referenceData.parameter1;

    public double minAmount => m_referenceData.minAmount;

    public double maxAmount => m_referenceData.maxAmount;

    /// <summary>Rolls a whole number, which stays below the maximum.</summary>
    public double GetAmount() => BrelkMath.RandomRange((long)minAmount, (long)maxAmount);

    public EquipmentTrait GenerateTraitForNewItem() => new((int)effect, parameter1, GetAmount());
}
