using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat;

/// <summary>What came of trying to enter a zone.</summary>
/// <param name="shortChange">How much of the entry cost the player lacks.</param>
/// <param name="zone">Null when a run exists already, or there is no such zone.</param>
public readonly record struct InitZoneStateResult(bool success, long shortChange, Zone? zone);
