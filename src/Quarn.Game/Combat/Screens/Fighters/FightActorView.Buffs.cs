/*
 * Keeps one icon for each buff reference, and a queue of cure messages. Fighter events add icons
 * and queue messages; the calls made each frame then drop icons whose buff has ended and let out
 * one message at a time. A cured buff leaves at once and floats a copy of its icon away, while one
 * that runs out is just destroyed in UpdateBuffViews.
 */
using Quarn.Game.Combat.Actors;

namespace Quarn.Game.Combat.Screens.Fighters;

// An icon for each buff, and the messages of cures.
public partial class FightActorView
{
    private const float c_cureDequeueDelay = 0.4f;

    private protected Transform m_buffsParent = null!;

    private readonly Dictionary<string, BuffView> m_currentBuffViews = [];
    private readonly Queue<string?> cureQueue = [];
    /// <summary>
    /// Seconds until the queue is looked at again. It starts at 0, so the first frame already
    /// looks.
    /// </summary>
    private float m_fRefreshTime;

    private void CreateBuff(IBuffState buffState)
    {
        var icon = BuffView.Template.Instantiate(m_buffsParent.Owner);
        icon.Initialize(buffState);
        // Add throws on a reference that is already present, so OnReceiveBuff checks first, and
        // the list that Initialize walks must hold each reference once.
        m_currentBuffViews.Add(buffState.buff.reference, icon);
    }

    private void OnReceiveBuff(BuffActorEvent buffEvent)
    {
        // A buff that already has an icon keeps it, and only the sound plays again.
        if (!m_currentBuffViews.ContainsKey(buffEvent.buffState.buff.reference))
            CreateBuff(buffEvent.buffState);
        PlayBuffSound(buffEvent);
    }

    private static void PlayBuffSound(BuffActorEvent buffEvent)
    {
        // Only the first status effect picks the sound; a buff with none is silent.
        if (buffEvent.buffState.buff.statusEffects is [var first, ..])
            Play(first.GetSoundEventKey(buffEvent), buffEvent.buffAppliedSoundEventOverride);
    }

    private void OnCure(CureActorEvent cureEvent)
    {
        // Taking the icon out of the dictionary here keeps UpdateBuffViews from destroying it
        // later.
        if (!m_currentBuffViews.Remove(cureEvent.buffState.buff.reference, out var icon))
            return;

        var leaving = Spawn(BuffView.LeavingTemplate, m_buffsParent, icon.Transform);
        leaving.Initialize(cureEvent.buffState);
        leaving.Owner.Get<GraphicEffectView>()!.Initialize();
        icon.Owner.SetActive(false);
    }

    private void UpdateBuffViews()
    {
        foreach (var (reference, icon) in m_currentBuffViews)
        {
            if (icon.UpdateBuff())
                continue;

            icon.Owner.Destroy();
            // On current .NET, Remove does not break a running enumeration of the same dictionary,
            // though adding an entry would.
            m_currentBuffViews.Remove(reference);
        }
    }

    private void HideAllBuffViews()
    {
        foreach (var icon in m_currentBuffViews.Values)
            icon.Owner.SetActive(false);
        m_buffsParent.Owner.SetActive(false);
    }

    private void QueueCureMessages(IBuffState buffState)
    {
        foreach (var immunity in buffState.buff.immuneToBuffStatusEffects)
            cureQueue.Enqueue(immunity.cureMessage);
    }

    private void UpdateCureMessages()
    {
        // The timer runs on while the queue is empty, so a lone message waits about 0.4 seconds at
        // most, and queued ones come out at least 0.4 seconds apart.
        if ((m_fRefreshTime -= Clock.DeltaTime) > 0)
            return;

        m_fRefreshTime = c_cureDequeueDelay;
        HandleCureQueue();
    }

    private void HandleCureQueue()
    {
        if (cureQueue.TryDequeue(out var message))
            SpawnText(m_textCureEffectTemplate, message, m_contextualTextView.Transform).Initialize();
    }
}
