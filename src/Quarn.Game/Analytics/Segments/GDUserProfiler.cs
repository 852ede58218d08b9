namespace Quarn.Game.Analytics.Segments;

/// <summary>This game's profiler, which knows what counts as experience here.</summary>
public sealed class GDUserProfiler(CasualGame game, UserController user) : UserProfiler(game)
{
    public override long XP => user.Xp;
}
