namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>Which of a model's places its row goes to.</summary>
public enum ESubTabSelectionType
{
    /// <summary>None of them: the builder's own sub tab, outside any section.</summary>
    Default,
    Owned,
    Research,
}
