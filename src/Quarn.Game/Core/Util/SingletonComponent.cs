namespace Quarn.Game.Core.Util;

/// <summary>A component of which there is one, made on first use on an object that survives scene loads.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static readonly RuntimeLocal<T?> s_instance = new();

    public static T Instance => s_instance.Value is { IsDestroyed: false } alive ? alive : s_instance.Value = CreateInstance();

    private static T CreateInstance()
    {
        var owner = new SceneObject(typeof(T).FullName!, hasRect: false).AddToScene();
        owner.KeepAcrossScenes();
        return owner.Add<T>();
    }
}
