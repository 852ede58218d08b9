namespace Quarn.Engine.Tests.Drawing;

/// <summary>What the drawing tests stand on: an engine whose display is 200 square and black.</summary>
public abstract class BlackDisplayTests : IDisposable
{
    private protected readonly EngineRig m_rig = new();

    private protected BlackDisplayTests() => (Display.Size, Display.Background) = (new(200), Color.Black);

    public virtual void Dispose()
    {
        m_rig.Dispose();
        GC.SuppressFinalize(this);
    }
}
