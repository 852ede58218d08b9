namespace Quarn.Engine.Layout;

/// <summary>
/// A component that acts once its object's children have been arranged, or its object has been moved to another slot, before
/// anything is drawn.
/// </summary>
internal interface IArrangeFollower
{
    void OnArranged();
}
