/*
 * Connects developer buttons to their handlers when the component starts. Four of the handlers
 * throw out of the click itself, while crashReporterButton sends a report to ICrashReporter
 * directly and throws nothing.
 */
using Quarn.Engine.Controls;
using Quarn.Game.Platform;

namespace Quarn.Game.Core.Diagnostics;

/// <summary>Makes a developer's buttons raise errors, to see that they reach the crash reporter.</summary>
public sealed class CrashTestTools : Component
{
    public required PushButton divideByZeroButton { get; init; }

    public required PushButton nullRefButton { get; init; }

    public required PushButton stackOverflowButton { get; init; }

    public required PushButton argOutOfRangeButton { get; init; }

    public required PushButton appThrowButton { get; init; }

    public required PushButton notImplementedButton { get; init; }

    public required PushButton crashReporterButton { get; init; }

    protected override void OnStarted()
    {
        divideByZeroButton.Clicked += () => { };
        nullRefButton.Clicked += () => throw new NullReferenceException();
        stackOverflowButton.Clicked += () => { };
        // Index 6 of an empty list makes the indexer throw ArgumentOutOfRangeException; the
        // discard turns the read into a valid statement.
        argOutOfRangeButton.Clicked += () => _ = new List<int>()[6];
        appThrowButton.Clicked += () => throw new ArgumentException("Crashing can be bad for your health.", "Dont even");
        notImplementedButton.Clicked += () => throw new NotImplementedException(); // Thrown on purpose
        // The service is looked up at the click, not at the start. The exception is created but
        // not thrown, so its text has a type and message but no stack trace.
        crashReporterButton.Clicked += () =>
            EngineRuntime.Current.GetService<ICrashReporter>().ReportNonFatal($"{new Exception()}");
    }
}
