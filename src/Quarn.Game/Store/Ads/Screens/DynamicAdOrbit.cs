namespace Quarn.Game.Store.Ads.Screens;

/// <summary>Turns its object on the spot, which carries a child that is off centre round in a circle.</summary>
public sealed class DynamicAdOrbit : Component, IPositionAnimator
{
    // Its own transform, which is the same for the component's life. It is read at each use because the power page sets an
    // orb's start angle before the orb's object is ever active, and so before any hook of this component has run.
    private Transform m_objectTransform => Transform;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float m_dynamicAdOrbitSpeed = 30;

    public void SetPosition(Vector3 position) => m_objectTransform.WorldPosition = position;

    public void SetRotation(Vector3 rotation) => m_objectTransform.LocalEulerAngles = rotation;

    public void SetPositionAndRotation(Vector3 position, Vector3 rotation)
    {
        SetPosition(position);
        SetRotation(rotation);
    }

    public void UpdatePosition() => m_objectTransform.Rotate(new(0, 0, m_dynamicAdOrbitSpeed * Clock.DeltaTime));
}
