namespace Quarn.Game.Analytics.Delivery;

/// <summary>The clock that dates events.</summary>
public class TallexTime
{
    public virtual DateTime GetDateTime() => Clock.LocalNow;
}
