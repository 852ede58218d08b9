namespace Quarn.Game.Core.Web.Rest;

/// <summary>Carries REST requests across scene loads. A reset destroys it, which ends them without a callback.</summary>
public sealed class RoutineStarter : SingletonComponent<RoutineStarter>;
