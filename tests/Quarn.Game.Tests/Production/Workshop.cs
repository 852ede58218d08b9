namespace Quarn.Game.Tests.Production;

/// <summary>Short ways to set production up and to step one part of it, with no frame in between.</summary>
internal static class Workshop
{
    /// <summary>An owned recipe that is made of coal, two for each unit, and which hangs on power by one unit of that.</summary>
    public static TestContent Iron(long capacity = 100, double speed = 1, long volume = 1, long? sustainSeconds = null) =>
        new TestContent().Tag("coal").Recipe("iron", [("power", 1), ("coal", 2)], capacity, speed, volume, sustainSeconds)
            .StartWith("iron_recipe");

    extension(TestContent content)
    {
        /// <summary>Costs one coin, and is owned.</summary>
        public TestContent Booster(string reference, int seconds, long percent = 10) => content
            .Add(new RDSpeedBooster
            {
                reference = reference,
                durationInSeconds = seconds,
                speedUpPercent = percent,
                costItem = TestContent.Coin,
                costAmount = 1,
            })
            .StartWith(reference);

        /// <summary>A recipe that is on offer for research.</summary>
        public TestContent Offer(string product, long cost, string item = TestContent.Coin) =>
            content.Recipe(product, ("power", 1)).Price<RDRecipe>(product, cost, item).Reveal($"{product}_recipe");
    }

    extension(GameRig rig)
    {
        public Recipe Recipe(string product) => rig.Game.dataCacheController.GetRecipe($"{product}_recipe")!;

        public void Stock(params (string Item, long Quantity)[] stocks)
        {
            foreach (var (item, quantity) in stocks)
                rig.Give(item, quantity - rig.Held(item));
        }

        public bool Produce(string product, double seconds) =>
            rig.Game.recipeController.UpdateRecipe(seconds, rig.Recipe(product));

        public void Generate(string product) => rig.Game.recipeController.OnPressedGenerateButton(
            rig.Recipe(product).GetProductItem(), rig.Recipe(product).GetItem(), rig.Recipe(product));

        public ResearchSlotItem Research(int slot, string product, long rate)
        {
            var item = rig.Game.researchController.UpdateResearchSlotWithResearchable(slot, rig.Recipe(product))!;
            (item.currentRate, rig.Recipe(product).remainingTimeToProgressInSeconds) = (rate, 1.0 / Math.Max(1, rate));
            return item;
        }

        public SpeedBoosterSlotItem? Boost(string product, string booster, long count = 1)
        {
            var definition = rig.Game.dataCacheController.GetSpeedBooster(booster)!;
            rig.Game.speedBoosterController.ApplyBoosterToRecipe(definition, rig.Recipe(product), count, out var slot, out _);
            return slot;
        }

        /// <summary>A list that grows by each toast raised from now on.</summary>
        public List<string> RecordToasts()
        {
            var recorder = new Recorder<string>();
            rig.Game.quarnMessageController.SubscribeToQuarnMessage(recorder);
            return recorder;
        }
    }

    private sealed class Recorder<T> : List<T>, IBrelkObserver<T>
    {
        public void OnEmit(T value) => Add(value);
    }
}
