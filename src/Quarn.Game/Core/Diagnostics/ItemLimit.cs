using System.Text.RegularExpressions;

namespace Quarn.Game.Core.Diagnostics;

/// <summary>How many item references may match a pattern, and how many have so far.</summary>
/// <param name="warningMultiplier">The share of the limit above which the count is a violation.</param>
public sealed class ItemLimit(
    string pattern,
    string readableNamePrefix,
    string readableNameSuffix,
    int limit,
    bool printOnAdd = false,
    float warningMultiplier = ItemLimit.c_itemWarningLimitMultiplier)
{
    public const float c_itemWarningLimitMultiplier = 0.75f;

    public Regex regex { get; } = new(pattern);

    public int itemLimit => limit;

    public int itemCount { get; set; }

    public bool printOnAdd { get; set; } = printOnAdd;

    public void IncrementItemCount() => itemCount++;

    public void ResetItemCount() => itemCount = 0;

    public bool IsValid() => itemCount <= warningMultiplier * limit;

    public string ReadableName() => $"\"{readableNamePrefix}*{readableNameSuffix}\"";
}
