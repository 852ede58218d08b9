using System.Text.RegularExpressions;

namespace Quarn.Game.Tests.Safety;

/// <summary>What the mishap tests share: a game whose progress is 777 coal, and the ways its files and services are spoilt.</summary>
internal static class Mishaps
{
    public const string Coal = "coal";
    public const float LongFrame = 1f / 3;

    /// <summary>A game that holds 777 coal, and has had the time to upload it.</summary>
    /// <param name="content">What the game has besides the coal.</param>
    public static GameRig Uploaded(TestContent? content = null)
    {
        var rig = (content ?? new()).Tag(Coal).Start();
        rig.Give(Coal, 777);
        rig.Run(200, LongFrame);
        return rig;
    }

    /// <inheritdoc cref="Uploaded"/>
    public static GameRig SavedAndClosed(TestContent? content = null)
    {
        var rig = Uploaded(content);
        rig.Quit();
        return rig;
    }

    // With the save, its last good copy and whatever was kept aside gone, only the services can bring the coal back.
    public static void AssertServicesGet(GameRig rig, long coal)
    {
        rig.Run(400, LongFrame);
        rig.Quit();
        foreach (var copy in Directory.GetFiles(Path.GetDirectoryName(SaveFile(rig))!, Path.GetFileName(SaveFile(rig)) + "*"))
            File.Delete(copy);
        rig.Relaunch();
        Assert.Equal(coal, rig.Held(Coal));
    }

    /// <summary>How often each text came up over the seconds given: a text that stays up counts once.</summary>
    public static int[] TimesShown(GameRig rig, double seconds, params string[] texts)
    {
        var (times, wasShown) = (new int[texts.Length], new bool[texts.Length]);
        for (var frame = 0; frame < seconds / LongFrame; frame++)
        {
            rig.Step(1, LongFrame);
            for (var index = 0; index < texts.Length; index++)
            {
                var isShown = rig.Shows(texts[index]);
                times[index] += isShown && !wasShown[index] ? 1 : 0;
                wasShown[index] = isShown;
            }
        }
        return times;
    }

    public static string PlayerOf(GameRig rig) => Path.GetFileName(SaveFile(rig)).Split('_')[0];

    public static string SaveFile(GameRig rig) => GameFiles(rig).Single(file => file.EndsWith("_Inventory.json"));

    /// <summary>Every file of the game's own, the save last. The services' database is open, and has tests of its own.</summary>
    public static string[] GameFiles(GameRig rig) =>
    [
        .. Directory.GetFiles(rig.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(Path.GetDirectoryName(file)) != "services")
            .OrderBy(file => (file.EndsWith("_Inventory.json"), file.EndsWith("_Inventory.json") ? "" : file)),
    ];

    /// <param name="damage">"deleted", "emptied", "cut short" or "garbled".</param>
    public static void Damage(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        if (damage == "garbled")
            new Random(1).NextBytes(bytes);
        if (damage != "deleted")
            File.WriteAllBytes(file, damage == "garbled" ? bytes : bytes[..(damage == "emptied" ? 0 : bytes.Length / 2)]);
    }

    /// <param name="answer">"down", "hanging", "unheard", "500", or the text of a reply.</param>
    public static HttpRule Spoil(HttpRule rule, string answer) => answer switch
    {
        "down" => rule.Fail(),
        "hanging" => rule.Hold(),
        "unheard" => rule.LoseReply(),
        "500" => rule.Reply("", 500),
        _ => rule.Reply(answer),
    };

    /// <summary>The credentials, tokens and keys that the game sent, and the save's password.</summary>
    /// <param name="secretNames">A pattern for the names of the JSON fields that hold secrets.</param>
    public static HashSet<string> SecretsSent(GameRig rig, string secretNames)
    {
        var field = new Regex($"\"\\w*(?:{secretNames})\\w*\":\"([^\"]{{12,}})\"");
        return rig.Http.Requests
            .SelectMany(request => field.Matches(request.Text)
                .Select(match => match.Groups[1].Value)
                .Append(request.Headers.GetValueOrDefault("Authorization")?.Split(' ')[^1])
                .Append(request.Headers.GetValueOrDefault("x-api-key")))
            .Append(Resources.LoadText("mystery")!.Trim())
            .OfType<string>()
            .Where(secret => secret.Length >= 8)
            .ToHashSet();
    }
}
