/*
 * Turns the selected ability and its level into rows of title, present amount and gain at the next
 * level. RebuildTraitViews clears the old rows and runs the Create methods in display order; they
 * all end in the CreateAbilityTraitView overload that takes texts, which spawns a pooled row and
 * records it for ClearTraitViews. The ammunition row alone stays live, through an updater that the
 * popup's OnFrame runs. An ability must be selected before rows are built.
 */
using Quarn.Game.Data.Definitions.Abilities;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Combat.Screens.Loadout;

// The rows that say what the selected ability does, and what its next level adds.
public sealed partial class LoadoutPopupView
{
    private const long c_sureAccuracy = 100;

    private readonly List<AbilityTraitView> m_abilityTraitViews = [];
    private AmmoTextUpdater? m_ammoTextUpdater;

    private static string AsTime(double seconds) =>
        FormatSecondsIntoTime(seconds, allowDecimals: true, ETimeFormat.SecondsWithDecimal);

    private Ability SelectedAbility => m_selectedSlottedItem!;

    /// <summary>
    /// Levels count from 0, and the Create methods ask for level + 1 even at the highest level.
    /// That does no harm to the display, because CreateAbilityTraitView blanks the gain there.
    /// </summary>
    private void RebuildTraitViews(long level)
    {
        ClearTraitViews();
        CreateAmmoTraitView();
        CreateCooldownTraitView(level);
        CreateCastTimeTraitView(level);
        CreateChannelTimeTraitView();
        CreateAccuracyTraitView(level);
        CreateTraitViewsBasedOnEffects(level);
    }

    public void ClearTraitViews()
    {
        // The rows go back to the pool and come out again as the next ability's, into which this updater would go on writing
        // the ammunition of the ability read before: Brace, Plating and Heel use none, and make no updater of their own.
        m_ammoTextUpdater = null;
        m_objectPoolController.Despawn(m_abilityTraitViews);
        m_abilityTraitViews.Clear();
    }

    public void CreateAmmoTraitView()
    {
        var ability = SelectedAbility;
        if (!ability.usesAmmo)
            return;

        var ammoName = m_inventoryController.GetItemDetails(ability.ammo).readableName;
        // The sentence is left out when the ammunition and the ability share a name, as it would
        // only repeat the title. It is already put together with the name, so it is not passed as
        // a title to localize.
        if (ammoName != ability.readableName)
            CreateAbilityTraitView($"Consumes 1 {ammoName} per use.", "", "", localizedTitle: false);

        var title = string.IsNullOrEmpty(ability.readableAmmoName) ? "Ammo" : ability.readableAmmoName;
        // The amount starts empty because the updater writes into the row's amount text from here
        // on.
        m_ammoTextUpdater = AmmoTextUpdater.Start(ability.ammo, CreateAbilityTraitView(title + ":", "", "").amountText);
    }

    public void CreateCooldownTraitView(long level)
    {
        var ability = SelectedAbility;
        var now = ability.CooldownInSeconds(level);
        // The difference is next minus now, so a cooldown that falls from 10 to 9.5 seconds gives
        // -0.5, an improvement with a minus sign.
        CreateAbilityTraitView("Cooldown:", now, ability.CooldownInSeconds(level + 1) - now, true, decimalPlaces: 1, asTime: true);
    }

    public void CreateCastTimeTraitView(long level)
    {
        var ability = SelectedAbility;
        var (now, next) = (ability.CastTimeInSeconds(level), ability.CastTimeInSeconds(level + 1));
        // "Instant" needs both levels to be zero; if just one is, the row shows times so that the
        // change can be seen.
        if (now == 0 && next == 0)
            CreateAbilityTraitView("Cast:", Translate("Instant"), "");
        else
            CreateAbilityTraitView("Cast:", now, next - now, true, decimalPlaces: 1, asTime: true);
    }

    public void CreateChannelTimeTraitView()
    {
        // The channel time does not depend on the level, so there is no gain to show.
        if (SelectedAbility.isChannelAbility)
            CreateAbilityTraitView("Duration:", AsTime(SelectedAbility.channelTimeInSeconds), "");
    }

    public void CreateAccuracyTraitView(long level)
    {
        var ability = SelectedAbility;
        // Fractions are cut off before comparing, so 99.9 counts as 99, and a gain that stays
        // within the same whole percent shows as none.
        var (now, next) = ((long)ability.AccuracyPercent(level), (long)ability.AccuracyPercent(level + 1));
        if (now == c_sureAccuracy)
            return;

        // Accuracy beyond 100 is shown as the excess: 95 gives "Accuracy:" with 95, and 110 gives
        // "Ignores Dodge:" with 10. Exactly 100 has returned above without a row, whatever the
        // next level brings.
        var (title, amount) = now < c_sureAccuracy ? ("Accuracy:", now) : ("Ignores Dodge:", now - c_sureAccuracy);
        CreateAbilityTraitView(
            title, FormatAsPercent(amount), next == now ? "" : FormatAsSignedQuantity(next - now, decimalPlaces: 0) + "%");
    }

    public void CreateTraitViewsBasedOnEffects(long level)
    {
        // The two flags tell the effects how to word themselves: the enemy and friendly lists are
        // active effects, the two starting lists passive ones.
        var ability = SelectedAbility;
        CreateTraitViewsFromList(ability.enemyEffects, level, isSelf: false, isPassive: false);
        CreateTraitViewsFromList(ability.friendlyEffects, level, isSelf: true, isPassive: false);
        CreateTraitViewsFromList(ability.startingZoneEffects, level, isSelf: true, isPassive: true);
        CreateTraitViewsFromList(ability.startingSceneEffects, level, isSelf: false, isPassive: true);
    }

    public void CreateTraitViewsFromList(List<IAbilityEffect> effects, long level, bool isSelf, bool isPassive)
    {
        foreach (var trait in effects.SelectMany(effect => effect.GetDetailedDisplayText(level, isSelf, isPassive)))
            CreateAbilityTraitView(trait.title, trait.currentAmountText, trait.diffText, trait.localized);
    }

    public void CreateAbilityTraitView(
        string title, double amount, double difference, bool localizedTitle, int decimalPlaces, bool asTime)
    {
        var amountText = asTime ? AsTime(amount) : FormatAsCommaNumber(amount, decimalPlaces);
        // A zero difference becomes an empty text rather than a signed zero.
        var differenceText = difference == 0 ? ""
            : asTime ? FormatAsSignedQuantity(difference, decimalPlaces, ENumericDisplayType.TimeFromSeconds, ETimeFormat.SecondsWithDecimal)
            : FormatAsSignedQuantity(difference, decimalPlaces);
        CreateAbilityTraitView(title, amountText, differenceText, localizedTitle);
    }

    public AbilityTraitView CreateAbilityTraitView(string title, string? amount, string? nextAmount, bool localizedTitle = true)
    {
        var row = m_objectPoolController.Spawn(AbilityTraitView.Template, m_traitViewsParent.Owner, reparentOnDespawn: true);
        row.Initialize(title, amount, GetSelectedAbilityLevel() < SelectedAbility.maxLevel ? nextAmount : "", localizedTitle);
        // A pooled row may come back at any place among its siblings, so it is moved to the end to
        // keep the rows in the order of creation.
        row.Owner.MoveToLast();
        m_abilityTraitViews.Add(row);
        return row;
    }
}
