using Quarn.Engine.Drawing.Meshes;

namespace Quarn.Game.UI.Widgets.Meshes;

/// <summary>The object's rectangle in one flat colour, which is what a mesh graphic is unless it builds something else.</summary>
public sealed class SolidColourRectangle : MeshGraphic;
