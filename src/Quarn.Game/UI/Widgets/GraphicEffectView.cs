/*
 * Plays one run of a pooled effect at a time. Initialize starts a move of the whole object and a
 * fade for each target graphic, and every fade reports to OnFaded when it ends. The last one
 * restores the colours and despawns the object, so that it can be initialised again. The starting
 * colours and the pool are taken once, on the first run.
 */
using Quarn.Game.Core.Pooling;
using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Widgets;

/// <summary>A number or an icon that drifts away, fades, and goes back to its pool.</summary>
public sealed class GraphicEffectView : Component
{
    public float m_stayStillDuration = 1;
    public float m_stayFadeDuration = 1;
    public Vector3 m_movement;
    public float m_movementDuration = 1;
    public BrelkAnimEaseType m_movementEaseType = BrelkAnimEaseType.EaseInExp;
    public List<Graphic> m_targetGraphics = [];

    /// <summary>Other than 0, each run drifts sideways by a random amount up to this.</summary>
    public float m_randomMovementX;

    private bool m_isInitValuesSet;
    private List<Color> m_initColors = [];
    private ObjectPoolController m_objectPoolController = null!;
    private int m_fadesLeft;

    /// <summary>Lines that rise from where a reward was earned.</summary>
    public static Template<GraphicEffectView> RewardTemplate { get; } = new(view =>
    {
        var text = Ui.Label(tone: Tone.Good).Centered();
        (view.m_stayStillDuration, view.m_stayFadeDuration, view.m_movementDuration) = (0, 0.3f, 1.1f);
        (view.m_movement, view.m_movementEaseType) = (new(0, 120, 0), BrelkAnimEaseType.Linear);
        view.m_targetGraphics = [text.Component];
        return Ui.Outlined(text).Pinned(Corner.Middle).Fitted();
    });

    /// <summary>Starts a run from where the object is.</summary>
    public void Initialize()
    {
        // The colours must be read before the first fade touches them. Later runs rely on OnFaded
        // having put them back.
        if (!m_isInitValuesSet)
            TakeInitValues();
        // This overwrites X rather than adding to it, so drifts do not build up over runs. At 30,
        // X falls between -30 and 30, whatever it was before.
        if (m_randomMovementX != 0)
            m_movement.X = Chance.Range(-m_randomMovementX, m_randomMovementX);

        var (tweens, start) = (BrelkAnim.Get(), Transform.LocalPosition.AsVector2());
        tweens.Translate(
            Owner, start, start + m_movement.AsVector2(), m_movementDuration, null, m_stayStillDuration, m_movementEaseType);
        // Set before any fade starts, because OnFaded counts down from it.
        m_fadesLeft = m_targetGraphics.Count;
        foreach (var graphic in m_targetGraphics)
            tweens.FadeOut(graphic, m_movementDuration, OnFaded, m_stayFadeDuration, m_movementEaseType);
    }

    private void TakeInitValues()
    {
        m_objectPoolController = QuarnGame.Get().objectPoolController;
        m_initColors = m_targetGraphics.ConvertAll(graphic => graphic.Color);
        m_isInitValuesSet = true;
    }

    private void OnFaded()
    {
        // With three graphics the first two calls leave 2 and 1 and return; the third reaches 0
        // and ends the run.
        if (--m_fadesLeft != 0)
            return;

        // Colours are matched to graphics by position, so m_targetGraphics must keep its order and
        // length after the first run.
        foreach (var (graphic, color) in m_targetGraphics.Zip(m_initColors))
            graphic.Color = color;
        m_objectPoolController.Despawn(this);
    }
}
