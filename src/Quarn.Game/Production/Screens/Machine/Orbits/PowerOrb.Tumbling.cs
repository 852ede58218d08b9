namespace Quarn.Game.Production.Screens.Machine.Orbits;

// Each axis drifts towards a speed that it draws anew every few seconds, while one of the three rests.
// Speeds are in degrees a second.
public sealed partial class PowerOrb
{
    private const int c_axes = 3;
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
    private int? m_currentDisabledRotationAxis;
    private float m_remainingDisableRotationAxisTime;

    private Vector3 TurnThisFrame => m_currentRotationSpeedForAxes * Clock.DeltaTime * m_spinMultiplier;

    private static float GetRandomRotationTime() => Chance.Range(c_minRotationTime, c_maxRotationTime);

    private float GetRandomRotationSpeed() =>
        m_currentSpinMultiplier * Chance.Range(c_minRotationSpeed, c_maxRotationSpeed) * (BrelkMath.Proc(50) ? -1 : 1);

    private void StartTumbling()
    {
        m_timeRemainingOnRotationAxes = new(GetRandomRotationTime(), GetRandomRotationTime(), GetRandomRotationTime());
        m_desiredRotationSpeedForAxes = new(GetRandomRotationSpeed(), GetRandomRotationSpeed(), GetRandomRotationSpeed());
        m_currentRotationSpeedForAxes = m_desiredRotationSpeedForAxes;
    }

    private void RotateCube()
    {
        m_timeRemainingOnRotationAxes -= new Vector3(Clock.DeltaTime);
        for (var axis = 0; axis < c_axes; axis++)
            UpdateRotationOnAxis(axis);
        m_cube.Rotate(TurnThisFrame);
        UpdateRotationAxisDisable();
    }

    private void UpdateRotationOnAxis(int axis)
    {
        if (axis == m_currentDisabledRotationAxis)
        {
            m_currentRotationSpeedForAxes[axis] *= c_restingAxisDrag;
            return;
        }

        if (m_timeRemainingOnRotationAxes[axis] < 0)
        {
            m_timeRemainingOnRotationAxes[axis] = GetRandomRotationTime();
            m_desiredRotationSpeedForAxes[axis] = GetRandomRotationSpeed();
        }
        m_currentRotationSpeedForAxes[axis] = Blend.Towards(
            m_currentRotationSpeedForAxes[axis], m_desiredRotationSpeedForAxes[axis], c_rotationDiffSpeed * Clock.DeltaTime);
    }

    private void UpdateRotationAxisDisable()
    {
        m_remainingDisableRotationAxisTime -= Clock.DeltaTime;
        if (m_remainingDisableRotationAxisTime > 0)
            return;

        m_remainingDisableRotationAxisTime = Chance.Range(c_minRotationDisableSwitch, c_maxRotationDisableSwitch);
        m_currentDisabledRotationAxis = Chance.Range(0f, 100f) switch { < 33.3f => 2, < 66.6f => 1, _ => 0 };
    }
}
