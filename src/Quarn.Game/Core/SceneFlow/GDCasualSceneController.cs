namespace Quarn.Game.Core.SceneFlow;

/// <summary>The root component of this game's own scenes.</summary>
public class GDCasualSceneController : CasualSceneController;
