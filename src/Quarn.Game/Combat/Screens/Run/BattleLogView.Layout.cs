/*
 * Builds the log as a card of five fixed-height rows, and puts each row into m_battleLogs as it is
 * made, since ShowBattleLog reuses these rows and creates none.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Run;

public sealed partial class BattleLogView
{
    private const int c_lines = 5;
    private const float c_lineHeight = 46;

    public static readonly Template<BattleLogView> Template = new(view =>
    {
        var lines = Column(Space.None);
        for (var i = 0; i < c_lines; i++)
        {
            lines.Containing(CombatLook.FlashingRow(new(), Caption()).Height(c_lineHeight).Into(out var line));
            view.m_battleLogs.Add(line);
        }
        return Card(lines).Padded(Space.Small);
    });
}
