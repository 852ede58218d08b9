using Quarn.Game.Analytics.Delivery;

namespace Quarn.Game.Analytics;

/// <summary>Dates events in UTC, by the server's clock once that is known.</summary>
public sealed class CasualTime(CasualGame game) : TallexTime
{
    public override DateTime GetDateTime() => game.GetCurrentTime();
}
