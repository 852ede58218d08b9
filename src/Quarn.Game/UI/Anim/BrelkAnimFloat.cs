namespace Quarn.Game.UI.Anim;

/// <summary>Reports an eased number at each step. When it is stopped or skipped, it reports no last value.</summary>
public sealed class BrelkAnimFloat(float duration, float startDelay = 0) : BrelkAnimBase(duration, startDelay)
{
    private Action<float>? m_OnUpdate;
    private float m_result;
    private float m_startFloat;
    private float m_change;

    /// <param name="onUpdate">Null keeps the callback that it had.</param>
    public void SetFloats(float startFloat, float endFloat, Action<float>? onUpdate) =>
        (m_result, m_startFloat, m_change, m_OnUpdate) = (0, startFloat, endFloat - startFloat, onUpdate ?? m_OnUpdate);

    public override bool Update(float deltaTime)
    {
        var applies = base.Update(deltaTime);
        if (applies)
            OnUpdate();
        return applies;
    }

    public void OnUpdate()
    {
        m_result = EaseTime(currentTime, m_startFloat, m_change, Duration);
        m_OnUpdate?.Invoke(m_result);
    }
}
