namespace Quarn.Game.Analytics.Segments;

/// <summary>This game's profiler, which knows what counts as experience here.</summary>
public sealed class GDUserProfiler(QuarnGame game) : UserProfiler(game)
{
    public override long XP => game.m_user.Xp;
}
