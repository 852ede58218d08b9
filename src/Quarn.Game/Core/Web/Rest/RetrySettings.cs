namespace Quarn.Game.Core.Web.Rest;

/// <summary>When a failed request is tried again. The defaults give a single attempt.</summary>
public sealed record RetrySettings
{
    /// <summary>How many attempts may follow the first.</summary>
    public int MaxRetries { get; set; }

    /// <summary>Added to the delay of every retry.</summary>
    public int InitialBackoffMilliseconds { get; set; }

    /// <summary>A retry whose delay would reach this is not made.</summary>
    public int MaxBackoffMilliseconds { get; set; } = int.MaxValue;

    public HashSet<int>? NoRetryErrorCodes { get; set; }

    /// <summary>The seconds to wait before the next attempt, or null when there is to be none.</summary>
    public float? DelayAfter(int status, int retriesMade)
    {
        if (retriesMade >= MaxRetries || NoRetryErrorCodes?.Contains(status) == true)
            return null;

        var milliseconds = InitialBackoffMilliseconds + (retriesMade == 0 ? 0 : MathF.Pow(2, retriesMade) * 1000);
        return milliseconds < MaxBackoffMilliseconds ? milliseconds / 1000 : null;
    }
}
