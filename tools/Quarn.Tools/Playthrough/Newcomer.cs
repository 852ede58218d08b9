using System.Text.RegularExpressions;
using Quarn.Engine.Controls;
using Quarn.Engine.Text;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.Production.Screens.Research;
using Quarn.Game.UI.Shell.SubTabs;
using Quarn.Game.UI.Shell.Tabs;
using Quarn.Game.UI.Widgets.Buttons;

namespace Quarn.Tools.Playthrough;

/// <summary>
/// A first-time player. It knows nothing of the game but what the screens say: it reads the quests and the lines under the core,
/// takes a few seconds over each choice, and clicks, through real hit testing, one of the things on offer, most often one that
/// what it has read names.
/// </summary>
internal sealed partial class Newcomer(GameRig rig, Journal journal, Random random)
{
    private const double c_shortestThought = 2;
    private const double c_longestThought = 5;
    private const double c_shortestReaction = 0.5;
    private const double c_longestReaction = 1.5;
    private const double c_shortestHold = 3;
    private const double c_longestHold = 10;
    private const float c_clickSeconds = 0.1f;
    private const string c_emptySlot = "Empty slot";
    private const string c_lockedSlot = "Locked";
    private const string c_zonesTab = "TabZone";

    // The chances of the things on offer, against one another. Being named and being on the card named multiply them.
    private const double c_weightOfAnything = 1;
    private const double c_weightOfTab = 0.3;
    private const double c_weightOfCore = 3;
    private const double c_weightOfObvious = 20;
    private const double c_timesForNamed = 20;
    private const double c_timesForNamedCard = 4;

    // A section header, which folds a page away, or the core while its store is full.
    private const double c_weightOfPointless = 0.2;

    // Closing a tray that is open, or giving up research.
    private const double c_weightOfUndoing = 0.05;

    // What a first-timer leaves alone: the mail, the settings, the shop behind the gems, explanations and the way out of a zone.
    private static readonly HashSet<string> s_ignoredNames = ["Email", "InformationOutline", "TabSettings", "RecipeDifferentialView", "Skip ahead"];
    private static readonly HashSet<string> s_ignoredLabels = ["Abandon", "Settings"];

    // What undoes something: research already under way is seldom given up.
    private static readonly HashSet<string> s_undoingLabels = ["Cancel", "Back"];

    // A button that says what it does and asks nothing in return.
    private static readonly HashSet<string> s_obviousLabels = ["Press & Hold", "Collect", "Receive All", "Move On", "Continue", "Yes", "OK"];

    // What was on offer on each page when it was last seen, by the tab's name.
    private readonly Dictionary<string, List<Offer>> m_pages = [];

    // The tabs opened since the quests last changed: "on the Research tab" is followed once.
    private readonly HashSet<string> m_pagesVisited = [];

    // The cards whose trays were opened since then: "the arrow on the Iron card" is followed once too.
    private readonly HashSet<string> m_traysOpened = [];

    private string m_questPage = "";

    private long m_health;


    private bool IsInZone => rig.Game.zoneController.currentZoneState is { runFinalized: false };

    /// <returns>Whether a first zone was won before the player gave up.</returns>
    public bool Play(TimeSpan giveUpAfter)
    {
        while (!HasWonAZone() && journal.Now < giveUpAfter)
        {
            var wasInZone = IsInZone;
            Think();
            Choose();
            journal.Look();
            if (IsInZone)
                m_health = rig.Game.zoneController.playerHealth;
            else if (wasInZone)
                NoteRun();
        }

        return HasWonAZone();
    }

    // What the diary needs to tell why a run was lost: the health last seen in it, and the ammunition of the first abilities.
    private void NoteRun() =>
        journal.Write($"comes back with {m_health} health, {rig.Held("resource_1")} Iron and {rig.Held("rivet")} Rivets");

    private bool HasWonAZone()
    {
        var won = journal.ZoneReferences.FirstOrDefault(zone => rig.Held(zone + "_won") > 0);
        if (won is not null)
            journal.Note(Pace.FirstZone);
        return won is not null;
    }

    // In a fight there is no time to read.
    private void Think() => rig.Run(IsInZone
        ? Between(c_shortestReaction, c_longestReaction)
        : Between(c_shortestThought, c_longestThought), Campaign.FrameSeconds);

    private void Choose()
    {
        ReadQuests();
        var shown = Offers().ToList();
        var reading = Reading(shown);
        // A price that cannot be paid yet is remembered as well.
        if (OpenTab() is { } tab)
        {
            m_pages[tab] = [.. shown.Where(offer => !offer.IsTab)];
            m_pagesVisited.Add(tab);
        }

        var offers = shown.Where(offer => offer.Control.Get<Selectable>() is { Interactable: true });
        var isWarned = rig.Texts.Any(IsWarning);
        var isEquipped = rig.Texts.Contains("Equipped");
        var shared = shown.Where(offer => offer.Card != "").GroupBy(offer => offer.Label).Where(same => same.Count() > 1)
            .Select(same => same.Key).ToHashSet();

        // Doing nothing for a while is always on offer.
        var weighed = offers.Select(offer => (Offer: (Offer?)offer, Weight: Weight(offer, reading(offer.View), shared, isWarned, isEquipped)))
            .Append((null, c_weightOfAnything)).ToList();
        var pick = random.NextDouble() * weighed.Sum(each => each.Weight);
        if (weighed.SkipWhile(each => (pick -= each.Weight) > 0).DefaultIfEmpty(weighed[^1]).First().Offer is { } chosen)
            Press(chosen);
    }

    /// <returns>
    /// For the view of a card, what has been read where the quests are, kept in mind on every other page, and what the screen
    /// says but on other cards: a card's description speaks of that card, and "Research takes 120 Glass." on one sends no one
    /// to another that says Glass.
    /// </returns>
    private Func<SceneObject?, string> Reading(List<Offer> shown)
    {
        var sentences = rig.Texts.Where(IsSentence).ToList();
        var described = shown.Select(offer => offer.View).OfType<SceneObject>().Distinct()
            .Select(view => (View: view, Sentences: rig.TextsIn(view).Where(IsSentence).ToHashSet())).ToList();
        return view => m_questPage + "\n" + string.Join("\n", sentences.Where(sentence =>
            described.Exists(card => card.View == view && card.Sentences.Contains(sentence))
            || !described.Exists(card => card.Sentences.Contains(sentence))));
    }

    private string? OpenTab() => rig.FindAll<Toggle>().FirstOrDefault(toggle => toggle.IsOn && IsTabBar(toggle.Owner.Parent))?.Owner.Parent!.Name;

    private static bool IsTabBar(SceneObject? target) => target?.Name.StartsWith("Tab", StringComparison.Ordinal) == true;

    private void ReadQuests()
    {
        // The page's title comes first.
        if (rig.Texts is ["Quests", ..] page)
        {
            var read = string.Join("\n", page.Where((text, at) => IsSentence(text) || (IsTask(text) && !IsTicked(page, at))));
            if (read != m_questPage)
            {
                m_pagesVisited.Clear();
                m_traysOpened.Clear();
            }

            m_questPage = read;
        }
    }

    private void Press(Offer offer)
    {
        journal.Write($"presses {offer}");
        if (offer.IsTray)
            m_traysOpened.Add(offer.Card);
        rig.Runtime.Input.MovePointer(offer.Point);
        rig.Runtime.Input.PressPointer();
        // A finger stays down for a frame or so even in a click, which is what an ability, used while held, needs.
        if (offer.IsHeld)
            rig.Run(Between(c_shortestHold, c_longestHold), Campaign.FrameSeconds);
        else
            rig.Step(1, c_clickSeconds);
        rig.Release();
    }

    /// <param name="shared">The labels that stand on several cards, as "Research" or "Speed".</param>
    /// <param name="isWarned">Whether the screen asks if the player is sure, which makes going back the plain answer.</param>
    /// <param name="isEquipped">Whether the ability chosen says it is equipped already, so that equipping it only moves it.</param>
    private double Weight(Offer offer, string reading, HashSet<string> shared, bool isWarned, bool isEquipped)
    {
        if (isWarned)
            return offer.Label == "Cancel" ? c_weightOfObvious : c_weightOfUndoing;
        if (isEquipped && offer.Label == "Equip")
            return c_weightOfPointless;
        // "Press each Empty slot to equip the Spanner" is done once the slot shows the Spanner.
        if (IsLoadoutSlot(offer) && offer.Label != c_emptySlot)
            return c_weightOfPointless;
        if (s_obviousLabels.Contains(offer.Label))
            return c_weightOfObvious;
        // What the quests ask for is not given up; what they do not is, where they ask to choose something else.
        if (offer.IsOpenTray || IsUndoing(offer))
            return NamesAlone(reading, offer.Card) && !offer.IsTray ? 0
                : IsNamed(offer, reading) && !offer.IsTray ? c_weightOfAnything : c_weightOfUndoing;
        // A section folded away by mistake is plainly missing its rows, and opened again.
        if (offer.IsFolded)
            return c_weightOfObvious;
        if (offer.IsFolding || (offer.IsHeld && IsPowerFull()))
            return c_weightOfPointless;

        // "Research Glass" points to the button on the Glass card, not to every button that says Research.
        var isNamed = offer.IsTab ? IsTabNamed(offer, reading)
            : IsNamed(offer, reading) && (!shared.Contains(offer.Label) || Names(reading, offer.Card))
                && !(offer.IsTray && m_traysOpened.Contains(offer.Card));
        // Everything wants power, so the core is held more often than anything else is pressed.
        var weight = offer.IsTab ? c_weightOfTab : offer.IsHeld ? c_weightOfCore : c_weightOfAnything;
        return weight * (isNamed ? c_timesForNamed : 1) * (Names(reading, offer.Card) ? c_timesForNamedCard : 1);
    }

    // A tab with a dot wants seeing to, and one is followed to what was seen on its page; but "Speed" alone is on every card.
    private bool IsTabNamed(Offer tab, string reading)
    {
        var page = tab.Control.Parent!.Name;
        return tab.HasDot || (IsNamed(tab, reading) && !m_pagesVisited.Contains(page))
            || m_pages.GetValueOrDefault(page, []).Exists(seen => IsNamed(seen, reading) && Names(reading, seen.Card));
    }

    // "The arrow on the Iron card" points to one arrow, not to every one.
    private static bool IsNamed(Offer offer, string reading) =>
        offer.Hints.Any(hint => Names(reading, hint)) && (!offer.IsTray || Names(reading, offer.Card));

    // As the bar across the power card shows.
    private bool IsPowerFull()
    {
        var power = rig.Game.constructionController.powerRecipe;
        return power.GetProductItem().Quantity >= rig.Game.recipeController.GetBoostedMaxCap(power);
    }

    /// <summary>Whether the text names a word, or the start of one, so that "Rivets" names a Rivet.</summary>
    private static bool Names(string text, string word) =>
        word.Length >= 3 && Regex.IsMatch(text, $@"\b{Regex.Escape(word)}", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>Whether the text names a thing as a whole, so that "the Rivet Gun" does not name Rivets.</summary>
    private static bool NamesAlone(string text, string name) =>
        name.Length >= 3 && Regex.IsMatch(text, $@"\b{Regex.Escape(name)}s?\b(?! \p{{Lu}})", RegexOptions.CultureInvariant);

    // As "You have no abilities equipped, are you sure you know what you're doing?"
    private static bool IsWarning(string text) => text.Contains("are you sure", StringComparison.OrdinalIgnoreCase);

    private static bool IsSentence(string text) => text.Contains(' ') && text.TrimEnd().EndsWith('.');

    // As "Make Iron x120"; not the quest's title, which names nothing to press.
    private static bool IsTask(string text) => TaskLine().IsMatch(text);

    // A task whose count, drawn after it as "2/2", is full is done, and no longer read as something to do.
    private static bool IsTicked(IReadOnlyList<string> page, int task) =>
        task + 1 < page.Count && Progress().Match(page[task + 1]) is { Success: true } progress
        && Amount(progress.Groups["done"].Value) >= Amount(progress.Groups["of"].Value);

    [GeneratedRegex(@"^(?<done>[\d.,]+[KMB]?)/(?<of>[\d.,]+[KMB]?)$", RegexOptions.CultureInvariant)]
    private static partial Regex Progress();

    [GeneratedRegex(@"^\p{L}[\p{L} ']* x[\d,]+$", RegexOptions.CultureInvariant)]
    private static partial Regex TaskLine();

    private IEnumerable<Offer> Offers()
    {
        foreach (var control in rig.ShownControls())
        {
            // What is not a button, such as a story line, does nothing when it is pressed; nor does the tab that is open.
            // A disabled button is seen, and only remembered.
            var selectable = control.Get<Selectable>();
            if (selectable is null or ScrollBar or Slider or TextInput or Toggle { IsOn: true }
                || rig.PointToPress(control) is not { } point || IsIgnored(control))
                continue;

            var label = LabelOf(control);
            if (label.Any(char.IsDigit) && !label.Any(char.IsLetter))
                continue;

            // A price in red is as good as a disabled button.
            if (label == "Generate" && !CanPay(control))
                continue;

            var (card, view) = CardOf(control, label);
            yield return new(control, label, card, view, point, HintsFor(control, label));
        }
    }

    // A slot of the loadout, which the quests place on the Zones tab, is told by the row that it stands in, whose other slots
    // say that they are empty or locked.
    private bool IsLoadoutSlot(Offer offer) =>
        OpenTab() == c_zonesTab && offer.View is { } row && rig.TextsIn(row).Any(text => text is c_emptySlot or c_lockedSlot);

    // A research row's Select gives up the research under way, if there is one.
    private bool IsUndoing(Offer offer) =>
        s_undoingLabels.Contains(offer.Label)
        || (offer.Label == "Select" && offer.Control.GetInParents<ResearchView>() is { } row
            && rig.Game.researchController.GetAllResearchSlotItemsInOrder()
                .ElementAtOrDefault(rig.FindAll<ResearchView>().ToList().IndexOf(row)) is { refDataRef.Length: > 0 });

    private static bool IsIgnored(SceneObject control) =>
        s_ignoredNames.Contains(control.Name) || s_ignoredNames.Contains(control.Parent?.Name ?? "")
        || s_ignoredLabels.Contains(LabelOf(control));

    // The words in which a hint would point to a control. A tab is named as one; what has no word of its own, by its look.
    private static string[] HintsFor(SceneObject control, string label) => control switch
    {
        { Name: "PowerButton" } => ["hold the core"],
        { Name: "ChevronDown" } => ["arrow", "tray"],
        _ when label == "Select" && control.GetInParents<ResearchView>() is not null => [label, "choose"],
        _ when control.Get<Toggle>() is not null => [$"{label} tab"],
        _ => [label],
    };

    private static string LabelOf(SceneObject target) =>
        target.Get<TextBlock>() is { Enabled: true } text && !string.IsNullOrWhiteSpace(text.PlainText) ? text.PlainText.Trim()
        : target.Children.Where(child => child.ActiveInHierarchy).Select(LabelOf).FirstOrDefault(label => label != "") ?? "";

    /// <summary>Whether every price on the card, as "x10 (447)", is no more than what is held.</summary>
    private bool CanPay(SceneObject control)
    {
        for (var card = control.Parent; card is not null; card = card.Parent)
        {
            var prices = rig.TextsIn(card).Select(text => Price().Match(text)).Where(match => match.Success).ToList();
            if (prices.Count > 0)
                return prices.TrueForAll(price => Amount(price.Groups["need"].Value) <= Amount(price.Groups["held"].Value));
        }

        return true;
    }

    private static double Amount(string shown)
    {
        var digits = shown.TrimEnd('K', 'M', 'B').Replace(",", "");
        var unit = shown[^1] switch { 'K' => 1e3, 'M' => 1e6, 'B' => 1e9, _ => 1 };
        return double.Parse(digits, System.Globalization.CultureInfo.InvariantCulture) * unit;
    }

    [GeneratedRegex(@"x(?<need>[\d.,]+[KMB]?) \((?<held>[\d.,]+[KMB]?)\)", RegexOptions.CultureInvariant)]
    private static partial Regex Price();

    /// <summary>
    /// The card or row that a control is on, and its title: the first text of a view around it that is a name, and not what
    /// another row of the same kind says, as the next entry of a list or the next slot of a row.
    /// </summary>
    private (string Title, SceneObject? View) CardOf(SceneObject control, string label)
    {
        var row = Ancestors(control).FirstOrDefault(IsView);
        var kind = row?.Components.First(IsOwnView).GetType();
        for (var ancestor = control.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (!IsView(ancestor))
                continue;

            var others = ancestor.GetAllInChildren<Component>().Where(each => each.GetType() == kind && each.Owner != row)
                .SelectMany(other => rig.TextsIn(other.Owner)).ToHashSet();
            if (rig.TextsIn(ancestor).FirstOrDefault(text => text != label && !others.Contains(text) && IsName(text)) is { } title)
                return (title, ancestor);
        }

        return ("", null);

        static bool IsView(SceneObject target) => target.Components.Any(IsOwnView);

        static bool IsOwnView(Component component) =>
            component.GetType().Assembly != typeof(Component).Assembly && component.GetType().Name.EndsWith("View");

        static IEnumerable<SceneObject> Ancestors(SceneObject target)
        {
            for (var ancestor = target.Parent; ancestor is not null; ancestor = ancestor.Parent)
                yield return ancestor;
        }

        static bool IsName(string text) => text.All(character => char.IsLetter(character) || character is ' ' or '\'');
    }

    private double Between(double least, double most) => least + (most - least) * random.NextDouble();

    private readonly record struct Offer(
        SceneObject Control, string Label, string Card, SceneObject? View, System.Numerics.Vector2 Point, string[] Hints)
    {
        public bool IsHeld => Control.Name == "PowerButton";

        public bool IsTab => Control.Get<Toggle>() is not null && IsTabBar(Control.Parent);

        public bool HasDot =>
            Control.GetInParents<TabButton>() is { } tab && (tab.IsRedDotVisible() || HasShownGreenDot(tab.Owner));

        public bool IsTray => Control.Name == "ChevronDown";

        private static bool HasShownGreenDot(SceneObject tab) =>
            tab.Children.Any(child => (child.Name == "GreenDot" && child.ActiveSelf) || HasShownGreenDot(child));

        /// <summary>Whether it is the arrow of a tray that is open, which points up.</summary>
        public bool IsOpenTray => IsTray && Control.GetInParents<RecipeView>() is { trayOpen: true };

        /// <summary>The header of a section, which folds it away.</summary>
        public bool IsFolding => Control.Get<DropdownButton>() is not null && Label != "";

        /// <summary>Whether it is the header of a section that is folded away, whose arrow is turned.</summary>
        public bool IsFolded => IsFolding && Control.GetInParents<SectionView>() is { m_trayOpen: false };

        public override string ToString() => IsHeld ? "and holds the core" : $"\"{Label}\"{(Card != "" ? $" on \"{Card}\"" : "")}";
    }
}
