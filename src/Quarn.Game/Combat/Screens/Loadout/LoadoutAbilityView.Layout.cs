/*
 * Builds two looks for an ability in the loadout: a tile for a slot and a raised row for an entry.
 * Both fill the ability button, the empty button, the alert and the "New" chip. Only the slot
 * fills m_inactiveContainer and m_parentSlot, so code that serves both looks must allow for these
 * being unset in an entry.
 */
using Quarn.Game.UI.Notices;
using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Loadout;

public sealed partial class LoadoutAbilityView
{
    /// <summary>
    /// Three faces lie over one another: the ability, the empty slot and the locked slot. All are
    /// built active, so the code that fills the slot has to turn off those that do not apply. The
    /// locked face is a plain tile and not a Pressable, so it has no button field to go with it.
    /// </summary>
    public static readonly Template<LoadoutAbilityView> SlotTemplate = new(view =>
        Overlay(
            Pressable(CombatLook.Tile(Label().Into(out view.m_abilityNameText), Caption().Into(out view.m_ammoCountText)))
                .Sounding(EventKey.None).Into(out view.m_button),
            Pressable(CombatLook.Tile(Icon("Plus", Tone.Accent), Label("Empty slot", Tone.Quiet)))
                .Sounding(EventKey.None).Into(out view.m_emptyButton),
            CombatLook.Tile(Icon("Lock", Tone.Slate), Label("Locked", Tone.Quiet)).On(Tone.Well, QuarnImagePalettes.Button1)
                .IntoObject(out view.m_inactiveContainer),
            UntouchedAlertView.Template.Into(out view.m_untouchedAlertView).Pinned(Corner.TopRight, -Space.Tiny, -Space.Tiny),
            Chip(Caption("New", Tone.Accent)).Pinned(Corner.TopLeft, Space.Tiny, -Space.Tiny).IntoObject(out view.m_newText))
        .IntoObject(out view.m_parentSlot));

    // The button's colour tells the entry's state, so it is the edge that takes it and not the ground.
    public static readonly Template<LoadoutAbilityView> EntryTemplate = new(view =>
        Overlay(
            RaisedRow(
                    Label().Grow().Into(out view.m_abilityNameText),
                    Chip(Caption("New", Tone.Accent)).IntoObject(out view.m_newText),
                    Caption().Unshrinking().Into(out view.m_ammoCountText),
                    Frame(Tone.Text).Set(edge => edge.Color = Color.White).Into(out var edge))
                .Hittable().With(new QuarnButton { TargetGraphic = edge, useImageColorPalette = true })
                .Hovering().Sounding(EventKey.None).Into(out view.m_button),
            Pressable(CombatLook.Tile(Icon("Plus", Tone.Accent), Label("Empty slot", Tone.Quiet)))
                .Sounding(EventKey.None).Into(out view.m_emptyButton),
            UntouchedAlertView.Template.Into(out view.m_untouchedAlertView).Pinned(Corner.TopRight, -Space.Tiny, -Space.Tiny)));
}
