namespace Quarn.Game.Core.SceneFlow;

/// <summary>The state in which one scene asks the next to open.</summary>
public sealed class CasualSceneState(int state, Dictionary<string, object?>? stateData = null)
{
    public int m_state = state;
    public Dictionary<string, object?> m_stateData = stateData ?? [];
}
