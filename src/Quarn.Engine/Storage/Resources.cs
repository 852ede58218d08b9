namespace Quarn.Engine.Storage;

/// <summary>
/// What is packaged with the game, by name: a path below the content folder without its extension, in any case.
/// Names are only ever looked up in an index of that folder, so none can lead out of it.
/// </summary>
public static class Resources
{
    private static readonly RuntimeLocal<SortedDictionary<string, string>> s_files = new(IndexContent);
    private static readonly RuntimeLocal<Dictionary<string, Lazy<object?>>> s_made = new(() => new(StringComparer.OrdinalIgnoreCase));

    /// <summary>Offers something that is made in code (a template, a picture, a text) and hides any file of that name.</summary>
    /// <param name="make">Runs once, when the resource is first asked for.</param>
    public static void Register(string name, Func<object?> make) => s_made.Value[name] = new(make);

    /// <summary>A registered resource, or null when there is none of that name and type.</summary>
    public static T? Load<T>(string? name) where T : class => s_made.Value.GetValueOrDefault(name ?? "")?.Value as T;

    public static string? LoadText(string? name) =>
        Load<string>(name) ?? (FindFile(name) is { } path ? File.ReadAllText(path) : null);

    public static byte[]? LoadBytes(string? name) =>
        Load<byte[]>(name) ?? (FindFile(name) is { } path ? File.ReadAllBytes(path) : null);

    /// <summary>The names of the files below a folder, in alphabetical order.</summary>
    public static IEnumerable<string> NamesIn(string folder) =>
        s_files.Value.Keys.Where(name => name.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a resource of that name is made in code, whatever its type.</summary>
    public static bool IsMadeInCode(string name) => s_made.Value.ContainsKey(name);

    /// <summary>The paths of the files below a content folder by their names, as this finds them there.</summary>
    public static SortedDictionary<string, string> IndexFolder(string root)
    {
        var files = new SortedDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Directory.Exists(root))
            return files;

        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            files[Path.ChangeExtension(Path.GetRelativePath(root, path), null).Replace('\\', '/')] = path;
        return files;
    }

    private static string? FindFile(string? name) => s_files.Value.GetValueOrDefault(name ?? "");

    private static SortedDictionary<string, string> IndexContent() => IndexFolder(EngineRuntime.Current.Options.ContentFolder);
}
