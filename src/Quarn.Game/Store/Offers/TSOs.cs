/*
 * Turns game triggers into limited offers. OnTriggerActivated only buffers trigger names; the work
 * happens in TriggerSalesAtSurfacePoint, which first shows the running offers through ShowRunning
 * and then, if the cooldown is over, tries the buffered triggers through TryBegin until one offer
 * starts. A start empties the buffer and sets the cooldown, which Update counts down. Initialize
 * has to run before the other steps, since it fetches the controllers they use.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Store.Offers;

/// <summary>Triggered offers: a trigger that fires is remembered, and begins its offer's set at the next surface point.</summary>
public sealed class TSOs(IOfferRoot game, DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    public const string SOURCE_KEY = "tso";
    public const int MAX_BUFFER_SIZE = 20;

    private const int c_defaultCooldownSeconds = 600;

    private readonly IOfferRoot m_game = game;
    private readonly Queue<string> m_triggerBuffer = [];
    private SharedDataCacheController m_dataCacheController = null!;
    private DynamicOfferSets m_offerSets = null!;
    private BrelkTimeController m_time = null!;
    private GameTriggers? m_gameTriggers;
    private Features m_features = null!;
    private GameSettings m_gameSettings = null!;
    private int m_cooldownSeconds = c_defaultCooldownSeconds;

    /// <summary>Seconds of play until another offer may begin.</summary>
    private float m_cooldownRemaining;

    /// <summary>Whole Unix seconds by the server's clock.</summary>
    private int Now => (int)m_time.CurrentUnixTime();

    public override void Initialize()
    {
        m_dataCacheController = QuarnGame.Get().dataCacheController;
        (m_offerSets, m_time, m_gameTriggers) = (m_game.m_offerSets, m_game.timeController, m_game.m_gameTriggers);
        (m_features, m_gameSettings) = (m_game.features, m_game.m_gameSettings);
        base.Initialize();
    }

    public override void OnDataUpdated()
    {
        if (m_features.GetValue(OfferRules.c_feature))
            m_gameTriggers!.RegisterCallback(OnTriggerActivated);
        m_cooldownSeconds = m_gameSettings.GetInt("tso_cooldown_seconds", c_defaultCooldownSeconds);
        base.OnDataUpdated();
    }

    public override void Update(float deltaTime)
    {
        // This runs on below zero, which does no harm because the only test is whether it is
        // greater than 0.
        m_cooldownRemaining -= deltaTime;
        base.Update(deltaTime);
    }

    public override void Cleanup()
    {
        // The field is null until Initialize has run, so a cleanup before that skips this call.
        m_gameTriggers?.UnregisterCallback(OnTriggerActivated);
        base.Cleanup();
    }

    public void OnTriggerActivated(IReadOnlyList<string> triggers)
    {
        foreach (var trigger in triggers)
        {
            // Making room before adding keeps the buffer at 20 at most: a 21st trigger pushes out
            // the oldest. Repeated triggers are not merged, so each takes a place.
            if (m_triggerBuffer.Count == MAX_BUFFER_SIZE)
                m_triggerBuffer.Dequeue();
            m_triggerBuffer.Enqueue(trigger);
        }
    }

    /// <summary>Shows the offers that are running, and begins at most one more.</summary>
    public void TriggerSalesAtSurfacePoint(int surfacePoint, Action<bool>? onPurchaseComplete)
    {
        if (!m_features.GetValue(OfferRules.c_feature) || !m_game.IsOnlineAndTimeValid())
            return;

        // An offer with no list of surface points compares as null and is left out. FindAll builds
        // a new list, so the removal further down does not touch the documents.
        var candidates = CasualData.TSOs.GetDocuments().FindAll(tso => tso.surfacePoints?.Contains(surfacePoint) == true);
        var (allowsOverlap, shown) = ShowRunning(candidates, onPurchaseComplete);
        // The cooldown holds back new offers only, which is why the running ones are shown before
        // this test.
        if (m_cooldownRemaining > 0)
            return;

        candidates.RemoveAll(shown.Contains);

        // The newest trigger is tried first, from a snapshot of the buffer. Overlap needs consent
        // from one side: either every visible running offer allows it, or the new one does.
        var triggered =
            from trigger in m_triggerBuffer.Reverse().ToList()
            from tso in candidates
            where tso.gameTrigger == trigger && (allowsOverlap || tso.allowOverlap)
            select tso;
        // The query is lazy, so Any calls TryBegin one offer at a time and stops at the first that
        // starts. If none does, the triggers stay buffered for the next surface point and no
        // cooldown begins.
        if (triggered.Any(tso => TryBegin(tso, onPurchaseComplete)))
        {
            m_triggerBuffer.Clear();
            m_cooldownRemaining = m_cooldownSeconds;
        }
    }

    /// <returns>Whether all of them that are visible allow another beside them, and the offers that were shown.</returns>
    private (bool AllowsOverlap, List<RDTSO> Shown) ShowRunning(List<RDTSO> candidates, Action<bool>? onPurchaseComplete)
    {
        // Starting from true means that with nothing running, any candidate may begin.
        var (allowsOverlap, now) = (true, Now);
        List<RDTSO> shown = [];
        foreach (var set in m_offerSets.GetActiveSetsBySource(SOURCE_KEY))
        {
            var running = candidates.Find(tso =>
                tso.offerSet == set.Reference && EndOfRunningWindow(tso) is not null);
            if (running is null)
                continue;

            // One visible offer that forbids overlap settles the result as false. A set that is
            // not visible has no say, but is still passed on below and listed as shown, which
            // keeps it from being begun again.
            if (set.IsVisible(now))
                allowsOverlap &= running.allowOverlap;
            set.ShowExistingOffer(enforceViewLimits: true, onPurchaseComplete);
            shown.Add(running);
        }
        return (allowsOverlap, shown);
    }

    private bool TryBegin(RDTSO tso, Action<bool>? onPurchaseComplete)
    {
        // Outside its schedule window, or with an unknown offer set, the offer is passed over and
        // the caller tries the next match.
        if (EndOfRunningWindow(tso) is not { } windowEnd || m_offerSets.Get(tso.offerSet) is not { } set)
            return false;

        var recordExpiry = OfferRules.MinutesLater(Now, tso.activationIntervalMinutes, windowEnd);
        return set.ShowOffer(enforceViewLimits: true, recordExpiry, SOURCE_KEY, onPurchaseComplete);
    }

    private int? EndOfRunningWindow(RDTSO tso) =>
        OfferRules.EndOfRunningWindow(m_dataCacheController.GetEventSchedule(tso.schedule));
}
