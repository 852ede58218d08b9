namespace Quarn.Game.Core.Devices;

/// <summary>The entry for the platform's own prompt to review the game.</summary>
public static class NativeReviewRequest
{
    /// <summary>Does nothing: the platform that this build is for has no such prompt.</summary>
    public static void RequestReview()
    {
    }
}
