/*
 * Turns the cube about three axes at speeds that wander. StartTumbling draws the first speeds and
 * times, and RotateCube then runs once a frame: it moves each axis's speed on, applies the turn,
 * and last decides which axis rests. The orbiters reuse the same turn, so they follow the cube's
 * changes of direction.
 */
namespace Quarn.Game.Production.Screens.Machine.Orbits;

// Each axis drifts towards a speed that it draws anew every few seconds, while one of the three rests.
// Speeds are in degrees a second.
public sealed partial class PowerOrb
{
    private const float c_minRotationTime = 1.5f;
    private const float c_maxRotationTime = 3;
    private const float c_minRotationSpeed = 60;
    private const float c_maxRotationSpeed = 120;
    private const float c_minRotationDisableSwitch = 3;
    private const float c_maxRotationDisableSwitch = 5;
    private const float c_rotationDiffSpeed = 60;
    private const float c_restingAxisDrag = 0.95f;

    private Vector3 m_timeRemainingOnRotationAxes;
    private Vector3 m_desiredRotationSpeedForAxes;
    private Vector3 m_currentRotationSpeedForAxes;
    // 1 for an axis that may turn, 0 for the one that rests.
    private Vector3 m_currentDisabledRotationAxis = Vector3.One;
    /// <summary>
    /// Starts at 0, so the first frame already chooses an axis to rest.
    /// </summary>
    private float m_remainingDisableRotationAxisTime;

    /// <summary>
    /// The multiplier is applied here and not stored in the speeds, so a change in the power rate
    /// or boost shows at once.
    /// </summary>
    private Vector3 TurnThisFrame => m_currentRotationSpeedForAxes * Clock.DeltaTime * m_spinMultiplier;

    private static void GetRandomRotationTime(out float time) => time = Chance.Range(c_minRotationTime, c_maxRotationTime);

    /// <summary>
    /// At the initial multiplier of 0.7 this gives 42 to 84 degrees a second, either way. A raised
    /// multiplier reaches an axis at its next draw.
    /// </summary>
    private void GetRandomRotationSpeed(out float speed) =>
        speed = m_currentSpinMultiplier * Chance.Range(c_minRotationSpeed, c_maxRotationSpeed) * (BrelkMath.Proc(50) ? -1 : 1);

    private void StartTumbling()
    {
        GetRandomRotationTime(out m_timeRemainingOnRotationAxes.X);
        GetRandomRotationTime(out m_timeRemainingOnRotationAxes.Y);
        GetRandomRotationTime(out m_timeRemainingOnRotationAxes.Z);
        GetRandomRotationSpeed(out m_desiredRotationSpeedForAxes.X);
        GetRandomRotationSpeed(out m_desiredRotationSpeedForAxes.Y);
        GetRandomRotationSpeed(out m_desiredRotationSpeedForAxes.Z);
        // Starting at the desired speeds spares the cube a slow run-up from rest.
        m_currentRotationSpeedForAxes = m_desiredRotationSpeedForAxes;
    }

    private void RotateCube()
    {
        // The resting axis counts down too, so if its time has run out it draws a new speed on the
        // first frame it may turn again.
        m_timeRemainingOnRotationAxes -= new Vector3(Clock.DeltaTime);
        UpdateRotationOnAxis(
            ref m_currentRotationSpeedForAxes.X, ref m_timeRemainingOnRotationAxes.X, ref m_desiredRotationSpeedForAxes.X,
            ref m_currentDisabledRotationAxis.X);
        UpdateRotationOnAxis(
            ref m_currentRotationSpeedForAxes.Y, ref m_timeRemainingOnRotationAxes.Y, ref m_desiredRotationSpeedForAxes.Y,
            ref m_currentDisabledRotationAxis.Y);
        UpdateRotationOnAxis(
            ref m_currentRotationSpeedForAxes.Z, ref m_timeRemainingOnRotationAxes.Z, ref m_desiredRotationSpeedForAxes.Z,
            ref m_currentDisabledRotationAxis.Z);
        m_cube.Rotate(TurnThisFrame);
        UpdateRotationAxisDisable();
    }

    private void UpdateRotationOnAxis(ref float currentSpeed, ref float timeRemaining, ref float desiredSpeed, ref float axisFlag)
    {
        if (axisFlag <= 0)
        {
            // Each call keeps 95% of the speed, so the axis glides to rest instead of stopping
            // dead: after 60 calls about 5% is left.
            currentSpeed *= c_restingAxisDrag;
            return;
        }

        if (timeRemaining < 0)
        {
            GetRandomRotationTime(out timeRemaining);
            GetRandomRotationSpeed(out desiredSpeed);
        }
        // The speed changes by 60 a second, so going from 60 to -60 takes 2 seconds.
        currentSpeed = Blend.Towards(currentSpeed, desiredSpeed, c_rotationDiffSpeed * Clock.DeltaTime);
    }

    private void UpdateRotationAxisDisable()
    {
        m_remainingDisableRotationAxisTime -= Clock.DeltaTime;
        if (m_remainingDisableRotationAxisTime > 0)
            return;

        m_remainingDisableRotationAxisTime = Chance.Range(c_minRotationDisableSwitch, c_maxRotationDisableSwitch);
        // About a third each for resting Z, Y and X, in that order. The same axis may be drawn
        // twice running and then rests on.
        m_currentDisabledRotationAxis = Chance.Range(0f, 100f) switch
        {
            < 33.3f => new(1, 1, 0),
            < 66.6f => new(1, 0, 1),
            _ => new(0, 1, 1),
        };
    }
}
