using System.Collections;

namespace Quarn.Game.Core.Root.Lifecycle;

/// <summary>Work that takes one step each frame. What it yields is ignored.</summary>
public sealed class BrelkSubroutine(IEnumerator? subroutine)
{
    private readonly IEnumerator? m_subroutine = subroutine;

    /// <summary>Takes one step, and returns whether there is more to do.</summary>
    public bool Run() => m_subroutine?.MoveNext() ?? false;
}
