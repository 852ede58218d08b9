/*
 * Checks the rig's own input: Fill finds a field by the text it shows and replaces it, and a drag
 * of 300 takes the slider to its full value, 1.
 */
using Quarn.Game.UI.Look;

namespace Quarn.Game.Tests.UI;

public sealed class RigInputTests
{
    [Fact]
    public void The_rig_types_over_a_field_and_drags_a_slider_to_its_end()
    {
        using var rig = new EngineRig(new() { ShippedContent = true });
        var form = Ui.Column(Space.Large, Ui.TextField("Your name").Into(out var field), Ui.Slider().Into(out var slider));
        Node.Of(new Canvas(), form.Filling()).Object.AddToScene();

        rig.Fill("Your name", "Fox");
        rig.Fill("Fox", "Zoë");
        rig.Drag(slider, by: new(300, 0));

        Assert.Equal(("Zoë", 1), (field.Text, slider.Value));
    }
}
