using System.Text.RegularExpressions;

namespace Quarn.Game.Core.Diagnostics;

/// <summary>How many item references may match a pattern, and how many have so far.</summary>
/// <param name="warningMultiplier">The share of the limit above which the count is a violation.</param>
/// <remarks>A value: a copy counts on its own, so the validator counts on the definitions in its array.</remarks>
public struct ItemLimit(
    string pattern,
    string readableNamePrefix,
    string readableNameSuffix,
    int limit,
    bool printOnAdd,
    float warningMultiplier)
{
    public const float c_itemWarningLimitMultiplier = 0.75f;

    public readonly string readableNamePrefix = readableNamePrefix;
    public readonly string readableNameSuffix = readableNameSuffix;
    private readonly float m_itemWarningLimitMultiplier = warningMultiplier;

    public readonly Regex regex = new(pattern);
    public readonly int itemLimit = limit;

    public int itemCount { get; set; }

    public bool printOnAdd { get; set; } = printOnAdd;

    public void IncrementItemCount() => itemCount++;

    public void ResetItemCount() => itemCount = 0;

    public readonly bool IsValid() => m_itemWarningLimitMultiplier * itemLimit >= itemCount;

    public readonly string ReadableName() => $"\"{readableNamePrefix}*{readableNameSuffix}\"";
}
