/*
 * Clicks a button before and after its sound component is destroyed and expects a single Dust,
 * from the first click.
 */
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Tests.UI.Sound;

public sealed class ButtonSoundTests
{
    [Fact]
    public void A_button_plays_its_sound_until_that_component_is_destroyed()
    {
        using var rig = new TestContent().Start();
        var sound = new GDButtonSound { soundEvent = GDSoundEvents.EventKey.Dust };
        // The highest sort order keeps other canvases from covering the button.
        Node.Of(new Canvas { SortOrder = int.MaxValue }, Ui.Button("Grind").Also(sound).Fitted()).Object.AddToScene();
        rig.Step();

        rig.Click("Grind");
        sound.DestroyComponent();
        rig.Step();
        rig.Click("Grind");

        Assert.Single(rig.Audio.Played, "Dust");
    }
}
