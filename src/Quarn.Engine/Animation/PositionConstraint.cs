using Quarn.Engine.Geometry;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Animation;

/// <summary>Keeps its object at the place in the world where another one is.</summary>
public sealed class PositionConstraint : Component
{
    public Transform? Source { get; set; }

    protected internal override void OnFrame()
    {
        if (Source.IsAlive())
            Transform.WorldPosition = Source.WorldPosition;
    }
}
