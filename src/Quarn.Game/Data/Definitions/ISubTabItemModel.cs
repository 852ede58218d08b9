namespace Quarn.Game.Data.Definitions;

/// <summary>A definition that is listed on a sub tab: in one place while it is on offer, in another once it is owned.</summary>
public interface ISubTabItemModel : IReferenceable
{
    SubTab? subTab { get; }

    SubTab? researchableSubTab { get; }

    Section? section { get; }

    Section? researchableSection { get; }
}
