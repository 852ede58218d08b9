/*
 * Adds a bloom and a disc at the object's centre, both sized by its transformed x axis alone.
 */
namespace Quarn.Engine.Drawing.Solids;

/// <summary>A sphere of one flat colour.</summary>
public sealed class Ball : Solid
{
    internal override void Project(Projection projection, in Matrix4x4 toEye)
    {
        var diameter = AxesOf(toEye).X.Length();
        projection.AddBloom(toEye.Translation, diameter, Color);
        projection.AddDisc(toEye.Translation, diameter, Color);
    }
}
