namespace Quarn.Engine.Tree;

/// <summary>A scene load that can be polled.</summary>
public sealed class SceneLoad(string sceneName)
{
    public string SceneName { get; } = sceneName;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : 0;
}
