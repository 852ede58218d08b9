namespace Quarn.Engine.Drawing.Solids;

/// <summary>A flat square in its object's x and y, seen from both sides.</summary>
public sealed class Square : Solid
{
    /// <summary>Above zero, only a border is drawn, this wide as a fraction of a side.</summary>
    public float Border { get; set; }

    internal override void Project(Projection projection, in Matrix4x4 toEye)
    {
        var (x, y, _) = AxesOf(toEye);
        projection.AddPlate(toEye.Translation, x, y, Color, Border);
    }
}
