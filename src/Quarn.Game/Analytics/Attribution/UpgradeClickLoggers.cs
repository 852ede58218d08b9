using Quarn.Game.Production.Screens.Recipes;

namespace Quarn.Game.Analytics.Attribution;

/// <summary>Reports the level of an upgrade whenever its button is clicked.</summary>
public abstract class UpgradeClickLogger(PushButton button, RecipeUpgradableItemView view) : Component
{
    protected abstract void Report(long level);

    protected override void OnCreated() => button.Clicked += OnClicked;

    protected override void OnDestroyed() => button.Clicked -= OnClicked;

    private void OnClicked() => Report(view.GetLevel());
}

/// <summary>Reports the first upgrade of the power's sustain.</summary>
public sealed class LogFirstPowerSustain(PushButton button, RecipeUpgradableItemView view) : UpgradeClickLogger(button, view)
{
    protected override void Report(long level)
    {
        if (level == 1)
            GDAdjust.LogFirstPowerSustain();
    }
}

/// <summary>Reports every upgrade of the power's capacity.</summary>
public sealed class LogMaxCapUpgrade(PushButton button, RecipeUpgradableItemView view) : UpgradeClickLogger(button, view)
{
    protected override void Report(long level) => GDAdjust.LogMaxCapUpgrade(level);
}
