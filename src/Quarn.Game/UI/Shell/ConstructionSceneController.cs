/*
 * Once the base class has handled the load, stores the construction scene as the last one viewed.
 */
using Quarn.Game.Core.SceneFlow;
using Quarn.Game.Scenes;

namespace Quarn.Game.UI.Shell;

/// <summary>The root of the main scene.</summary>
public sealed class ConstructionSceneController : CasualSceneController
{
    public override void OnSceneLoaded()
    {
        base.OnSceneLoaded();
        Preferences.SetString(QuarnGame.LastSceneViewKey, SceneTable.Construction);
    }
}
