namespace Quarn.Game.Core.Root;

/// <summary>What the game's code can ask of the running root: its services, and operations on the player's account.</summary>
public partial interface IQuarnGame
{
    bool IsGameReady();
}
