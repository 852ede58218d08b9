namespace Quarn.Game.UI.Sound.Banks;

/// <summary>Says which banks there are, and the names of the events in each.</summary>
public class BrelkSoundBankData
{
    /// <summary>Lists an enumeration's values under its name. Returns whether that changed the number of names.</summary>
    public bool AddSoundBankInfo(IDictionary<string, List<string>>? info, Type enumeration)
    {
        if (info is null)
            return false;

        var names = Enum.GetNames(enumeration);
        if (info.TryAdd(enumeration.Name, [.. names]))
            return true;

        var known = info[enumeration.Name];
        info[enumeration.Name] = [.. known.Union(names).Order(StringComparer.Ordinal)];
        return info[enumeration.Name].Count != known.Count;
    }

    public virtual OrderedDictionary<string, List<string>>? GetSoundBankInfo() => [];
}
