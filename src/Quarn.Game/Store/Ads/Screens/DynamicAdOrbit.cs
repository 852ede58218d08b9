namespace Quarn.Game.Store.Ads.Screens;

/// <summary>Turns its object on the spot, which carries a child that is off centre round in a circle.</summary>
/// <param name="objectTransform">
/// The transform of the object that it goes on. It is given here because the power page sets an orb's start angle before
/// the orb's object is ever active, and so before any hook of this component has run.
/// </param>
public sealed class DynamicAdOrbit(Transform objectTransform) : Component, IPositionAnimator
{
    private readonly Transform m_objectTransform = objectTransform;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float m_dynamicAdOrbitSpeed { get; init; } = 30;

    public void SetPosition(Vector3 position) => m_objectTransform.WorldPosition = position;

    public void SetRotation(Vector3 rotation) => m_objectTransform.LocalEulerAngles = rotation;

    public void SetPositionAndRotation(Vector3 position, Vector3 rotation)
    {
        SetPosition(position);
        SetRotation(rotation);
    }

    public void UpdatePosition() => m_objectTransform.Rotate(new(0, 0, m_dynamicAdOrbitSpeed * Clock.DeltaTime));
}
