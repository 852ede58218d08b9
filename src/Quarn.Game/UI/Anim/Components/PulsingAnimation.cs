namespace Quarn.Game.UI.Anim.Components;

/// <summary>Makes an element pulse in size for as long as this component exists.</summary>
public sealed class PulsingAnimation : Component
{
    private BrelkAnimChain? m_chainAnim;

    /// <summary>Without one, nothing pulses.</summary>
    public Transform? m_targetTransform;

    /// <summary>Seconds for one pulse, down and up.</summary>
    public float m_duration = 1;

    public float m_scaleMax = 1;

    public float m_scaleMin = 0.75f;

    public void OnUpdateSize(float size) => m_targetTransform?.LocalScale = new(size);

    protected override void OnStarted()
    {
        var anim = BrelkAnim.Get();
        m_chainAnim = new(m_duration);
        m_chainAnim.Append(
            anim.GenerateFloatAnimation(m_scaleMax, m_scaleMin, m_duration / 2, OnUpdateSize),
            anim.GenerateFloatAnimation(m_scaleMin, m_scaleMax, m_duration / 2, OnUpdateSize));
        m_chainAnim.Loop(true);
        anim.AddAnimation(m_chainAnim);
    }

    protected override void OnDestroyed() => m_chainAnim!.Stop();
}
