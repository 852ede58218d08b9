/*
 * Builds the orb's scene: a camera, a cube with inner and outer squares on its faces, twelve
 * orbiters, and a flat particle layer for the boost. The squares and orbiters go into lists whose
 * order the rest of the class relies on when it shows squares by level and binds recipes.
 */
using Quarn.Engine.Drawing.Solids;
using static Quarn.Game.Production.Screens.Machine.MachineArt;

namespace Quarn.Game.Production.Screens.Machine.Orbits;

public sealed partial class PowerOrb
{
    private const int c_orbitters = 12;
    private const float c_cubeSide = 4.8f;
    private const float c_innermostOrbit = 7;
    private const float c_outermostOrbit = 8.4f;

    /// <summary>
    /// Opposite faces stand next to each other, because the inner squares are switched on in pairs
    /// by list index. Reordering this changes which faces light up together.
    /// </summary>
    private static readonly (Vector3 Normal, Vector3 Rotation)[] s_faces =
    [
        (Vector3.UnitZ, default), (-Vector3.UnitZ, default),
        (Vector3.UnitX, new(0, 90, 0)), (-Vector3.UnitX, new(0, 90, 0)),
        (Vector3.UnitY, new(90, 0, 0)), (-Vector3.UnitY, new(90, 0, 0)),
    ];

    public static readonly Template<PowerOrb> Template = new(view =>
    {
        var camera = Body(new(0, 0, c_initialCamPos)).IntoTransform(out view.m_camera);
        // Inactive until UpdateCubeEvolution finds a level above 0.
        var cube = Body(scale: c_cubeSide, rotation: new(-28, 38, 12)).Also(new Cube { Color = Tone.Accent.ToColor() }).Inactive();
        // Distance and side are in the cube's own units, so 0.6 lies 0.6 * 4.8 = 2.88 from its
        // centre.
        AddSquares(cube, view.m_innerSquares, Ember.WithAlpha(0.8f), distance: 0.6f, side: 0.56f, border: 0.05f);
        AddSquares(cube, view.m_outerSquares, Tone.Accent.ToColor().WithAlpha(0.5f), distance: 0.95f, side: 0.8f, border: 0.02f);

        var space = Node.Of(new PerspectiveView { Camera = view.m_camera }, camera, cube.IntoTransform(out view.m_cube));
        for (var i = 0; i < c_orbitters; i++)
        {
            // Four radii repeat three times: 7, about 7.47, about 7.93 and 8.4.
            var orbit = RecipeOrbitter.Layout(float.Lerp(c_innermostOrbit, c_outermostOrbit, i % 4 / 3f));
            view.m_recipeOrbitters.Add(orbit.Component);
            // The orbiters hang from the space and not from the cube, so they neither turn with it
            // nor vanish while it is inactive.
            space.Containing(orbit);
        }

        var boost = new ParticleEmitter
        {
            StartRadius = (150, 260),
            Speed = (20, 60),
            StartSize = (3, 6),
            OrbitalSpeed = 3,
            StreakSeconds = 0.07f,
        };
        return Node.Group(space.Into(out view.m_view).Filling(), Particles(boost, Tone.Progress).Into(out view.m_boostParticles))
            .Filling();
    });

    private static void AddSquares(Node cube, List<SceneObject> squares, Color color, float distance, float side, float border)
    {
        foreach (var (normal, rotation) in s_faces)
        {
            var square = Body(normal * distance, side, rotation).Also(new Square { Color = color, Border = border });
            squares.Add(square.Object);
            cube.Containing(square);
        }
    }
}
