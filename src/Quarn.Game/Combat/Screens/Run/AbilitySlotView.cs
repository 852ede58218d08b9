using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Run;

/// <summary>The place of one slot of the loadout on the run screen, whether or not a button is in it.</summary>
public sealed class AbilitySlotView : Component
{
    public static readonly Template<AbilitySlotView> Template = new(view =>
        Overlay(
            Panel(Tone.Well, QuarnImagePalettes.Button1).Bordered(Tone.Raised).Filling().IntoObject(out view.m_backgroundView),
            Node.Group().Height(CombatLook.TileHeight).IntoTransform(out view.m_abilityViewParent)));

    private SceneObject m_backgroundView = null!;
    private Transform m_abilityViewParent = null!;

    public void SetSlotActive(bool active) => m_backgroundView.SetActive(active);

    public Transform GetAbilityViewParent() => m_abilityViewParent;
}
