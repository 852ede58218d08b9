namespace Quarn.Game.Combat;

/// <summary>Whether a line of the battle log announces a gain.</summary>
public enum EBattleReportType
{
    Generic,
    Reward,
}

/// <summary>One line of the battle log, already translated.</summary>
public sealed record BattleReport(EBattleReportType reportType, string reportString);
