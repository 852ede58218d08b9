using System.Text.RegularExpressions;
using Quarn.Engine.Controls;
using Quarn.Engine.Text;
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

    private const double c_weightOfAnything = 1;
    private const double c_weightOfNamed = 6;
    private const double c_weightOfNamedCard = 3;
    private const double c_weightOfObvious = 20;
    // A tray that is open already, or the core while its store is full.
    private const double c_weightOfPointless = 0.2;
    private const double c_weightOfTab = 0.3;

    // What a first-timer leaves alone: the mail, the settings, the shop behind the gems, explanations and the way out of a zone.
    private static readonly HashSet<string> s_ignoredNames = ["Email", "InformationOutline", "TabSettings", "RecipeDifferentialView", "Skip ahead"];
    private static readonly HashSet<string> s_ignoredLabels = ["Abandon", "Settings"];

    // What undoes something: research already under way is seldom given up.
    private static readonly HashSet<string> s_undoingLabels = ["Change", "Cancel", "Back"];

    // A button that says what it does and asks nothing in return.
    private static readonly HashSet<string> s_obviousLabels = ["Press & Hold", "Collect", "Receive All", "Move On", "Continue", "Yes", "OK"];

    private static readonly TimeSpan s_giveUpAfter = TimeSpan.FromMinutes(60);

    // A tray's arrow is pressed again only to close it.
    private readonly HashSet<SceneObject> m_openTrays = [];

    private string m_questPage = "";

    /// <summary>What has been read where the quests are, kept in mind on every other page.</summary>
    private string Reading => m_questPage + "\n" + string.Join("\n", rig.Texts.Where(IsSentence));

    private bool IsInZone => rig.Game.zoneController.currentZoneState is { runFinalized: false };

    /// <returns>Whether a first zone was won before the player gave up.</returns>
    public bool Play()
    {
        while (!HasWonAZone() && journal.Now < s_giveUpAfter)
        {
            Think();
            Choose();
            journal.Look();
        }

        return HasWonAZone();
    }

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
        var reading = Reading;
        var offers = Offers().Select(offer => (offer, Weight: Weight(offer, reading))).ToList();
        if (offers.Count == 0)
            return;

        var pick = random.NextDouble() * offers.Sum(each => each.Weight);
        var (chosen, _) = offers.SkipWhile(each => (pick -= each.Weight) > 0).DefaultIfEmpty(offers[^1]).First();
        Press(chosen);
    }

    private void ReadQuests()
    {
        // The page's title comes first.
        if (rig.Texts is ["Quests", ..] page)
            m_questPage = string.Join("\n", page);
    }

    private void Press(Offer offer)
    {
        journal.Write($"presses {offer}");
        if (offer.IsHeld)
        {
            rig.Runtime.Input.MovePointer(offer.Point);
            rig.Runtime.Input.PressPointer();
            rig.Run(Between(c_shortestHold, c_longestHold), Campaign.FrameSeconds);
            rig.Release();
            return;
        }

        if (offer.Control.Get<DropdownButton>() is not null && !m_openTrays.Remove(offer.Control))
            m_openTrays.Add(offer.Control);
        rig.ClickAt(offer.Point);
    }

    private double Weight(Offer offer, string reading)
    {
        if (s_obviousLabels.Contains(offer.Label))
            return c_weightOfObvious;
        if (offer.IsFolding || m_openTrays.Contains(offer.Control) || s_undoingLabels.Contains(offer.Label)
            || (offer.IsHeld && IsPowerFull()))
            return c_weightOfPointless;

        // "The arrow on the Iron card" points to one arrow, not to every one.
        var isCardNamed = Names(reading, offer.Card);
        var isNamed = offer.Hints.Any(hint => Names(reading, hint)) && (!offer.IsTray || isCardNamed);
        return (offer.IsTab ? c_weightOfTab : c_weightOfAnything) + (isNamed ? c_weightOfNamed : 0)
            + (isCardNamed ? c_weightOfNamedCard : 0);
    }

    // As the bar across the power card shows.
    private bool IsPowerFull()
    {
        var power = rig.Game.constructionController.powerRecipe;
        return power.GetProductItem().Quantity >= rig.Game.recipeController.GetBoostedMaxCap(power);
    }

    /// <summary>Whether the text names a word, or the start of one, so that "Rivets" names a Rivet.</summary>
    private static bool Names(string text, string word) =>
        word.Length >= 3 && Regex.IsMatch(text, $@"\b{Regex.Escape(word)}", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    private static bool IsSentence(string text) => text.Contains(' ') && text.TrimEnd().EndsWith('.');

    private IEnumerable<Offer> Offers()
    {
        foreach (var control in rig.ShownControls())
        {
            // What is not a button, such as a story line, does nothing when it is pressed; nor does the tab that is open.
            var selectable = control.Get<Selectable>();
            if (selectable is not { Interactable: true } or ScrollBar or Slider or TextInput or Toggle { IsOn: true }
                || rig.PointToPress(control) is not { } point || IsIgnored(control))
                continue;

            var label = LabelOf(control);
            if (label.Any(char.IsDigit) && !label.Any(char.IsLetter))
                continue;

            yield return new(control, label, CardOf(control, label), point, HintsFor(control, label));
        }
    }

    private static bool IsIgnored(SceneObject control) =>
        s_ignoredNames.Contains(control.Name) || s_ignoredNames.Contains(control.Parent?.Name ?? "")
        || s_ignoredLabels.Contains(LabelOf(control));

    // The words in which a hint would point to a control. A tab is named as one; what has no word of its own, by its look.
    private static string[] HintsFor(SceneObject control, string label) => control switch
    {
        { Name: "PowerButton" } => ["hold the core"],
        { Name: "ChevronDown" } => ["arrow", "tray"],
        _ when control.Get<Toggle>() is not null => [$"{label} tab"],
        _ => [label],
    };

    private static string LabelOf(SceneObject target) =>
        target.Get<TextBlock>() is { Enabled: true } text && !string.IsNullOrWhiteSpace(text.PlainText) ? text.PlainText.Trim()
        : target.Children.Where(child => child.ActiveInHierarchy).Select(LabelOf).FirstOrDefault(label => label != "") ?? "";

    /// <summary>The title of the card or row that a control is on: the first text of a view around it that is a name.</summary>
    private string CardOf(SceneObject control, string label)
    {
        for (var ancestor = control.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (IsView(ancestor) && rig.TextsIn(ancestor).FirstOrDefault(text => text != label && IsName(text)) is { } title)
                return title;
        }

        return "";

        static bool IsView(SceneObject target) => target.Components.Any(component =>
            component.GetType().Assembly != typeof(Component).Assembly && component.GetType().Name.EndsWith("View"));

        static bool IsName(string text) => text.All(character => char.IsLetter(character) || character is ' ' or '\'');
    }

    private double Between(double least, double most) => least + (most - least) * random.NextDouble();

    private readonly record struct Offer(SceneObject Control, string Label, string Card, System.Numerics.Vector2 Point, string[] Hints)
    {
        public bool IsHeld => Control.Name == "PowerButton";

        public bool IsTab => Control.Get<Toggle>() is not null;

        public bool IsTray => Control.Name == "ChevronDown";

        /// <summary>The header of a section, which folds it away.</summary>
        public bool IsFolding => Control.Get<DropdownButton>() is not null && Label != "";

        public override string ToString() => IsHeld ? "and holds the core" : $"\"{Label}\"{(Card != "" ? $" on \"{Card}\"" : "")}";
    }
}
