/*
 * Drives the research page as a player does, with clicks, sliders and the back key, and compares
 * the texts shown with the state of the controllers. Open starts the content and shows the tab,
 * and Choose takes a research through the popup into the first slot that offers Select. Time has
 * to be run after a click before the popup can be read or is gone, hence the short runs between
 * steps. One test leaves the page closed on purpose, to show that slots are also tended without
 * it.
 */
using Quarn.Game.Production.Screens.Research;
using Quarn.Game.UI.Widgets;
using Quarn.Game.UI.Widgets.Scrolling;

namespace Quarn.Game.Tests.Production;

public class ResearchPageTests
{
    [Fact]
    public void A_research_is_chosen_paid_off_and_collected_by_clicks()
    {
        using var rig = Open(new TestContent().Upgradable("research_slots", 1, cost: 4, buyType: EBuyType.Research)
            .Upgradable("research_max_rate", 2).StartWith(TestContent.Coin, 10));

        // The text gives the number of slots, not the level: level 0 means one slot, so the
        // research leads from 1 to 2 and the level held at the end is 1.
        Choose(rig, "research_slots: 1 -> 2");
        Assert.True(rig.Shows("2/2 loot_2 / s"));
        Assert.False(rig.Shows("Collect"));

        // Four coins at 2 a second take about two seconds, within the limit of 3.
        rig.RunUntil(() => rig.Shows("Complete!"), limitSeconds: 3);
        rig.Click("TabProduction");
        rig.Click("TabResearch");
        rig.Step();
        // Shown again, a complete row gives its figures: it says Complete! from the frame it completes until it is next shown.
        Assert.True(rig.Shows("4/4") && rig.CanClick("Collect"));
        Assert.False(rig.Shows("Complete!"));

        // Collecting is what grants the level. The price was paid while the research ran, so 10 -
        // 4 = 6 coins remain.
        rig.Run(4, 0.25f);
        rig.Click("Collect");
        rig.Step();

        Assert.Equal((1, 6), (rig.Held("research_slots"), rig.Held(TestContent.Coin)));
        Assert.All(rig.FindAll<ResearchView>(), row => Assert.DoesNotContain(rig.TextsIn(row), text => text.StartsWith("research_slots")));
    }

    [Fact]
    public void The_popup_refuses_what_is_in_a_slot_and_marks_what_it_showed_as_seen()
    {
        using var rig = Open(new TestContent().Offer("gear", 10).Recipe("wheel", ("power", 1)).Price<RDRecipe>("wheel", 10)
            .Upgradable("research_slots", 2));
        Choose(rig, "gear");
        rig.Give("wheel_recipe", 0);
        // This list is fetched before the popup opens and read again after it closes. The last
        // check therefore needs the game to empty this same list and not to put a new one in its
        // place.
        var untouched = rig.Game.uiAlertController.GetResearchMessage().untouchedElementsByReference;
        Assert.Contains("wheel_recipe", untouched);

        rig.Click("Select");
        rig.Run(0.5);
        // Gear already sits in a slot, so its button is dead while that of wheel works.
        Assert.Equal([false, true], rig.FindAll<ResearchableItemView>().Select(row => rig.CanClick("Research", near: row)));
        rig.PressBack();
        rig.Run(0.5);

        Assert.Empty(untouched);
        Assert.True(rig.CanClick("Select"));
    }

    [Fact]
    public void A_choice_reaches_the_slot_and_then_the_popup_goes_so_that_the_next_one_opens()
    {
        using var rig = Open(new TestContent().Offer("gear", 10).Offer("wheel", 10).Upgradable("research_slots", 2));
        rig.Click("Select");
        rig.Run(0.5);
        // The first popup is kept so that its destruction can be checked and the next one shown to
        // be a new object. A popup that was only hidden would fail both checks.
        var first = rig.FindAll<ResearchablesPopupView>().Single();

        rig.Click("Research", near: "wheel");
        rig.Run(0.5);
        Assert.True(first.Owner.IsDestroyed);
        Assert.Equal("wheel_recipe", rig.Game.researchController.GetAllResearchSlotItemsInOrder()[0].refDataRef);

        // The first slot now shows wheel, so this reopens the choice for a slot that is already
        // filled.
        rig.Click("Select", near: "wheel");
        rig.Run(0.5);
        Assert.NotSame(first, rig.FindAll<ResearchablesPopupView>().Single());
    }

    /// <summary>
    /// Upgrades stands second in the bar because its priority is 1, yet the popup opens there,
    /// since the first researchable belongs to it. Gear, on the other sub tab, gets no row.
    /// </summary>
    [Fact]
    public void The_popup_opens_on_the_sub_tab_of_the_first_researchable_wherever_its_button_stands()
    {
        using var rig = Open(new TestContent().Offer("gear", 10).Upgradable("research_slots", 1)
            .Upgradable("research_max_rate", 2, buyType: EBuyType.Research)
            .Edit<RDUpgradable>("research_max_rate", upgrade => upgrade.researchableSubTab = "upgrades")
            .Add(new RDSubTab { reference = "Researchables", readableName = "Recipes", shortName = "Recipes" })
            .Add(new RDSubTab { reference = "upgrades", readableName = "Upgrades", shortName = "Upgrades", priority = 1 }));
        var first = rig.Game.constructionController.GetAllResearchablesOfType(EBuyType.Research)[0];
        Assert.Equal("research_max_rate", first.reference);

        rig.Click("Select");
        rig.Run(0.5);

        var tabs = rig.TextsIn(rig.FindAll<ResearchablesPopupView>().Single()).Where(text => text is "Recipes" or "Upgrades");
        // The bar's two buttons, then the heading of the page that it opened on.
        Assert.Equal(["Recipes", "Upgrades", "Upgrades"], tabs);
        Assert.Equal([first], rig.FindAll<ResearchableItemView>().Select(row => row.researchable));
    }

    [Fact]
    public void The_slider_sets_the_rate_and_the_texts_give_its_share_of_the_power()
    {
        using var rig = Open(new TestContent().Recipe("power", [], speed: 20).Upgradable("power_sustain_time", 600)
            .Upgradable("research_max_rate", 20).Offer("gear", 1000, "power"));
        Choose(rig, "gear");
        // The press begins the hold and the next line lifts the level straight to full. The 600
        // seconds of sustain keep it from draining while the texts are read.
        rig.Game.powerController.SetPowerButtonPressed();
        rig.Game.powerController.PowerSliderRate = 1;
        rig.Game.speedBoosterController.AwardGlobalSpeedBoost("ad", 60, 12.5, "test");

        // The slider's 7.2 goes up to a rate of 8. The draw is 8 of 20, or 40%, and the boost of
        // 12.5% leaves it there, as 9 of 22.5 is the same share. The boost itself is shown as 12%.
        rig.FindAll<QuarnSlider>()[0].Value = 7.2f;
        rig.Step(2);
        Assert.All(
            new[] { "8/20 power / s", " +12%", " (40.0% draw)", "Power draw: 40%" }, text => Assert.Contains(text, rig.Texts));

        // The rate belongs to the saved slot and not to the slider, so it survives a new launch.
        rig.Relaunch();
        Assert.Equal(8, rig.Game.researchController.GetAllResearchSlotItemsInOrder()[0].currentRate);
    }

    [Fact]
    public void A_slider_between_two_rates_sets_the_higher()
    {
        using var rig = Open(new TestContent().Upgradable("research_max_rate", 20).Offer("gear", 1000));
        Choose(rig, "gear");

        rig.FindAll<QuarnSlider>()[0].Value = 7.2f;
        rig.Step();

        Assert.Equal(8, rig.Game.researchController.GetAllResearchSlotItemsInOrder()[0].currentRate);
        Assert.Contains(rig.Texts, text => text.StartsWith("8/20 "));
    }

    /// <summary>
    /// At 10 a second, one second is worth 0.01 of the 1000 owed. After the jump to 0.5 the bar
    /// starts no lower than 0.49 and gains 0.005 in half a second, which gives 0.495. No coins are
    /// held, so the progress does not move by itself. A fall is followed at once.
    /// </summary>
    [Fact]
    public void The_bar_follows_a_jump_at_most_a_second_behind()
    {
        using var rig = Open(new TestContent().Upgradable("research_max_rate", 10).Offer("gear", 1000));
        Choose(rig, "gear");
        var bar = rig.FindAll<ResearchView>()[0].Owner.GetInChildren<ProgressBar>()!;

        rig.Recipe("gear").SetResearchProgress(500);
        rig.Run(0.5);
        Assert.Equal(0.495, bar.fillAmount, 1e-4);

        rig.Recipe("gear").SetResearchProgress(100);
        rig.Step();
        Assert.Equal(0.1f, bar.fillAmount);
    }

    [Fact]
    public void A_slot_is_freed_even_on_a_hidden_page_when_its_research_is_withdrawn()
    {
        using var rig = new TestContent().Offer("gear", 10).Offer("wheel", 10).Upgradable("research_slots", 2).Start();
        rig.Research(0, "gear", rate: 1);
        rig.Research(1, "wheel", rate: 1);
        // The relaunch comes up without the research tab being opened, so no view of the page can
        // be what frees the slot.
        rig.Relaunch();

        rig.Game.constructionController.RemoveResearch("gear_recipe");
        rig.Game.uiAlertController.SetResearchNotificationDirty();
        rig.Step(2);

        Assert.Equal(
            ["", "wheel_recipe"], rig.Game.researchController.GetAllResearchSlotItemsInOrder().Select(slot => slot.refDataRef));
    }

    private static GameRig Open(TestContent content)
    {
        var rig = content.Start();
        rig.Click("TabResearch");
        return rig;
    }

    /// <summary>
    /// Needs a slot that still shows Select, and returns once the popup has had time to hand over
    /// the choice.
    /// </summary>
    private static void Choose(GameRig rig, string name)
    {
        rig.Click("Select");
        rig.Click("Research", near: name);
        rig.Run(0.3);
    }
}
