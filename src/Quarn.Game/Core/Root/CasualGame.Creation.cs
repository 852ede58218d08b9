namespace Quarn.Game.Core.Root;

// The order of creation is the order of every lifecycle call, and a controller is given only those made before it.
public abstract partial class CasualGame
{
    public override void Create()
    {
        base.Create();

        // The device, the network and the player's account.

        // Reference data and what is drawn straight from it.

        // Analytics and the player's state.

        // Tests, features and segments.

        // Scores, events and notifications.

        // Items, mail and settings.

        // Offers.
    }
}
