using System.Numerics;
using Quarn.Game.Core.Root;
using Quarn.Game.Scenes;
using Quarn.Game.UI.Look;
using Quarn.Tools.RandomPlay;

namespace Quarn.Tools.Tests;

/// <summary>Random play let loose on a game with one fault planted in it, which it must report, and on the same game without.</summary>
public sealed class PlantedFaultTests
{
    private const int c_seed = 3;
    private const int c_actions = 400;

    private static readonly Dictionary<string, Action> s_plants = new()
    {
        ["a button that does nothing"] = () => Place(Ui.Button("Nothing"), new(0, 200)),
        // So that choosing another beside it, as in a row of choices, does not excuse it.
        ["a button that does nothing beside one that counts"] = () => Place(Ui.Row(Space.Small, Counter(), Ui.Button("Nothing")), new(0, 200), new(480, 90)),
        // Over everything, and answering neither the back key nor a press.
        ["a popup with no way out"] = () => Place(Node.Group(Ui.Veil(), Ui.Label("Caught")), Vector2.Zero, Display.Size),
        ["a negative stock"] = () => QuarnGame.Get().inventoryController.Transaction("planted_debt", -5),
        ["a button that throws"] = () =>
            Place(Ui.Button("Break").Set(button => button.Clicked += () => throw new InvalidOperationException("Planted")), new(0, 200)),
    };

    public static TheoryData<string, string> Faults { get; } = new()
    {
        { "a button that does nothing", "answered none of 5 presses: scene: QuarnButton Nothing" },
        { "a button that does nothing beside one that counts", "answered none of 5 presses: scene: QuarnButton Nothing" },
        { "a popup with no way out", "There is no way out of: Caught" },
        { "a negative stock", "A stock is negative: {\"reference\":\"planted_debt\"" },
        { "a button that throws", "InvalidOperationException: Planted" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_planted_fault_is_reported(string fault, string report)
    {
        var thrown = Assert.Throws<RigException>(() => Play(s_plants[fault]));

        Assert.Contains(report, thrown.ToString());
    }

    [Fact]
    public void The_same_play_of_a_sound_game_reports_nothing() => Play(plant: null);

    // Planted at every start of the main scene, so that relaunches and prestiges keep it.
    private static void Play(Action? plant)
    {
        var options = SavedGames.FirstDay with
        {
            Seed = c_seed,
            BeforeLaunch = _ => SceneLoader.Loaded += scene =>
            {
                if (scene == SceneTable.Construction)
                    plant?.Invoke();
            },
        };
        using var rig = new GameRig(options);
        new Monkey(rig, new Random(c_seed), new ControlTally(), new Milestones()).Play(c_actions);
    }

    private static Node Counter()
    {
        var presses = 0;
        return Ui.Button("Count").Set(button => button.Clicked += () => button.m_buttonText!.SetText($"Count {++presses}", false));
    }

    private static void Place(Node node, Vector2 at, Vector2? size = null)
    {
        node.Object.Transform.Size = size ?? new(240, 90);
        node.Object.Transform.AnchoredPosition = at;
        node.Object.AddToScene();
    }
}
