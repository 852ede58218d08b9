namespace Quarn.Platform.Ads;

/// <summary>The ways in which the <see cref="LocalAdMediation"/> can be made to go wrong, as ad networks do.</summary>
public enum EAdMishap
{
    None,
    FailsToLoad,
    FailsToPlay,
}
