using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing;

/// <summary>Confines the drawing of an object's descendants, and hits on them, to its rectangle.</summary>
public sealed class Clip : Component;
