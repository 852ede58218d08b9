using System.Text.RegularExpressions;

namespace Quarn.Game.UI.Settings.Profanity;

/// <summary>Stars out unwanted words in what a player has typed, also when digits or other characters disguise them.</summary>
public sealed class Censor : Component
{
    private const char c_star = '*';
    private const string c_lookAlikeDigits = "01345789";

    /// <summary>The two readings of <see cref="c_lookAlikeDigits"/>, in which a 1 is an i or an l.</summary>
    private static readonly string[] s_readings = ["oieastbg", "oleastbg"];

    // Every allowed word has the rest of the text filtered again. Unremembered, a few of them would take minutes.
    private readonly Dictionary<string, string> m_results = [];

    /// <summary>In lower case.</summary>
    public readonly List<string> CensoredWords = LoadWords("profanity-blacklist");

    /// <summary>Harmless words that contain an unwanted one. They count only in the very case in which they are listed.</summary>
    public readonly List<string> OKWords = LoadWords("profanity-whitelist");

    public static string Reverse(string text) => string.Concat(text.Reverse());

    public string CensorText(string text)
    {
        if (!m_results.TryGetValue(text, out var result))
            m_results[text] = result = checkNumbers(checkThisText(text));
        return result;
    }

    /// <summary>The plain pass.</summary>
    public string checkThisText(string text)
    {
        foreach (var word in CensoredWords)
        {
            if (!text.ToLower().Contains(word, StringComparison.Ordinal))
                continue;

            var allowed = OKWords.Where(text.Contains).ToList();
            text = allowed.Count > 0
                ? CensorAround(allowed, text)
                : Regex.Replace(text, word, new string(c_star, word.Length), RegexOptions.IgnoreCase);
        }
        return text;
    }

    /// <summary>Once there is a star in the text, all of its look-alike digits come back as letters.</summary>
    public string checkForLeet(string text) =>
        s_readings.Select(letters => checkThisText(ReadDigits(text, letters))).FirstOrDefault(HasStar, text);

    /// <summary>If the letters alone make an unwanted word, the letters alone come back.</summary>
    public string checkForInterspersedNumbers(string text) =>
        checkThisText(string.Concat(text.Where(char.IsAsciiLetter))) is var letters && HasStar(letters) ? letters : text;

    public string checkNumbers(string text) => checkForInterspersedNumbers(checkForLeet(text));

    public string checkForReverses(string text) => checkThisText(Reverse(CensorText(Reverse(text))));

    // Blank lines are dropped: a list file ends in a line break, and an empty allowed word is in every text, whose
    // removal then throws, so one trailing break would make every name fail to filter.
    private static List<string> LoadWords(string resource) =>
        [.. Resources.LoadText(resource)!.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];

    private static bool HasStar(string text) => text.Contains(c_star);

    private static string ReadDigits(string text, string letters) =>
        string.Concat(text.Select(character =>
            c_lookAlikeDigits.IndexOf(character) is >= 0 and var digit ? letters[digit] : character));

    private string CensorAround(List<string> allowedWords, string text)
    {
        var result = text;
        foreach (var allowed in allowedWords)
        {
            var position = result.IndexOf(allowed, StringComparison.Ordinal);
            var rest = CensorText(text.Replace(allowed, ""));
            // A name typed on the settings page may put an allowed word beside a disguised unwanted one ("b.a.d. x badge"):
            // the letters-only pass then shortens the rest below the allowed word's place, and an earlier allowed word may
            // have left this one out of the last result. Out of range, the insertion threw and the name was not filtered.
            result = rest.Insert(Math.Clamp(position, 0, rest.Length), allowed);
        }
        return result;
    }
}
