namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>A row of a sub tab. A component has the two properties already.</summary>
public interface ISubTabItemView
{
    SceneObject Owner { get; }

    Transform Transform { get; }

    /// <returns>Whether the row now shows a red dot.</returns>
    bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs);

    /// <summary>The row was in sight, and the player is leaving its page.</summary>
    void OnHidePage();

    /// <summary>The row is about to be destroyed, because its list is rebuilt.</summary>
    void Cleanup();
}
