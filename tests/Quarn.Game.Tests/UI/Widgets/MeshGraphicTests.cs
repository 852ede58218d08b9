/*
 * Checks the geometry and colours of graphics that build their own meshes, and of the gradient
 * effect that recolours the meshes of others. Show places a graphic in a 200 by 200 square around
 * the origin, so its edges lie at 100 on each side. Some tests then read vertices and indices
 * directly, while others call HuesAt, which captures the rendered picture and names the colour at
 * given points. Positions have their origin at the middle of the picture and Y pointing up.
 */
using Quarn.Engine.Animation;
using Quarn.Engine.Drawing.Meshes;
using Quarn.Engine.Text;
using Quarn.Game.UI.Widgets.Meshes;
using static Quarn.Game.UI.Widgets.Meshes.GradientEffect;

namespace Quarn.Game.Tests.UI.Widgets;

public sealed class MeshGraphicTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData(20, 21, 20)]
    [InlineData(7, 9, 7)]
    public void A_circle_closes_its_fan_after_its_sides(int sides, int vertices, int triangles)
    {
        var mesh = Show(new SolidColourCircle { m_sides = sides }).Mesh;

        Assert.Equal((vertices, 3 * triangles), (mesh.Vertices.Count, mesh.Indices.Count));
        Assert.Equal([triangles, 0, 1], mesh.Indices.TakeLast(3));
        Assert.Equal(new Vector3(100, 0, 0), mesh.Vertices[1].Position);
    }

    [Fact]
    public void A_mesh_is_built_again_for_a_new_rectangle_and_on_request()
    {
        var image = Show(new GradientImage { TopLeft = Color.Red, BottomRight = Color.Blue });
        Assert.Equal("red blue", HuesAt(new(-90, 90), new(90, -90)));

        (image.TopLeft, image.BottomRight) = (Color.Blue, Color.Red);
        image.UpdateGradient();
        Assert.Equal("blue red", HuesAt(new(-90, 90), new(90, -90)));

        image.Transform.Pivot = Vector2.Zero;
        // With the pivot in a corner the square spans 0 to 200 instead of -100 to 100, so the top
        // right vertex moves from 100 to 200 on both axes.
        Assert.Equal(new Vector3(200, 200, 0), image.Mesh.Vertices[2].Position);
    }

    /// <param name="hues">At the top left and at the bottom right.</param>
    [Theory]
    [InlineData(false, GradientOrientations.Horizontal, "red blue")]
    [InlineData(false, GradientOrientations.Vertical, "red blue")]
    [InlineData(true, GradientOrientations.Horizontal, "blue red")]
    [InlineData(true, GradientOrientations.Vertical, "red blue")]
    public void An_effect_shades_images_and_meshes_alike(bool objectSpace, GradientOrientations orientation, string hues)
    {
        foreach (var graphic in new Graphic[] { new Image(), new SolidColourRectangle() })
        {
            Show(graphic).Owner.Add(new GradientEffect
            {
                m_ColorOne = Color.Red,
                m_ColorTwo = Color.Blue,
                isText = false,
                useObjectSpace = objectSpace,
                m_Orientation = orientation,
            });
            // The two points are opposite corners, so one pair tells the direction of a horizontal
            // and of a vertical gradient alike. Object space reverses only the horizontal one.
            Assert.Equal(hues, HuesAt(new(-90, 90), new(90, -90)));
        }
    }

    [Fact]
    public void The_whole_is_measured_from_999_and_minus_999_so_that_a_mesh_beyond_them_starts_part_way()
    {
        var mesh = new Mesh();
        mesh.AddQuad(At(1000, 10), At(1100, 10), At(1100, 0), At(1000, 0));
        var effect = new GradientEffect { m_ColorOne = Color.Red, m_ColorTwo = Color.Blue, isText = false, useObjectSpace = true };
        new SceneObject().AddToScene().Add(effect);

        effect.ModifyMesh(mesh);

        // The smallest X starts at 999 and 1000 does not lower it, while the largest rises to
        // 1100. The width is then 1100 - 999 = 101, and the left edge lies (1000 - 999) / 101 of
        // the way along.
        Assert.Equal(Color.Lerp(Color.Blue, Color.Red, 1 / 101f), mesh.Vertices.MinBy(vertex => vertex.Position.X).Color);

        static Vertex At(float x, float y) => new(new(x, y, 0), Color.White);
    }

    [Fact]
    public void Glyphs_are_shaded_downwards_whatever_the_orientation()
    {
        var text = Show(new TextBlock { Text = "I", FontSize = 150, Font = EFont.Bold, Align = ETextAlign.Center });
        text.Owner.Add(new GradientEffect { m_ColorOne = Color.Red, m_ColorTwo = Color.Blue });

        // Both points lie on the stem of the "I" at the same X, so a horizontal gradient would
        // give them the same colour.
        Assert.Equal("red blue", HuesAt(new(0, 45), new(0, -45)));
    }

    [Fact]
    public void A_line_stops_at_its_visible_fraction_and_takes_its_width_and_colour_from_along_the_way()
    {
        var line = Show(new GDUILineRenderer
        {
            m_LinePositions = Points(0, 100, 200, 300),
            m_VisibleFraction = 0.5f,
            m_LineWidth = 10,
            m_UseSizeCurve = true,
            m_SizeCurve = new Curve((0, 1), (1, 3)),
            m_UseGradient = true,
            m_Gradient = Gradient.Between(Color.Black, Color.White),
        });

        var vertices = line.Mesh.Vertices;
        // Half of the 300 long line is visible. The quads start 60 apart and are held at 150 once
        // they reach the end.
        Assert.Equal([0, 60, 120, 150, 150], vertices.Chunk(4).Select(quad => MathF.Round(quad[0].Position.X)));
        Assert.Equal([-5, 5], vertices.Take(2).Select(vertex => MathF.Round(vertex.Position.Y)));
        // Width and colour go by the share of the whole line, not of its visible part: at 0.5 the
        // curve gives 2, so the width is 10 * 2 = 20, or 10 to each side, and the gradient is at
        // grey.
        Assert.Equal((-10, Color.Grey), (MathF.Round(vertices[^1].Position.Y), vertices[^1].Color));
    }

    [Fact]
    public void A_joint_is_kept_together_and_a_lost_point_empties_the_line()
    {
        var points = Points(0, 1, 2, 3, 4, 5, 6, 7);
        var line = Show(new GDUILineRenderer { m_LinePositions = points, m_SnapTogetherControlPoints = true });
        // Points 3 and 4 form the joint, so moving 4 pulls 3 onto it. The ends 0 and 7 have no
        // partner, and 1 is not part of a joint.
        foreach (var moved in new[] { 0, 1, 4, 7 })
            line.AdjustedLine(moved);
        Assert.Equal([0, 1, 2, 4, 4, 5, 6, 7], points.Select(point => point.LocalPosition.X));

        points[5].Owner.Destroy();
        line.AdjustedLine(5);
        Assert.Empty(line.Mesh.Vertices);
        Assert.Contains(m_rig.Log.Messages, message => message.Contains("Found null LinePosition!"));
    }

    private static T Show<T>(T graphic) where T : Graphic
    {
        Node.Of(graphic).Object.AddToScene().Transform.Size = new(200);
        return graphic;
    }

    private static Transform[] Points(params float[] xs) => Array.ConvertAll(xs, x =>
    {
        var point = new SceneObject().Transform;
        point.LocalPosition = new(x, 0, 0);
        return point;
    });

    private static string HuesAt(params Vector2[] points)
    {
        using var picture = Renderer.Capture();
        // Picture rows count downwards, so Y is subtracted from the middle.
        var colors = points.Select(point => picture.GetPixel(picture.Width / 2 + (int)point.X, picture.Height / 2 - (int)point.Y));
        // Red and blue are compared by their difference, so white, grey, black and an even mix all
        // come out as "neither". Ten pixels inside a 200 wide gradient the difference is still
        // about 0.9.
        return string.Join(
            ' ', colors.Select(color => (color.R - color.B) switch { > 0.3f => "red", < -0.3f => "blue", _ => "neither" }));
    }
}
