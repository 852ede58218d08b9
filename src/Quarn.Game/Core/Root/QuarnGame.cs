namespace Quarn.Game.Core.Root;

/// <summary>The root of the running game, which makes every controller and through which they are all found.</summary>
public partial class QuarnGame : CasualGame, IQuarnGame
{
    private static readonly RuntimeLocal<IQuarnGame?> m_quarnGameInterface = new();

    /// <summary>The running game. It is null only before the boot scene has woken a root.</summary>
    public static new IQuarnGame Get() => m_quarnGameInterface.Value!;

    public static void SetQuarnGameInterface(IQuarnGame? game) => m_quarnGameInterface.Value = game;

    protected override void OnCreated()
    {
        base.OnCreated();
        SetQuarnGameInterface(CasualGame.Get as IQuarnGame);
    }
}
