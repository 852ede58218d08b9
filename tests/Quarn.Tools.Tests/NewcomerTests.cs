using System.Numerics;
using System.Text.RegularExpressions;
using Quarn.Engine.Controls;
using Quarn.Game.Scenes;
using Quarn.Game.UI.Look;
using Quarn.Tools.Playthrough;

namespace Quarn.Tools.Tests;

/// <summary>The newcomer of the playthrough, on a game with a few buttons of its own planted on the main scene.</summary>
public sealed class NewcomerTests
{
    private const int c_seed = 2;

    private static readonly TimeSpan s_play = TimeSpan.FromMinutes(4);

    [Fact]
    public void It_presses_most_often_what_a_line_on_the_screen_names()
    {
        var diary = Play(() =>
        {
            Place(Ui.Label("Press the Lever, it says."), new(0, 320), new(480, 60));
            Place(Ui.Button("Lever"), new(-130, 220));
            Place(Ui.Button("Handle"), new(130, 220));
        });

        var (lever, handle) = (Presses(diary, "Lever"), Presses(diary, "Handle"));
        Assert.True(lever > 3 * handle, $"Lever {lever}, Handle {handle}");
    }

    [Fact]
    public void It_never_chooses_what_is_covered_or_disabled()
    {
        var diary = Play(() =>
        {
            // Words that no button of the game's own bears: the Loadout's settings say "Hidden", and are reached in these minutes.
            Place(Ui.Label("Press Shutter and Latch, it says."), new(0, 320), new(480, 60));
            Place(Ui.Button("Shutter"), new(-130, 220));
            Place(Ui.Veil(), new(-130, 220), new(300, 150));
            Place(Ui.Button("Latch"), new(130, 220)).Get<Selectable>()!.Interactable = false;
        });

        Assert.Equal(0, Presses(diary, "Shutter") + Presses(diary, "Latch"));
        Assert.Contains("presses", diary);
    }

    // Entries of a list have no title of their own, and one entry's word does not name the entry beside it.
    [Fact]
    public void It_reads_no_entry_of_a_list_as_the_title_of_the_next()
    {
        var diary = Play(() =>
        {
            Place(Ui.Label("Press the Handle, it says."), new(0, 320), new(480, 60));
            var list = Place(Ui.Column(Space.Small), new(0, 120), new(240, 300));
            list.Add(new ListView());
            foreach (var name in new[] { "Lever", "Handle", "Knob" })
                Ui.Row(Space.None, Ui.Button(name).Grow()).Height(90).With(new EntryView()).Object.SetParent(list);
        });

        Assert.True(Presses(diary, "Handle") > 0);
        Assert.DoesNotMatch(@"presses ""\w+"" on ""(Lever|Handle|Knob)""", diary);
    }

    private static int Presses(string diary, string label) => Regex.Count(diary, $"presses \"{label}\"");

    // Planted at every start of the main scene. The diary has a line for each choice.
    private static string Play(Action plant)
    {
        var options = SavedGames.FirstMinutes with
        {
            Seed = c_seed,
            BeforeLaunch = _ => SceneLoader.Loaded += scene =>
            {
                if (scene == SceneTable.Construction)
                    plant();
            },
        };
        using var rig = new GameRig(options);
        using var diary = new StringWriter();
        new Newcomer(rig, new Journal(rig, diary), new Random(c_seed)).Play(s_play);
        return diary.ToString();
    }

    private static SceneObject Place(Node node, Vector2 at, Vector2? size = null)
    {
        node.Object.Transform.Size = size ?? new(240, 90);
        node.Object.Transform.AnchoredPosition = at;
        node.Object.AddToScene();
        return node.Object;
    }

    private sealed class ListView : Component;

    private sealed class EntryView : Component;
}
