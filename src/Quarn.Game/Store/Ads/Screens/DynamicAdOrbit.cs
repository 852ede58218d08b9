namespace Quarn.Game.Store.Ads.Screens;

/// <summary>Turns its object on the spot, which carries a child that is off centre round in a circle.</summary>
public sealed class DynamicAdOrbit : Component, IPositionAnimator
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float m_dynamicAdOrbitSpeed { get; init; } = 30;

    public void SetPosition(Vector3 position) => Transform.WorldPosition = position;

    public void SetRotation(Vector3 rotation) => Transform.LocalEulerAngles = rotation;

    public void SetPositionAndRotation(Vector3 position, Vector3 rotation)
    {
        SetPosition(position);
        SetRotation(rotation);
    }

    public void UpdatePosition() => Transform.Rotate(new(0, 0, m_dynamicAdOrbitSpeed * Clock.DeltaTime));
}
