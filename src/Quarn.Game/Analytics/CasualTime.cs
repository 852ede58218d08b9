using Quarn.Game.Analytics.Delivery;

namespace Quarn.Game.Analytics;

/// <summary>Dates events in UTC, by the server's clock once that is known.</summary>
public sealed class CasualTime(CasualGame game) : TallexTime
{
    private readonly CasualGame m_game = game;

    public override DateTime GetDateTime() => m_game.GetCurrentTime();
}
