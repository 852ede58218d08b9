namespace Quarn.Game.Core.Root;

/// <summary>The middle layer of the game's root: the services that any game of this kind needs, and its start-up queues.</summary>
public abstract partial class CasualGame : BrelkCore
{
    protected readonly CasualGameLoader m_casualContentLoader = new();
    protected readonly CasualGameLoader m_casualNetworkLoader = new();

    /// <summary>The running root. It is null only before the boot scene has woken one.</summary>
    public static CasualGame Get => (FindRoot("Error CasualGame has not been created yet!") as CasualGame)!;

    public override void RegisterController(BrelkController controller)
    {
        base.RegisterController(controller);
        m_casualContentLoader.RegisterLoadingEvent(controller.ToString()!, report => report(controller.LoadContent()));
    }

    /// <summary>Loads the content of every controller, all within this call.</summary>
    public virtual bool LoadContent()
    {
        m_casualContentLoader.LoadNext();
        return true;
    }

    public virtual bool IsGameReady() => m_casualNetworkLoader.IsGameReady();

    public override void Cleanup()
    {
        base.Cleanup();
        m_casualNetworkLoader.Cancel();
    }
}
