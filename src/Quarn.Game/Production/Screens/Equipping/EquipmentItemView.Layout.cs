/*
 * Builds the two looks of an equipment view: SlotTemplate for a slot and EntryTemplate for a row
 * in the chooser's list. Each lays its possible states over one another and hands the parts to the
 * view's fields through out arguments, so that the view's code can show or hide them later. Only
 * SlotTemplate fills m_inactiveContainer and m_parentSlot, so code that serves both looks can't
 * count on those two.
 */
using Quarn.Game.UI.Notices;
using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Production.Screens.Equipping;

public sealed partial class EquipmentItemView
{
    private const string c_icon = "Cog";
    private const float c_slotHeight = 136;

    public static readonly Template<EquipmentItemView> SlotTemplate = new(view =>
        Overlay(
            Pressable(Face(Icon(c_icon, Tone.Accent), Label().Wrapped(maxLines: 2).Into(out view.m_nameText)))
                .Sounding(EventKey.None).Into(out view.m_button),
            Pressable(Face(Icon("Plus", Tone.Accent), Label("Empty slot", Tone.Quiet)))
                .Sounding(EventKey.None).Into(out view.m_emptyButton),
            Face(Icon("Lock", Tone.Slate), Label("Locked", Tone.Quiet)).On(Tone.Well, QuarnImagePalettes.Button1)
                .IntoObject(out view.m_inactiveContainer),
            UntouchedAlertView.Template.Into(out view.m_untouchedAlertView).Pinned(Corner.TopRight, -Space.Tiny, -Space.Tiny),
            Chip(Caption("New", Tone.Accent)).Pinned(Corner.TopLeft, Space.Tiny, -Space.Tiny).IntoObject(out view.m_newText))
        .IntoObject(out view.m_parentSlot));

    // The button's colour tells the entry's state, so it is the icon that takes it and not the ground.
    public static readonly Template<EquipmentItemView> EntryTemplate = new(view =>
    {
        // Kept in a local because it is used twice: as a child of the row and, through its
        // component, as the button's TargetGraphic.
        var icon = Node.Of(new QuarnImage { Sprite = Sprite.Icon(c_icon) }).Sized(Sizes.Icon);
        return Overlay(
            RaisedRow(
                    icon,
                    Label().Grow().Into(out view.m_nameText),
                    Chip(Caption("New", Tone.Accent)).IntoObject(out view.m_newText))
                .Hittable().With(new QuarnButton { TargetGraphic = icon.Component, useImageColorPalette = true })
                .Hovering().Sounding(EventKey.None).Into(out view.m_button),
            Pressable(Face(Icon("Plus", Tone.Accent), Label("Empty slot", Tone.Quiet)))
                .Sounding(EventKey.None).Into(out view.m_emptyButton),
            UntouchedAlertView.Template.Into(out view.m_untouchedAlertView).Pinned(Corner.TopRight, -Space.Tiny, -Space.Tiny));
    });

    /// <summary>
    /// Shared by the filled, empty and locked states of a slot, so that they have the same minimum
    /// height when one takes another's place.
    /// </summary>
    private static Node<RowLayout> Face(Node icon, Node words) =>
        Row(Space.Small, icon, words.Grow()).Padded(Space.Medium, Space.Small).MinHeight(c_slotHeight);
}
