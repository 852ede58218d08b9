using Quarn.Game.Core.Root;

namespace Quarn.Harness.Fixtures;

/// <summary>
/// A game root that is made and never started, for a controller tested on its own that needs the root's analytics facade or
/// sign-in. Its rig needs the shipped content, which holds the settings that the root is made with. The locator finds it, as
/// the game's own root is found once it wakes, since the inventory reads the game's clock through it.
/// </summary>
public static class IdleRoot
{
    public static QuarnGame Create()
    {
        var game = new QuarnGame();
        game.Create();
        QuarnGame.SetQuarnGameInterface(game);
        return game;
    }
}
