using Quarn.Game.Platform;

namespace Quarn.Game.Core.Root.Casual;

/// <summary>Runs named loading steps one after the other. A step that fails is reported, and the next one starts anyway.</summary>
public sealed class CasualGameLoader
{
    private readonly Queue<LoadingFunction> LoadingFunctions = [];
    private readonly List<Guid> cancelledLoadingFunctions = [];
    private LoadingFunction? activeLoadingFunction;
    private Action<bool>? onLoadComplete;
    private bool loadHasStarted;

    /// <summary>The length of the queue just after the latest registration.</summary>
    public int TotalSteps { get; private set; }

    public int LoadSequenceFailures { get; private set; }

    public bool GarbageCollectBetweenFunctions { get; set; } = true;

    /// <param name="functionToLoad">Starts the work, and is given the callback through which it reports once.</param>
    public void RegisterLoadingEvent(string debugName, Action<Action<bool>> functionToLoad)
    {
        LoadingFunctions.Enqueue(new LoadingFunction(functionToLoad, OnLoadFunctionCompleted, debugName));
        TotalSteps = LoadingFunctions.Count;
    }

    /// <param name="callback">Hears, after the last step, whether every step succeeded.</param>
    public void RegisterOnLoadComplete(Action<bool>? callback) => onLoadComplete = callback;

    public void LoadNext()
    {
        if (!loadHasStarted)
        {
            loadHasStarted = true;
            LogEvent("application", "load_bar_start");
        }
        if (GarbageCollectBetweenFunctions)
            Memory.RequestCollection();

        if (LoadingFunctions.TryDequeue(out var step))
            Start(step);
        else
            OnLoadFunctionCompleted(true);
    }

    public void OnLoadFunctionCompleted(bool success)
    {
        if (activeLoadingFunction is not { } step)
        {
            EngineLog.Warning("Warning loading function went null!");
            return;
        }

        if (cancelledLoadingFunctions.Remove(step.sequenceID))
        {
            EngineLog.Info("Skipping cancelled loading function");
            return;
        }

        if (!success)
            ReportFailure(step.debugName);

        activeLoadingFunction = null;
        if (LoadingFunctions.Count > 0)
            LoadNext();
        else if (onLoadComplete is not null)
            Finish(onLoadComplete);
    }

    /// <summary>Drops the waiting steps. One that is under way stays active, and its report will be swallowed.</summary>
    public void Cancel()
    {
        if (activeLoadingFunction is { } step)
            cancelledLoadingFunctions.Add(step.sequenceID);
        LoadingFunctions.Clear();
    }

    /// <summary>The steps that wait, without the one that is under way.</summary>
    public int StepsRemaining() => LoadingFunctions.Count;

    /// <summary>From 0 to 1, or not a number while no step was ever registered.</summary>
    public float PercentComplete() => Math.Clamp(1 - (float)StepsRemaining() / TotalSteps, 0, 1);

    public bool HasLoadingStarted() => loadHasStarted;

    public bool IsGameReady() => loadHasStarted && LoadingFunctions.Count == 0 && activeLoadingFunction is null;

    private static void LogEvent(string type, string name) => CasualGame.Get.tallexController.LogGenericEvent(type, name);

    private void Start(LoadingFunction step)
    {
        activeLoadingFunction = step;
        step.Start();
    }

    private void Finish(Action<bool> callback)
    {
        LogEvent("application", "load_bar_finished");
        callback(LoadSequenceFailures == 0);
    }

    private void ReportFailure(string stepName)
    {
        LoadSequenceFailures++;
        EngineLog.Guard($"{stepName}_fail", static text =>
        {
            var reporter = EngineRuntime.Current.GetService<ICrashReporter>();
            reporter.Log(text);
            reporter.ReportNonFatal(text);
        });
        LogEvent("loading_query_fail", stepName);
        EngineLog.Error($"Warning critial loading function failed: {stepName}");
    }

    private sealed record LoadingFunction(Action<Action<bool>> startLoad, Action<bool> onLoadComplete, string debugName = "unnamed")
    {
        public Guid sequenceID { get; } = Chance.NewGuid();

        public void Start() => startLoad(onLoadComplete);
    }
}
