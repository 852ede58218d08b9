using Quarn.Game.Platform;
using Quarn.Harness.Playing;
using Quarn.Platform.Ads;

namespace Quarn.Game.Tests.Store;

/// <summary>A store with one ad, and a player's ways with it.</summary>
internal static class Viewer
{
    public const string Drop = "drop";
    public const string Scrip = "loot_2";
    public const string CloseEarly = "Close without reward";

    /// <summary>Long enough for the placeholder to end and for what follows it to open.</summary>
    public const double VideoSeconds = 5.5;

    public static TestContent OneAd() => new TestContent().Storefront().Tag(Scrip).Ad(Drop, (Scrip, 10));

    extension(GameRig rig)
    {
        public LocalAdMediation Mediation => (LocalAdMediation)rig.Runtime.GetService<IAdMediation>();

        public long Views => rig.Game.adConfigs.FindOrCreate(Drop)!.GetAdViewCount();

        public void ClickAndWait(Target target, double seconds = 0.4)
        {
            rig.Click(target);
            rig.Run(seconds);
        }

        /// <summary>Moves the clocks on without the frames, and then runs just one.</summary>
        public void Skip(double seconds)
        {
            rig.Time.Advance(TimeSpan.FromSeconds(seconds));
            rig.Step();
        }
    }
}
