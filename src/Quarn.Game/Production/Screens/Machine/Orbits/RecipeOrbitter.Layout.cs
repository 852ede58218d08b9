using Quarn.Engine.Drawing.Solids;
using static Quarn.Game.Production.Screens.Machine.MachineArt;

namespace Quarn.Game.Production.Screens.Machine.Orbits;

public sealed partial class RecipeOrbitter
{
    internal static Node<RecipeOrbitter> Layout(float radius)
    {
        // Brighter than can be shown, so that a moon dimmed by an empty store is still warm and not grey.
        var color = Color.Lerp(Tone.Accent.ToColor(), Color.White, 0.2f).Shaded(1.25f);
        var view = new RecipeOrbitter
        {
            m_meshRenderer = new Ball(),
            m_orbitLine = new() { Points = Polyline.Circle(radius), Gradient = Gradient.Solid(color), Width = 3, Enabled = false },
        };
        var moon = Body(new(radius, 0, 0)).Containing(Body(scale: 0.7f).Also(view.m_meshRenderer))
            .IntoTransform(out view.m_meshTransform).Inactive();
        return Body().Also(view.m_orbitLine).Containing(moon).With(view);
    }
}
