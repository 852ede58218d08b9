namespace Quarn.Game.Core.Web;

/// <summary>Says whether the game counts as online.</summary>
public interface INetworkStatus
{
    bool IsNetworkAvailable();
}
