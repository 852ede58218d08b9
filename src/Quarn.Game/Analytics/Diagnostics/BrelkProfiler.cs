/*
 * Measures named stretches of code and logs each total. The static operations go to the instance
 * that was constructed last, and without one they do nothing, with Stop returning 0. Each timer
 * operation first calls Initialize, which creates the sample table or refuses while profiling is
 * off, and then works on the table under the lock.
 */
using static Quarn.Game.Core.Config.CasualEnvironment;

namespace Quarn.Game.Analytics.Diagnostics;

/// <summary>Stopwatches for a developer, which write each measurement to the log. Make one, and the static operations work.</summary>
public sealed class BrelkProfiler
{
    private static readonly RuntimeLocal<BrelkProfiler?> _self = new();

    /// <summary>
    /// The same thread takes this lock again when a timer operation reports, which Lock allows.
    /// </summary>
    private readonly Lock profilerLockObject = new();
    private Dictionary<string, BrelkProfilerData>? profileData;

    public BrelkProfiler() => _self.Value = this;

    public ELogType logAsLevel = ELogType.Log;

    public bool EnableProfiling = true;

    /// <summary>Reports starts too, so that the log shows what ran inside what.</summary>
    public bool EnableCallStackReporting;

    public static BrelkProfiler? Get() => _self.Value;

    public static void Start(string name) => Get()?.StartTimer(name);

    public static float Stop(string name) => Get()?.StopTimer(name) ?? 0;

    public static void Flush() => Get()?.FlushProfileLogs();

    /// <summary>Whether the profiler works at all.</summary>
    public bool Initialize()
    {
        if (!EnableProfiling)
            return false;
        profileData ??= [];
        return true;
    }

    public void StartTimer(string name)
    {
        if (Get() is null)
        {
            EngineLog.Warning("Profiler not instantiated!");
            return;
        }

        if (!Initialize())
            return;

        lock (profilerLockObject)
        {
            // A known name keeps its sample, so its times add up: runs of 5 and 7 milliseconds
            // make the second stop return 12.
            profileData!.TryAdd(name, new(name));
            if (EnableCallStackReporting)
                Report(name, isStarting: true);
            // Started after the report, so that writing the log is not measured in this sample.
            profileData[name].Start();
        }
    }

    /// <summary>Returns the milliseconds of all this name's measurements since the last flush.</summary>
    public float StopTimer(string name)
    {
        if (!Initialize())
            return 0;

        lock (profilerLockObject)
        {
            if (!profileData!.TryGetValue(name, out var sample))
            {
                EngineLog.Warning($"BrelkProfiler[{name}] - Requested ProfileData not found");
                return 0;
            }

            sample.Stop();
            Report(name, isStarting: false);
            return sample.elapsedMilliseconds;
        }
    }

    public void FlushProfileLogs()
    {
        if (!Initialize())
            return;

        // Samples that are still running go too, and a later stop for such a name warns and
        // returns 0.
        lock (profilerLockObject)
            profileData!.Clear();
    }

    public void Report(string name, bool isStarting)
    {
        if (!Initialize())
            return;

        // Errors are written as warnings, and a level other than these three writes nothing.
        if (logAsLevel is ELogType.Error or ELogType.Warning)
            EngineLog.Warning(Describe(name, isStarting));
        else if (logAsLevel == ELogType.Log)
            EngineLog.Info(Describe(name, isStarting));
    }

    private string Describe(string name, bool isStarting)
    {
        lock (profilerLockObject)
        {
            // A name without a sample can come from a direct call of Report. Otherwise, while call
            // stack reporting is off, the line reads, for example, [12ms], a tab and
            // BrelkProfilerData[load].
            return profileData!.GetValueOrDefault(name) switch
            {
                null => $"BrelkProfilerData[{name}] - Invalid profiler name",
                var sample when !EnableCallStackReporting => $"[{sample.elapsedMilliseconds}ms]\t{sample}",
                var sample => isStarting ? $"{sample}\tStart" : $"{sample}\tComplete{sample.elapsedMilliseconds}ms",
            };
        }
    }
}
