namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>What health changes and buffs have in common.</summary>
public abstract class AbilityEffect<T> : RuntimeData<T>, IAbilityEffect where T : RDAbilityEffect
{
    protected readonly RuntimeItemModelDataCache<Tag, RDTag> m_tagsCache = QuarnGame.Get().dataCacheController.tagsCache;

    private readonly Localizations m_localizationController = QuarnGame.Get().localizationController;

    public abstract EAbilityEffectType effectType { get; }

    public string? cureTarget { get; protected set; }

    public bool isChanneled => m_referenceData.isChanneled;

    public float channelTickIntervalInSeconds => m_referenceData.channelTickIntervalInSeconds;

    public IReadOnlyList<string> healthTypes => m_referenceData.healthTypes;

    /// <summary>Empty here: each kind of effect words itself.</summary>
    public virtual string GetSimpleDisplayText(long level) => "";

    /// <summary>Empty here: each kind of effect words itself.</summary>
    public virtual List<AbilityTraitDisplay> GetDetailedDisplayText(long level, bool isSelf, bool isPassive) => [];

    /// <summary>Empty here: each kind of effect words itself.</summary>
    public virtual string CreateAbilityTraitTitle(string name, bool isSelf, bool isPassive) => "";

    protected string Translate(string? text) => m_localizationController.TranslateString(text);
}
