/*
 * Presses the four code buttons on the equipment page and checks, by reward transactions and the
 * announcement, which combo they complete. Content defines the combos, StartAtTheKeys opens the
 * page, and the digits in a test case are indexes into s_buttons.
 */
using static Quarn.Game.Data.Records.Progress.ECodeButtonIndex;

namespace Quarn.Game.Tests.Progression;

public sealed class CodeButtonTests
{
    private static readonly string[] s_buttons =
        ["ArrowLeftDropCircleOutline", "ArrowUpDropCircleOutline", "ArrowDownDropCircleOutline", "ArrowRightDropCircleOutline"];

    /// <summary>
    /// Order decides: 310012 ends in both long and short, and long, listed earlier, wins. The empty
    /// sequence must match nothing, or its reward would turn up among the transactions.
    /// </summary>
    private static TestContent Content() => new TestContent().Tag("long", "short", "same")
        .RewardGroup("long", ("long", 1)).RewardGroup("short", ("short", 1)).RewardGroup("same", ("same", 1)).RewardGroup("nothing")
        .Add(Combo("empty", "same"), Combo("long", "long", zero, zero, one, two), Combo("short", "short", one, two))
        .Add(Combo("same", "same", three, three), Combo("nothing", "nothing", two, zero));

    /// <summary>
    /// Presses stay remembered after a match, so 333 completes the pair of threes twice. 1320
    /// completes a combo whose reward group is empty, which pays nothing.
    /// </summary>
    [Theory]
    [InlineData("0312", "short")]
    [InlineData("310012", "long")]
    [InlineData("333", "same same")]
    [InlineData("1320", "")]
    public void The_first_combo_in_which_the_presses_end_pays_and_is_announced(string presses, string paid)
    {
        using var rig = StartAtTheKeys(Content().Add(new RDFeature { reference = "four_button_code" }));
        var transactions = rig.RecordTransactions();

        foreach (var press in presses)
            rig.Click(s_buttons[press - '0']);
        rig.Run(0.5);

        var combos = paid.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(combos.Select(combo => $"{combo} +1 code_button_reward {combo}"), transactions);
        Assert.Equal(combos.Length > 0, rig.Shows("Found " + combos.FirstOrDefault()));
    }

    [Fact]
    public void Without_the_feature_there_are_no_buttons()
    {
        using var rig = StartAtTheKeys(Content());

        Assert.DoesNotContain(s_buttons, button => rig.CanClick(button));
    }

    /// <summary>
    /// The caller owns the returned rig and has to dispose of it.
    /// </summary>
    private static GameRig StartAtTheKeys(TestContent content)
    {
        var rig = content.Equipment("Governor", dust: 0).Start();
        rig.Give("Governor");
        rig.Click("Equipment");
        rig.Step();
        return rig;
    }

    private static RDCodeButtonCombo Combo(string name, string rewards, params ECodeButtonIndex[] sequence) =>
        new() { reference = name, rewardGroup = rewards, buttonSequence = [.. sequence], acquireText = $"Found {name}" };
}
