using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Run;

/// <summary>The place of one slot of the loadout on the run screen, whether or not a button is in it.</summary>
public sealed class AbilitySlotView : Component
{
    public static readonly Template<AbilitySlotView> Template = new(view =>
        Overlay(
            Node.Group().Height(CombatLook.TileHeight).On(Tone.Well, QuarnImagePalettes.Button1).Bordered(Tone.Raised)
                .IntoTransform(out view.m_abilityViewParent)));

    private Transform m_abilityViewParent = null!;

    public void SetSlotActive(bool active) => Owner.SetActive(active);

    public Transform GetAbilityViewParent() => m_abilityViewParent;
}
