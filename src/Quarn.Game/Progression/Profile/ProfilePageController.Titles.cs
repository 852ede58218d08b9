/*
 * Composes the player's title from a left word, a connector and a right word, and stores the
 * choice of each. The profile holds only references, so the text is looked up and translated anew
 * on each call.
 */
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Profile;

public sealed partial class ProfilePageController
{
    public Title? GetTitle(string? reference) => m_titlesCache.FindOrCreate(reference);

    public List<Title> GetAllOwnedTitles() => AllOwned(m_titlesCache);

    public List<TitleConnector> GetAllTitleConnectors() => m_titleConnectorsCache.GetAllCached();

    /// <summary>A connector carries its own spaces. With nothing chosen, the title is one space.</summary>
    public string GetLocalizedFullTitle() => GetLocalizedLeftTitle() + GetLocalizedMiddleTitle() + GetLocalizedRightTitle();

    public string GetLocalizedLeftTitle() => GetLocalizedTitle(profileItem.activeLeftTitle);

    public string GetLocalizedRightTitle() => GetLocalizedTitle(profileItem.activeRightTitle);

    /// <summary>
    /// The fallback is a space, while a missing word falls back to nothing, so left and right stay
    /// apart: "Brave" and "Fox" without a connector give "Brave Fox".
    /// </summary>
    public string GetLocalizedMiddleTitle() =>
        Translate(m_titleConnectorsCache.FindOrCreate(profileItem.activeMiddleTitle)) ?? " ";

    public string GetLocalizedTitle(string? titleRef) => Translate(GetTitle(titleRef)) ?? "";

    /// <summary>
    /// Up to three changes are marked, but the observers get one message, at the next Update, with
    /// all parts in place.
    /// </summary>
    public void EquipTitles(Title left, Title right, TitleConnector middle)
    {
        EquipLeftTitle(left.reference);
        EquipRightTitle(right.reference);
        EquipMiddleTitle(middle.reference);
    }

    public void EquipLeftTitle(string reference) =>
        Equip(profileItem.activeLeftTitle, reference, profile => profile.activeLeftTitle = reference);

    public void EquipRightTitle(string reference) =>
        Equip(profileItem.activeRightTitle, reference, profile => profile.activeRightTitle = reference);

    public void EquipMiddleTitle(string reference) =>
        Equip(profileItem.activeMiddleTitle, reference, profile => profile.activeMiddleTitle = reference);

    /// <summary>
    /// Returns null for a missing word so that each caller can choose its own fallback.
    /// </summary>
    private string? Translate(IReadable? word) =>
        word is null ? null : m_localizationController.TranslateString(word.readableName);
}
