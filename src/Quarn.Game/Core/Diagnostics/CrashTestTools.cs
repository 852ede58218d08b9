using Quarn.Engine.Controls;
using Quarn.Game.Platform;

namespace Quarn.Game.Core.Diagnostics;

/// <summary>Makes a developer's buttons raise errors, to see that they reach the crash reporter.</summary>
public sealed class CrashTestTools : Component
{
    /// <summary>Does nothing when clicked.</summary>
    public PushButton? divideByZeroButton { get; init; }

    public PushButton? nullRefButton { get; init; }

    /// <summary>Does nothing when clicked.</summary>
    public PushButton? stackOverflowButton { get; init; }

    public PushButton? argOutOfRangeButton { get; init; }

    public PushButton? appThrowButton { get; init; }

    public PushButton? notImplementedButton { get; init; }

    public PushButton? crashReporterButton { get; init; }

    protected override void OnStarted()
    {
        nullRefButton?.Clicked += () => throw new NullReferenceException();
        argOutOfRangeButton?.Clicked += () => _ = new List<int>()[6];
        appThrowButton?.Clicked += () => throw new ArgumentException("Crashing can be bad for your health.", "Dont even");
        notImplementedButton?.Clicked += () => throw new NotImplementedException(); // Thrown on purpose
        crashReporterButton?.Clicked += () =>
            EngineRuntime.Current.GetService<ICrashReporter>().ReportNonFatal($"{new Exception()}");
    }
}
