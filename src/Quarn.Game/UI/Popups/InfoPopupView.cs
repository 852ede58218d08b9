using Quarn.Game.Core.Web;

namespace Quarn.Game.UI.Popups;

/// <summary>The corner of the info popup that lies at its button.</summary>
public enum InfoPopupPivot
{
    BottomRight,
    TopRight,
    TopLeft,
    BottomLeft,
}

/// <summary>Explains a thing beside the button that asked: its text, perhaps a picture, and a way to dust it if it has one.</summary>
public sealed partial class InfoPopupView : CasualView
{
    private static readonly RuntimeLocal<BrelkImageCacher> m_webImage = new(() => new());

    private QuarnText m_text = null!;
    private QuarnImage m_image = null!;
    private GDScrollPanel m_textList = null!;

    // The gap between the button and the popup's corner.
    private readonly float m_padding = 43;

    /// <summary>Seconds.</summary>
    private readonly float m_imageFadeTime = 0.25f;

    private Transform? m_buttonTransform;

    public void Initialize(CasualViewController parentController, IInfoText infoText, Transform? buttonTransform, bool isResearch) =>
        Initialize(parentController, DescriptionOf(infoText, isResearch), buttonTransform, infoText, isResearch);

    public void Initialize(
        CasualViewController parentController, string? description, Transform? buttonTransform,
        IInfoText? infoText = null, bool isResearch = false)
    {
        var game = QuarnGame.Get();
        (m_inventoryController, m_quarnMessageController, m_constructionController) =
            (game.inventoryController, game.quarnMessageController, game.constructionController);
        m_buttonTransform = buttonTransform;
        m_text.SetText(description?.Replace(@"\n", "\n"));
        PlaceBeside(buttonTransform);
        LoadPicture(isResearch ? null : infoText?.infoImageSource);
        OfferDusting(infoText as IDustable);
        FitToRoom();
        Initialize(parentController);
    }

    /// <summary>The corner that makes the popup open towards the middle of the screen, which is the world's origin.</summary>
    public static InfoPopupPivot GetPivotFromLocation(Transform? button)
    {
        if (button is null)
            return InfoPopupPivot.TopLeft;

        var position = button.WorldPosition.AsVector2();
        var reach = (Vector2.One - button.Pivot) * button.Size * button.WorldScale.AsVector2();
        var halfHeight = (int)Display.Size.Y / 2;
        return (IsRight: position.X > reach.X, IsHigh: Math.Abs(position.Y - halfHeight) - reach.Y < halfHeight) switch
        {
            (true, true) => InfoPopupPivot.TopRight,
            (true, false) => InfoPopupPivot.BottomRight,
            (false, true) => InfoPopupPivot.TopLeft,
            (false, false) => InfoPopupPivot.BottomLeft,
        };
    }

    internal static string? DescriptionOf(IInfoText infoText, bool isResearch) =>
        isResearch ? infoText.researchInfoText : infoText.description;

    private void LoadPicture(string? source)
    {
        if (string.IsNullOrEmpty(source))
            return;

        if (source.StartsWith(Uri.UriSchemeHttp, StringComparison.Ordinal))
        {
            m_image.Owner.SetActive(true);
            m_webImage.Value.Fetch(source, picture => m_image.FadeIn(picture, m_imageFadeTime));
        }
        else
        {
            m_image.Owner.SetActive(true);
            m_image.FadeIn(Sprite.Load("Images/ConceptArt/" + source), m_imageFadeTime);
        }
    }

    private void PlaceBeside(Transform? button)
    {
        var panel = transitionTarget.Transform;
        panel.Pivot = GetPivotFromLocation(button) switch
        {
            InfoPopupPivot.BottomRight => Corner.BottomRight,
            InfoPopupPivot.TopRight => Corner.TopRight,
            InfoPopupPivot.TopLeft => Corner.TopLeft,
            _ => Corner.BottomLeft,
        };
        Owner.RebuildLayout();

        var place = button is null ? Vector2.Zero : Transform.WorldToLocal(button.WorldRect.Center);
        place.X += panel.Pivot.X == 0 ? m_padding : -m_padding;
        panel.LocalPosition = new(place, 0);
    }

    // From the corner at its button, it takes the room towards the middle of the screen. Its text scrolls only where the screen
    // is too short for it, and then the box ends below a whole line.
    private void FitToRoom()
    {
        var panel = transitionTarget.Transform;
        var (room, corner) = (Transform.Rect.Inflate(-Space.Page), panel.LocalPosition.AsVector2());
        var across = panel.Pivot.X == 0 ? room.XMax - corner.X : corner.X - room.XMin;
        var along = panel.Pivot.Y == 1 ? corner.Y - room.YMin : room.YMax - corner.Y;
        new Node(transitionTarget).Width(Math.Clamp(across, c_width, c_widest));
        var list = m_textList.Owner.Get<LayoutItem>()!;
        list.MaxHeight = float.PositiveInfinity;
        Owner.RebuildLayout();

        var overflow = panel.Height - along;
        if (overflow <= 0)
            return;

        var pitch = m_text.LineHeight * m_text.FontSize;
        var lines = Math.Max(c_fewestLines, MathF.Floor((m_textList.Transform.Height - overflow) / pitch));
        list.MaxHeight = lines * pitch;
        Owner.RebuildLayout();
    }
}
