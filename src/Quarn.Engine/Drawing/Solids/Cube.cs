/*
 * Turns a cube into a bloom and up to three plates, since sides facing away from the eye are
 * dropped before shading.
 */
namespace Quarn.Engine.Drawing.Solids;

/// <summary>A cube that is lit from above.</summary>
public sealed class Cube : Solid
{
    private static readonly Vector3 s_towardsLight = Vector3.Normalize(new(-0.5f, 0.8f, -0.35f));

    internal override void Project(Projection projection, in Matrix4x4 toEye)
    {
        var (x, y, z) = AxesOf(toEye);
        projection.AddBloom(toEye.Translation, x.Length(), Color);
        foreach (var (normal, u, v) in (ReadOnlySpan<(Vector3, Vector3, Vector3)>)[(x, y, z), (y, z, x), (z, x, y)])
        {
            AddSide(projection, toEye.Translation, normal, u, v);
            AddSide(projection, toEye.Translation, -normal, u, v);
        }
    }

    private void AddSide(Projection projection, Vector3 centre, Vector3 normal, Vector3 u, Vector3 v)
    {
        // The eye is at the origin, so a side faces it only when its outward normal points against
        // its middle.
        var middle = centre + normal / 2;
        if (Vector3.Dot(normal, middle) >= 0)
            return;

        var light = Vector3.Dot(Vector3.Normalize(normal), s_towardsLight);
        // At 0.4 the colour is unchanged; a light of 1 blends 60% towards white, and -1 shades by
        // 0.44.
        var color = light > 0.4f
            ? Color.Lerp(Color, Color.White.WithAlpha(Color.A), light - 0.4f)
            : Color.Shaded(1 + (light - 0.4f) * 0.4f);
        projection.AddPlate(middle, u, v, color);
    }
}
