/*
 * Plays through the booster popup of a crafting page: the rows, the multiplier, the question
 * before a large purchase and the limit on slots. Open puts the wanted multiplier into the
 * settings file before launch, gives the player the boosters and opens the popup. Press and Back
 * each act and then let time run, so that a dialog has come or gone before the next check. What
 * was really bought is read from the coins held.
 */
using Quarn.Game.Production;
using Quarn.Game.Production.Screens;
using Quarn.Game.Production.Screens.Boosters;
using static Quarn.Game.Tests.Production.Screens.CraftingRig;

namespace Quarn.Game.Tests.Production.Screens;

public class BoosterPopupTests
{
    private const int c_x10 = 1;
    private const int c_x100 = 2;
    private const int c_max = 3;

    [Fact]
    public void ABoosterShowsOnItsRowTheButtonAndTheSpeed()
    {
        using var rig = Open(
            coins: 60,
            mode: 0,
            TestContent.SpeedBooster("strong", 25, 60),
            TestContent.SpeedBooster("long", 10, 600),
            TestContent.SpeedBooster("short", 10, 300));
        // Rows go by strength first and by duration within the same strength, whatever the order
        // in which the boosters were added.
        Assert.Equal(["short", "long", "strong"], rig.FindAll<SpeedBoosterItemView>().Select(row => rig.TextsIn(row)[0]));

        rig.Click("Multiplier  x1");
        // Ten at 5 coins each cost 50 of the 60. Their strengths add up, 10 × 10% = 100%, while
        // the time stays that of a single one.
        rig.Click("Activate x10 (50 loot_2)", near: "long");
        Assert.Contains("10 in use:", rig.Texts);
        Assert.Contains("loot_2: 10", rig.Texts);

        Back(rig);
        Assert.Contains(" +100.0%", rig.Texts);
        rig.Click("+100% 9m 59s");
        rig.Run(0.3);
        // All three rows still offer ten, so the multiplier outlives the closing of the popup.
        Assert.Equal(3, rig.Texts.Count(text => text == "Activate x10 (50 loot_2)"));
    }

    // Clicked with the pointer left on the button, as a mouse leaves it, the row tells at once how many are in use.
    [Fact]
    public void TheCountInUseShowsAtOnceWhileThePointerRestsOnTheButton()
    {
        using var rig = Open(coins: 60, mode: 0, TestContent.SpeedBooster("long", 10, 600));
        rig.Click("Multiplier  x1");
        rig.ClickAndRest(rig.Find("Activate x10 (50 loot_2)").Transform.WorldRect.Center);
        rig.Step(2);
        Assert.Contains("10 in use:", rig.Texts);
    }

    /// <summary>
    /// The maximum is what the coins cover: 12 / 5 gives 2, and 3 / 5 gives 0 but is shown as 1
    /// that can't be bought. An unknown mode such as 99 counts as x1. The maximum asks first only
    /// when it comes to more than one.
    /// </summary>
    [Theory]
    [InlineData(c_x10, 5, 49, 10, false, false)]
    [InlineData(c_x100, 5, 500, 100, true, true)]
    [InlineData(c_max, 5, 12, 2, true, true)]
    [InlineData(c_max, 5, 9, 1, true, false)]
    [InlineData(c_max, 5, 3, 1, false, false)]
    [InlineData(99, 5, 50, 1, true, false)]
    public void TheMultiplierSetsHowManyAndWhetherToAsk(int mode, long cost, long coins, long volume, bool affordable, bool asks)
    {
        using var rig = Open(coins, mode, TestContent.SpeedBooster("bellows", cost: cost));
        var button = $"Activate x{volume} ({volume * cost} loot_2)";
        Assert.Contains(button, rig.Texts);
        Assert.Equal(affordable, rig.CanClick(button));
        if (!affordable)
            return;

        Press(rig, button);
        Assert.Equal(asks, rig.Shows($"Are you sure you want to activate x{volume} bellows?"));
        if (asks)
            Press(rig, "OK");
        Assert.Equal(coins - volume * cost, rig.Held(TestContent.Coin));
    }

    [Fact]
    public void AConfirmationLeftByTheBackKeyOpensAgainAndItsPriceIsCheckedAtTheEnd()
    {
        using var rig = Open(coins: 500, c_x100, TestContent.SpeedBooster("bellows"));
        Press(rig, "Activate");
        Back(rig);
        Assert.False(rig.Shows("Are you sure"));

        Press(rig, "Activate");
        // The coin is taken while the question is open, so 499 no longer covers 500. OK must check
        // the price again and take nothing.
        rig.Give(TestContent.Coin, -1);
        Press(rig, "OK");
        Assert.True(rig.Shows("Not enough Shards"));
        Assert.Equal(499, rig.Held(TestContent.Coin));
    }

    [Fact]
    public void WithEverySlotTakenThePlayerIsToldAndPaysNothing()
    {
        using var rig = Open(coins: 500, mode: 0, TestContent.SpeedBooster("bellows"));
        // Filling the slots costs 5 coins a booster and uses up 250 of the 500, so the press below
        // must leave 250. The loop follows the controller's limit but that figure does not: a new
        // limit needs a new sum.
        for (var i = 0; i < SpeedBoosterController.TEMP_MAX_SPEED_BOOSTERS; i++)
        {
            rig.Boost("power", "bellows");
            rig.Game.speedBoosterController.UpdateBoosterSlots(2);
        }

        Press(rig, "Activate");

        Assert.True(rig.Shows("Max speed boosters limit reached."));
        Assert.Equal(250, rig.Held(TestContent.Coin));
        Assert.Single(rig.Logged("ui", "max_boosters"));
    }

    private static GameRig Open(long coins, int mode, params RDSpeedBooster[] boosters)
    {
        var content = Smithy().StartWith(TestContent.Coin, coins).Add([.. boosters]);
        // The result of StartWith is dropped, so this relies on it changing the content object
        // itself.
        foreach (var booster in boosters)
            content.StartWith(booster.reference);
        // The choice comes from the settings file itself, as a hand-edited or damaged one leaves it.
        var rig = content.StartCrafting("iron", new()
        {
            BeforeLaunch = launching => File.WriteAllText(
                Path.Combine(launching.DataFolder, "preferences.json"),
                $"{{\"{VolumeMultiplierView.c_volumePreferenceKey}\": {{\"int\": {mode}}}}}"),
        });
        Press(rig, "Boost");
        return rig;
    }

    /// <summary>
    /// A part of the text is enough to find the button, as when Activate stands for the whole label
    /// with its count and price.
    /// </summary>
    private static void Press(GameRig rig, string text)
    {
        rig.Click(text);
        rig.Run(0.3);
    }

    private static void Back(GameRig rig)
    {
        rig.PressBack();
        rig.Run(0.3);
    }
}
