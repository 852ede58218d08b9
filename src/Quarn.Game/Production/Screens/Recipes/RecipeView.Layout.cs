/*
 * Assembles the recipe card from small builders, each of which creates some nodes and stores the
 * ones needed later in fields. Layout joins a head that always shows with a tray that starts
 * closed, and Template chooses what goes into each. The private protected builders can be combined
 * anew by a derived card, while the private ones serve only the template here. A card must include
 * Heading, Bars, Speed, Controls and Upgrades, because the update code uses their fields
 * unchecked; what Figures alone creates may be missing.
 */
using Quarn.Game.Production.Screens.Boosters;
using Quarn.Game.UI.Anim;
using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Production.Screens.Recipes;

public partial class RecipeView
{
    /// <summary>
    /// The limit is inclusive: with names of up to 14 characters the ingredients stand in two
    /// columns, and a single name of 15 puts them all in one.
    /// </summary>
    private const int c_longestNameInHalfALine = 14;

    /// <summary>
    /// The first list is the head and the second the tray. The slider goes in through Controls,
    /// which places it before the indicators.
    /// </summary>
    public static readonly Template<RecipeView> Template = new(view => view.Layout(
        [
            view.Heading(),
            view.Bars(),
            view.Figures(),
            Row(Space.Small, view.Ingredients(), view.TrayButton()),
        ],
        [view.Controls(view.RateSlider()), view.Upgrades()]));

    /// <summary>
    /// The text that ShowGain spawns over the heading. It is built empty, and the amount is written
    /// at each spawn.
    /// </summary>
    private static readonly Template<GraphicEffectView> m_textEffectTemplate = new(view =>
    {
        var text = Label(tone: Tone.Accent);
        (view.m_stayStillDuration, view.m_stayFadeDuration, view.m_movementDuration) = (0, 0, 0.45f);
        (view.m_movement, view.m_movementEaseType) = (new(0, Space.Medium, 0), BrelkAnimEaseType.Linear);
        view.m_targetGraphics = [text.Component];
        return text.Pinned(Corner.Middle).Fitted();
    });

    /// <param name="head">What is always shown.</param>
    private protected Node Layout(ReadOnlySpan<Node?> head, ReadOnlySpan<Node?> tray)
    {
        var card = Card(
                Column(Space.None,
                        Column(Space.Tiny, head).Padded(Space.Large, Space.Tiny).IntoObject(out m_head),
                        Tray(Column(Space.Small, tray).Padded(new Insets(Space.Large, 0, Space.Large, Space.Large)))
                            .Inactive().IntoObject(out var trayRows))
                    .IntoTransform(out m_contentTransform),
                Dot().Pinned(Corner.TopLeft, Space.Tiny, -Space.Tiny).Inactive().IntoObject(out m_redDotNotification))
            .Padded(0).MinHeight(0).Also(new Clip { Enabled = false });
        // The rows start inactive. Layout keeps no field for them, so this list is the way to
        // reach them afterwards.
        m_toggleableTrayObjects.Add(trayRows);
        return card;
    }

    /// <summary>Where the tray's rows lie within the card.</summary>
    private protected virtual Node Tray(Node rows) => rows;

    /// <summary>
    /// The empty group in the middle does two jobs: it grows, which pushes the quantity to the far
    /// end, and it marks the place where the gain texts appear.
    /// </summary>
    private protected Node Heading() =>
        Row(Space.None,
                Title().Into(out m_titleText),
                InfoPopupButton.Template.Into(out m_infoPopupButton),
                Node.Group().Height(Sizes.Icon).MinWidth(Sizes.Icon).Grow().IntoTransform(out m_textIncreaseSpawnArea),
                Text(QuarnFontPalettes.Medium, Tone.Text).Scaled(1.2f).Unshrinking().Into(out m_quantityText),
                Bonus().Into(out m_maxCapBoosterText))
            .Height(Sizes.Target).Padded(new Insets(0, Space.Tiny, 0, 0));

    /// <summary>
    /// The thicker bar shows the stock against the capacity, and the thin one below it the progress
    /// of the current job.
    /// </summary>
    private protected Node Bars() =>
        Column(Space.Tiny, Bar().Into(out m_quantityBar), Bar(Tone.Progress, Sizes.ThinBar).Into(out m_unitProgressBar))
            .Padded(new Insets(0, 0, 0, Space.Tiny));

    /// <summary>
    /// Apart from Figures, so that a card without the other figures can still show the speed, whose
    /// text is written without a null check.
    /// </summary>
    private protected Node Speed() =>
        Row(Space.None, Label().Unshrinking().Into(out m_cyclesPerSecondText), Bonus().Into(out m_speedBoosterText));

    /// <summary>
    /// The dot sits inside the button, so it moves and hides with it. It is separate from the red
    /// dot of the whole card.
    /// </summary>
    private protected Node TrayButton() =>
        TrayArrow().Into(out m_trayButton).Placed(EAlign.End)
            .Containing(
                Dot().Pinned(Corner.TopRight, -Space.Tiny, -Space.Tiny).Inactive().IntoObject(out m_trayButtonNotification));

    /// <param name="first">Before the indicators.</param>
    private protected Node Controls(Node? first = null) =>
        Row(Space.Small,
            Column(Space.None, first).Grow(),
            RecipeDifferentialView.Template.Into(out m_differentialView),
            RecipeBoosterView.Template.Into(out m_boosterView));

    /// <summary>
    /// Further rows come after the four standard ones, inside the same container, so they are shown
    /// and hidden together with them.
    /// </summary>
    private protected Node Upgrades(params ReadOnlySpan<Node?> further) =>
        Column(Space.Small,
                Upgrade(EUnlockType.UpgradeMaxCap, out m_upgradeMaxCapView),
                Upgrade(EUnlockType.UpgradeSpeed, out m_upgradeSpeedView),
                Upgrade(EUnlockType.UpgradeVolume, out m_upgradeVolumeView),
                Upgrade(EUnlockType.UpgradeSustain, out m_upgradeSustainTimeView))
            .Containing(further).IntoObject(out m_upgradablesContainer);

    /// <summary>
    /// The type is set while the row is being built, so it is known before anything initializes the
    /// row. It also serves as the node's name.
    /// </summary>
    private protected static Node Upgrade(EUnlockType type, out RecipeUpgradableItemView row) =>
        RecipeUpgradableItemView.Template.Into(out row).Set(view => view.upgradableType = type).Named(type.ToString());

    /// <summary>Switched off while the bonus is 0, as it is at first.</summary>
    private static Node<QuarnText> Bonus() => Caption().Set(text => text.Enabled = false);

    /// <summary>A line under a figure, which is not there while it is empty.</summary>
    private static Node<ProgressBar> Underline(QuarnColorPalettes tone)
    {
        // As in the wash of an upgrade row, the panel's image is itself the fill of the bar, with
        // no track behind it.
        var line = Panel(tone, QuarnImagePalettes.ProgressBarFill);
        return line.Height(Sizes.SlimBar).With(new ProgressBar(line.Component));
    }

    /// <summary>
    /// The slider bar underlines the speed and the sustain bar the sustain time. The button is
    /// given no sound of its own.
    /// </summary>
    private Node Figures() =>
        Row(Space.Medium,
                Column(Space.None, Speed()).Containing(Underline(Tone.Slate).Into(out m_rateSliderBar)).Grow(1.7f),
                Column(Space.None, Volume()).Grow(1.2f),
                Column(Space.None, Label().Into(out m_sustainText)).Containing(Underline(Tone.Good).Into(out m_sustainBar)).Grow(),
                Button("Generate").Sounding(EventKey.None).Into(out m_generateButton))
            .Aligned(EAlign.Start);

    /// <summary>
    /// Sets both volume texts together. On a card without them UpdateVolumeTexts returns at once,
    /// and the volume row is then not refreshed from there.
    /// </summary>
    private Node Volume() => Row(Space.None, Label().Unshrinking().Into(out m_volumeText), Bonus().Into(out m_volumeBoosterText));

    /// <summary>
    /// Two columns are only the start, until FitIngredients has seen the names. That method uses
    /// the grid unchecked, so it may run only on a card that has one.
    /// </summary>
    private Node Ingredients() => Grid(2, Space.Small).Padded(0, Space.Small).Grow().Into(out m_ingredientsList);

    /// <summary>By the names alone, so that the card keeps its height as the figures change.</summary>
    private void FitIngredients() =>
        m_ingredientsList!.Columns = m_ingredientViews.Exists(line => line.NameLength > c_longestNameInHalfALine) ? 1 : 2;

    /// <summary>
    /// The handler is attached as the slider is built and drops the value it is given. The
    /// container is kept as well, so that the slider can be reached together with the row around
    /// it.
    /// </summary>
    private Node RateSlider() =>
        Row(Space.None, Slider().Grow().Into(out m_rateSlider).Set(slider => slider.ValueChanged += _ => OnSliderUpdated()))
            .IntoObject(out m_rateSliderContainer);
}
