/*
 * Checks item conversion at three levels: direct calls of the converter controller, the automatic
 * conversions run while the game loads, and the card with its confirming popup. Most tests use
 * Content, where ten coal give three iron and a hundred iron fit. Card tests call ShowCard, press
 * the button and, for a Max trade, answer the popup. The game has to be stepped or run after each
 * click or change of stock before the screen is read.
 */
using Quarn.Game.Production.Screens;
using Quarn.Game.Production.Screens.Conversion;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Shell;
using Quarn.Game.UI.Text;
using Quarn.Game.UI.Widgets;

namespace Quarn.Game.Tests.Production;

public class ConversionTests
{
    /// <summary>
    /// Its amount of 1 does not limit the trade: with isMax the card offers as many lots as stock
    /// and room allow, and asks before it converts.
    /// </summary>
    private static readonly ProductionVolumeMode s_max = new(" Max", 1, isMax: true);

    /// <summary>
    /// 95 coal pay for 9 lots, leaving 5 coal and 27 iron. With 95 iron held, the room for 5 is
    /// rounded up to 2 lots, so the stock ends at 101, one past its capacity; at 120 nothing is
    /// traded. When coal is also the output, 2 lots take 20 and give back 6: 50 becomes 36.
    /// </summary>
    [Theory]
    [InlineData("iron", 95, 0, 20, 5, 27)]
    [InlineData("iron", 500, 95, 20, 480, 101)]
    [InlineData("iron", 500, 120, 20, 500, 120)]
    [InlineData("iron", 9, 0, 1, 9, 0)]
    [InlineData("iron", 500, 0, -1, 500, 0)]
    [InlineData("coal", 50, 0, 2, 36, 0)]
    public void A_trade_goes_as_far_as_there_is_input_and_room(
        string output, long coal, long iron, long volume, long coalAfter, long ironAfter)
    {
        using var rig = Content(converter => converter.outputItemRef = output).StartWith("coal", coal).StartWith("iron", iron)
            .Start();
        var (game, inventory) = (rig.Game, rig.Game.inventoryController);

        var converted = game.itemConverterController.TryToConvert(
            game.dataCacheController.GetItemConverter("smelt")!,
            inventory.FindOrCreateItem<Item>("coal")!,
            inventory.FindOrCreateItem<Item>(output),
            volume,
            out _);

        // The call must report a conversion exactly when coal has changed.
        Assert.Equal((coal != coalAfter, coalAfter, ironAfter), (converted, rig.Held("coal"), rig.Held("iron")));
    }

    /// <summary>
    /// Of 250 coal, 100 stay and 150 become 75 ash, which the second conversion turns into 75 gems.
    /// With 101 the surplus of 1 gives half an ash, cut to 0, so the coal is kept and a failure is
    /// logged. 60 is below the amount to leave, so nothing is tried.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 75)]
    [InlineData(101, 101, 0)]
    [InlineData(60, 60, 0)]
    public void A_surplus_is_converted_at_loading_in_order_of_priority(long held, long left, long gems)
    {
        // "second" is added before "first" on purpose: run in that order it would find no ash yet,
        // and no gems would come out.
        using var rig = new TestContent().Tag("coal", "ash", "gem").StartWith("coal", held)
            .Add(new RDAutoConversion { reference = "second", inputItemRef = "ash", outputItemRef = "gem", orderPriority = 1 })
            .Add(new RDAutoConversion
            {
                reference = "first",
                inputItemRef = "coal",
                outputItemRef = "ash",
                conversionRate = 0.5,
                amountToLeave = 100,
            })
            .Start();

        Assert.Equal((left, gems), (rig.Held("coal"), rig.Held("gem")));
        Assert.Equal(held == 101, rig.Log.Contains("Automatic conversion failed for 1 coal to 0 ash"));
    }

    [Fact]
    public void The_card_trades_ten_at_once_and_stops_when_it_cannot_pay_or_the_store_is_full()
    {
        using var rig = Content().StartWith("coal", 199).Start();
        ShowCard(rig, new(" x10", 10, false));

        rig.Click("Trade", near: "smelt");
        rig.Run(2);
        // Ten lots cost 100 of the 199 coal. The 99 left cannot pay for ten more, so the button
        // goes dead rather than trading nine.
        Assert.Equal(
            ["smelt", "Give", "coal x100 (99)", "Get", "iron x30 (30)", "Trade"], rig.TextsIn(rig.FindAll<ItemConverterView>()[0]));
        Assert.False(rig.CanClick("Trade", near: "smelt"));

        // Now there is coal enough, so the full store of 100 iron alone must block the trade.
        rig.Stock(("coal", 500), ("iron", 100));
        rig.Step();
        Assert.True(rig.Shows("MAX"));
        Assert.False(rig.CanClick("MAX"));
    }

    [Fact]
    public void Max_asks_first_can_ask_again_after_the_back_key_and_converts_what_the_row_shows_at_the_ok()
    {
        using var rig = Content().StartWith("coal", 45).Start();
        ShowCard(rig, s_max);
        AskToTrade(rig);
        // Dismissing the question must leave the card ready to ask again, and must not convert
        // anything.
        rig.PressBack();
        rig.Run(0.5);

        rig.Click("Trade", near: "smelt");
        // The stock grows after the question was asked. Its text keeps the 4 lots that 45 coal
        // allowed, but OK converts by the current row: 20 lots, 200 coal for 60 iron.
        rig.Stock(("coal", 200));
        rig.Run(0.5);
        Assert.Equal("Are you sure you want to convert x40 coal for x12 iron? ", Assert.Single(rig.FindAll<OkPopup>()).Message);
        rig.Click("OK");
        rig.Run(0.5);
        Assert.Equal((0, 60), (rig.Held("coal"), rig.Held("iron")));

        rig.Stock(("coal", 30));
        rig.Step();
        // A completed trade must also leave the card able to ask again.
        AskToTrade(rig);
        Assert.Single(rig.FindAll<OkPopup>());
    }

    /// <summary>
    /// The volume is the room divided by 3 and rounded up: 5 / 3 gives 2, 1 / 3 gives 1, and -20 /
    /// 3 = -6.67 gives -6. Callers therefore have to expect a volume below zero.
    /// </summary>
    [Theory]
    [InlineData(95, 2)]
    [InlineData(99, 1)]
    [InlineData(100, 0)]
    [InlineData(120, -6)]
    public void An_output_at_its_capacity_leaves_no_room_and_one_past_it_a_negative_volume(long ironHeld, long volume)
    {
        using var rig = Content().StartWith("coal", 500).StartWith("iron", ironHeld).Start();
        var (converters, inventory) = (rig.Game.itemConverterController, rig.Game.inventoryController);
        var smelt = rig.Game.dataCacheController.GetItemConverter("smelt")!;
        var (coal, iron) = (inventory.FindOrCreateItem<Item>("coal")!, inventory.FindOrCreateItem<Item>("iron")!);

        var result = converters.GetConvertVolume(smelt, coal, iron, 20, 10, 3);
        var converted = converters.TryToConvert(smelt, coal, iron, 20, out _);

        // A negative volume is reported as it is, but counts as no lots for the quantity produced
        // and for the trade itself.
        var made = Math.Max(0, volume);
        Assert.Equal((volume, 3 * made), (result.volume, result.quantityProduced));
        Assert.Equal((made > 0, 500 - 10 * made, ironHeld + 3 * made), (converted, rig.Held("coal"), rig.Held("iron")));
    }

    [Fact]
    public void A_lucky_dip_asks_in_terms_of_its_output_and_lists_each_prize_on_a_line_of_its_own()
    {
        using var rig = Content(converter => (converter.overrideReadableName, converter.rewardGroup) = ("a crate", "prizes"))
            .Tag("gem").RewardGroup("prizes", ("gem", 2)).StartWith("coal", 30).Start();
        ShowCard(rig, s_max);
        Assert.True(rig.Shows("a crate"));

        // With a reward group the button reads "Enter" instead of "Trade".
        rig.Click("Enter");
        rig.Run(0.5);
        // The question still names the converter's output item, with a quantity of 0, since the
        // prizes come from the group.
        Assert.Equal("Are you sure you want to convert x30 coal for x0 iron? ", Assert.Single(rig.FindAll<OkPopup>()).Message);
        rig.Click("OK");
        rig.Run(0.5);

        // 30 coal are 3 lots at 2 gems each, summed into one line; no iron is made.
        Assert.Equal("Rewards:\ngem 6\n", Assert.Single(rig.FindAll<OkPopup>()).Message);
        Assert.Equal((0, 0, 6), (rig.Held("coal"), rig.Held("iron"), rig.Held("gem")));
    }

    [Fact]
    public void The_card_appears_when_it_is_unlocked_and_a_card_made_at_a_new_level_of_its_tag_shows_its_terms()
    {
        using var rig = Content(converter => (converter.subTab, converter.overrrideOutputFormula) = ("guild", "better"))
            .Tag("favour").Formula("better", 2, 1).Add(new RDSubTab { reference = "guild", readableName = "Guild", shortName = "Guild", tag = "favour" })
            .Unlocker("permit", EUnlockType.ItemConverter)
            .Edit<RDUnlocker>("permit", unlocker => unlocker.itemConverterRef = "smelt").Start();
        ShowCard(rig, new());
        // The card exists but stays hidden until the unlocker's item is held.
        Assert.False(rig.Shows("smelt"));

        rig.Give("permit");
        rig.Step(2);
        Assert.True(rig.Shows("iron x2 (0)") && !rig.Shows("0%"));

        // A card already on screen keeps the terms it was made with; the new level shows only on
        // the card made below.
        rig.Give("favour");
        rig.Step();
        Assert.True(rig.Shows("iron x2 (0)") && !rig.Shows("+50%"));

        ShowCard(rig, new());
        // The formula gives 2 at level 0 and 3 at level 1, a rise of half. At level 0 there is no
        // change, and no "0%" is shown.
        Assert.True(rig.Shows("iron x3 (0)") && rig.Shows("+50%"));
        Assert.Equal(Color.Green, rig.Find("+50%").Get<QuarnText>()!.Color);
    }

    /// <summary>
    /// Going from 2 to 3 is a rise of 50. A formula that gives 0 at level 0 has no ratio, and the
    /// result is 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 50)]
    [InlineData(3, 0.6, 19)]
    [InlineData(0, 1, 0)]
    public void The_change_shown_for_a_level_is_its_ratio_to_level_0_less_one_cut_to_whole_percent(
        double atLevel0, double perLevel, long percent)
    {
        using var rig = new TestContent().Tag("favour").Formula("better", atLevel0, perLevel).StartWith("favour", 1).Start();
        var favour = rig.Game.inventoryController.FindOrCreateItem<TagItem>("favour");

        var change = rig.Game.itemConverterController.CalculateItemConvertPercentChange(
            favour, rig.Game.dataCacheController.formulaCache.FindOrCreate("better"));

        // 3.6 / 3 falls just short of 1.2 in doubles, so a rise of a fifth shows as 19.
        Assert.Equal(percent, change);
    }

    /// <summary>Ten coal for three iron, of which a hundred fit.</summary>
    private static TestContent Content(Action<RDItemConverter>? change = null) => new TestContent()
        .Tag("coal").Recipe("iron", ("power", 1))
        .Add(new RDItemConverter
        {
            reference = "smelt",
            readableName = "smelt",
            inputItemRef = "coal",
            inputItemQuantity = 10,
            outputItemRef = "iron",
            outputItemQuantity = 3,
        })
        .Edit("smelt", change ?? (_ => { }));

    /// <summary>
    /// Puts the card in a column of its own under the construction screen, without going through
    /// its tabs. Each call adds another card and leaves earlier ones in place, so texts of both can
    /// be found afterwards.
    /// </summary>
    private static void ShowCard(GameRig rig, ProductionVolumeMode mode)
    {
        var shell = rig.FindAll<ConstructionViewController>()[0];
        var list = Ui.Column(Space.None).Filling().Object;
        list.SetParent(shell.Owner);
        ItemConverterView.Template.Instantiate(list)
            .Initialize(rig.Game.dataCacheController.GetItemConverter("smelt")!, mode, shell);
        // The card needs a frame before its texts and button can be read.
        rig.Step();
    }

    // Presses the card's Trade and lets its question come up.
    private static void AskToTrade(GameRig rig)
    {
        rig.Click("Trade", near: "smelt");
        rig.Run(0.5);
    }
}
