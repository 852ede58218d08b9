using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Run;

public sealed partial class BattleLogView
{
    private const int c_lines = 5;
    private const float c_lineHeight = 46;
    private const string c_quietNote = "Nothing to report yet.";

    // Blows are drawn beside the fighters, and reach the log only as foes fall and finds are made: until then the card says so.
    private const string c_fightingNote = "Each foe beaten and each find is told here.";

    public static readonly Template<BattleLogView> Template = new(view =>
    {
        var lines = Column(Space.None);
        for (var i = 0; i < c_lines; i++)
        {
            lines.Containing(CombatLook.FlashingRow(new(), Caption()).Height(c_lineHeight).Into(out var line));
            view.m_battleLogs.Add(line);
        }
        var note = Caption(c_quietNote).Centered().Wrapped().Placed(EAlign.Center).Into(out view.m_emptyNote);
        return Card(Overlay(lines, note)).Padded(Space.Small);
    });
}
