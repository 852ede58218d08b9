using System.Buffers.Binary;
using System.Reflection;
using Material.Icons;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>
/// The path data of the icon set, read from its assembly one icon at a time. The set's own lookup is a single method with a
/// string for each of its thousands of icons: its first call compiles all of it and makes every string, which keeps some
/// 20 MB resident for as long as the game runs.
/// </summary>
public static class IconOutlines
{
    private const byte c_loadArgument1 = 0x03;
    private const byte c_switch = 0x45;
    private const byte c_loadString = 0x72;

    // The string token of each kind, 0 where its case holds no string. Null if the lookup is not made as expected.
    private static readonly Lazy<int[]?> s_tokens = new(ReadTokens);

    /// <summary>For any thread.</summary>
    public static string Of(MaterialIconKind kind) => Read(kind) ?? MaterialIconDataProvider.GetData(kind);

    /// <summary>Null if the set's lookup is not made as expected, as it may not be after an update of the set.</summary>
    internal static string? Read(MaterialIconKind kind) =>
        s_tokens.Value is { } tokens && (uint)kind < (uint)tokens.Length && tokens[(int)kind] != 0
            ? typeof(MaterialIconDataProvider).Module.ResolveString(tokens[(int)kind])
            : null;

    // The lookup's code reads: load the kind; switch on it; and in each case, load that icon's string and go to the end.
    private static int[]? ReadTokens()
    {
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var code = typeof(MaterialIconDataProvider).GetMethod(nameof(MaterialIconDataProvider.ProvideData), instance)
            ?.GetMethodBody()?.GetILAsByteArray();
        if (code is not [c_loadArgument1, c_switch, _, _, _, _, ..])
            return null;

        var count = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(2));
        var casesStart = 6 + 4L * count;
        if (count <= 0 || casesStart > code.Length)
            return null;

        var tokens = new int[count];
        for (var i = 0; i < count; i++)
        {
            var at = casesStart + BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(6 + 4 * i));
            if (at >= 0 && at + 5 <= code.Length && code[at] == c_loadString)
                tokens[i] = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan((int)at + 1));
        }
        return tokens;
    }
}
