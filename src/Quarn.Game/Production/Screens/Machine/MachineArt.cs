namespace Quarn.Game.Production.Screens.Machine;

/// <summary>What the layouts of the machine share. Everything in it is drawn around one centre.</summary>
internal static class MachineArt
{
    /// <summary>Across the outermost ring.</summary>
    public const float Diameter = 740;

    /// <summary>How much larger than <see cref="Diameter"/> the dial swells at the highest rates.</summary>
    public const float FullestSwell = 1.045f;

    /// <summary>The accent at its hottest.</summary>
    public static Color Ember => Color.Lerp(Tone.Accent.ToColor(), Color.White, 0.5f);

    public static TNode Centred<TNode>(TNode node, float diameter, float scale = 1) where TNode : Node
    {
        node.Object.Transform.LocalScale = new(scale);
        return node.Sized(diameter).Pinned(Corner.Middle);
    }

    public static Node<ParticleEmitter> Particles(ParticleEmitter emitter, QuarnColorPalettes tone = Tone.Accent)
    {
        emitter.StartColor = tone.ToColor();
        return Node.Of(emitter).Pinned(Corner.Middle);
    }

    /// <summary>An object in the orb's space, which has no rectangle.</summary>
    public static Node Body(Vector3 position = default, float scale = 1, Vector3 rotation = default)
    {
        var body = new SceneObject(hasRect: false);
        (body.Transform.LocalPosition, body.Transform.LocalScale, body.Transform.LocalEulerAngles) =
            (position, new(scale), rotation);
        return new(body);
    }
}
