using Quarn.Game.UI.Widgets.Meshes;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.PowerPage;

/// <summary>Holds the power card to the height that the machine can spare. A taller card scrolls, and fades where it is cut.</summary>
public sealed class PowerCardRoom(GDScrollPanel list, LayoutItem limit, SceneObject fade) : Component
{
    private const float c_tallest = 800;

    /// <summary>What the card leaves of its page: enough for the story, and for a machine whose caption can be read.</summary>
    private const float c_roomBelow = 700;

    public static Node Around(Node card)
    {
        var limit = new LayoutItem { MaxHeight = c_tallest };
        var list = ScrollList(Column(Space.None, card)).Also(limit);
        var fade = Fade();
        return list.Containing(fade).Also(new PowerCardRoom(list.Component, limit, fade.Object));
    }

    protected override void OnFrame()
    {
        // In its first frame the page has no height yet.
        var spare = Transform.Parent!.Height - c_roomBelow;
        limit.MaxHeight = spare > 0 ? Math.Min(spare, c_tallest) : c_tallest;
        fade.SetActive(list.VerticalNormalizedPosition * (list.Content.Height - Transform.Height) > 1);
    }

    private static Node Fade()
    {
        var ground = Tone.Background.ToColor();
        var clear = ground.WithAlpha(0);
        var fade = Node.Of(new GradientImage { TopLeft = clear, TopRight = clear, BottomLeft = ground, BottomRight = ground })
            .Set(image => image.UpdateGradient()).Pinned(Corner.Bottom).Inactive();
        var transform = fade.Object.Transform;
        (transform.AnchorMin, transform.AnchorMax, transform.SizeDelta) = (Corner.BottomLeft, Corner.BottomRight, new(0, Sizes.Icon));
        return fade;
    }
}
