namespace Quarn.Game.Store.Ads.Screens;

/// <summary>Moves an object a little further in each frame.</summary>
public interface IPositionAnimator
{
    /// <param name="position">In the world.</param>
    void SetPosition(Vector3 position);

    /// <param name="rotation">Degrees about each axis.</param>
    void SetRotation(Vector3 rotation);

    void SetPositionAndRotation(Vector3 position, Vector3 rotation);

    void UpdatePosition();
}
