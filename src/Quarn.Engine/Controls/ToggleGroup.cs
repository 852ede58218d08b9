using Quarn.Engine.Tree;

namespace Quarn.Engine.Controls;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off. Code always may.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    public void SwitchOffAll() => SwitchOffAllBut(null);

    internal void SwitchOffAllBut(Toggle? chosen)
    {
        foreach (var member in Members.ToArray())
        {
            if (member != chosen && member.IsAlive())
                member.IsOn = false;
        }
    }
}
