namespace Quarn.Engine.Tree;

/// <summary>Holds one scene at a time. A load always happens between frames, so any callback may ask for one.</summary>
public static class SceneLoader
{
    private static readonly RuntimeLocal<State> s_state = new(() => new State());

    /// <summary>Raised with the old scene's name once its objects are destroyed, before the new scene is built.</summary>
    public static event Action<string> Unloaded
    {
        add => s_state.Value.Unloaded += value;
        remove => s_state.Value.Unloaded -= value;
    }

    /// <summary>Raised with the new scene's name once its components are created, before any has started.</summary>
    public static event Action<string> Loaded
    {
        add => s_state.Value.Loaded += value;
        remove => s_state.Value.Loaded -= value;
    }

    /// <summary>Empty before the first load.</summary>
    public static string ActiveSceneName => s_state.Value.ActiveName;

    /// <summary>Every root, active or not, including those kept across scenes.</summary>
    public static IEnumerable<SceneObject> Roots => Stage.Current.Roots.Where(Liveness.IsAlive).ToArray();

    /// <summary>The roots that belong to the loaded scene.</summary>
    public static IEnumerable<SceneObject> SceneRoots => Roots.Where(root => !root.IsKeptAcrossScenes);

    public static IEnumerable<SceneObject> ActiveObjects =>
        Roots.Where(root => root.ActiveSelf).SelectMany(root => root.SelfAndDescendants());

    /// <summary>Names a function that builds the roots of a scene.</summary>
    public static void Define(string name, Func<IEnumerable<Node>> build) => s_state.Value.Scenes[name] = build;

    /// <summary>
    /// Replaces the scene at the end of this frame. Of several loads in one frame, the last wins and the others count as done.
    /// </summary>
    public static SceneLoad Load(string name)
    {
        s_state.Value.Pending?.IsDone = true;
        return s_state.Value.Pending = new SceneLoad(name);
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => ActiveObjects.FirstOrDefault(each => each.Name == name);

    /// <summary>The first component of that type anywhere. It walks the whole tree, so it is not for every frame.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Roots.Where(root => includeInactive || root.ActiveSelf)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive)).FirstOrDefault();

    internal static void FinishPendingLoad()
    {
        var state = s_state.Value;
        if (state.Pending is not { } load)
            return;

        state.Pending = null;
        EngineLog.Guard(load.SceneName, Replace);
        load.IsDone = true;
    }

    private static void Replace(string name)
    {
        var state = s_state.Value;
        var build = state.Scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene named '{name}'.");
        foreach (var root in SceneRoots)
            root.Destroy();
        Stage.Current.DismantleDoomed();
        if (state.ActiveName != "")
            EngineLog.Guard(() => state.Unloaded?.Invoke(state.ActiveName));

        state.ActiveName = name;
        foreach (var root in build().ToArray())
            root.Object.AddToScene();
        state.Loaded?.Invoke(name);
    }

    private sealed class State
    {
        public Dictionary<string, Func<IEnumerable<Node>>> Scenes { get; } = [];

        public string ActiveName { get; set; } = "";

        public SceneLoad? Pending { get; set; }

        public Action<string>? Unloaded { get; set; }

        public Action<string>? Loaded { get; set; }
    }
}
