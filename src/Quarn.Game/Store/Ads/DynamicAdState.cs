namespace Quarn.Game.Store.Ads;

/// <summary>Says that some dynamic ad has started, or that one has ended.</summary>
public readonly record struct DynamicAdState(bool isActive);
