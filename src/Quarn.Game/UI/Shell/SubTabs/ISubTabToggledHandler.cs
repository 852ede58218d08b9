namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>Hears that a sub tab has been switched on.</summary>
public interface ISubTabToggledHandler
{
    void OnSubTabToggledOn(SubTabView source);
}
