/*
 * Shows a list of pictures one at a time, with wrap-around arrows and a dot per page. Create
 * builds the popup and passes the paths to Setup, which loads the sprites; once all are loaded,
 * OnAllImagesLoaded makes the dots and opens page 0. The arrows go through Turn to SetCarousel,
 * which alone moves m_currentIndex.
 */
namespace Quarn.Game.UI.Popups;

/// <summary>Pages through packaged pictures. Whoever creates it shows it.</summary>
public sealed partial class CarouselPopup : PopupView
{
    public const string TemplateName = "CarouselPopupTemplate";

    private readonly List<Sprite> m_items = [];
    private List<SceneObject> m_dots = [];
    private QuarnImage m_carouselImage = null!;
    private SceneObject m_nextButton = null!;
    private SceneObject m_prevButton = null!;
    private SceneObject m_dotContainer = null!;
    private SceneObject m_activeDot = null!;
    private int m_currentIndex;

    public static CarouselPopup? Create(CasualViewController? controller, Transform parentContainer, string imagePath) =>
        Create(controller, parentContainer, [imagePath]);

    /// <summary>
    /// Null when the template yields no CarouselPopup. The caller's own list goes to Setup, which
    /// empties it, so pass a copy if the paths are needed again.
    /// </summary>
    public static CarouselPopup? Create(CasualViewController? controller, Transform parentContainer, List<string> imagePaths)
    {
        var popup = Create(TemplateName, parentContainer, allowBackButtonDismiss: false, controller) as CarouselPopup;
        popup?.Setup(imagePaths);
        return popup;
    }

    /// <summary>Takes each path off the list as it loads. At one that names no picture it stops, and lays nothing out.</summary>
    public void Setup(List<string> items)
    {
        m_items.Clear();
        while (items.Count > 0 && Sprite.Load(items[0]) is { } sprite)
        {
            m_items.Add(sprite);
            items.RemoveAt(0);
        }

        // Also true for a list that was empty from the start: the controls are then hidden and
        // SetCarousel only logs.
        if (items.Count == 0)
            OnAllImagesLoaded();
    }

    public void SetCarousel(int index)
    {
        if (m_items.ElementAtOrDefault(index) is not { } item)
        {
            EngineLog.Info("CarouselPopup: Sprite not found for index " + index);
            return;
        }

        // The old page's dot comes back before the new one is hidden. In the other order,
        // reopening the current page would show its plain dot beside the active one.
        m_dots.ElementAtOrDefault(m_currentIndex)?.SetActive(true);
        m_currentIndex = index;
        SetItem(item, index);

        // The active dot stands in the place of the plain one of its page.
        if (m_dots.ElementAtOrDefault(index) is { } dot)
        {
            m_activeDot.SetSiblingIndex(dot.SiblingIndex);
            dot.SetActive(false);
        }
    }

    public void SetItem(Sprite item, int index) => (m_carouselImage.Sprite, m_carouselImage.Color) = (item, Color.White);

    public void GoToNext() => Turn(1);

    public void GoToPrev() => Turn(-1);

    private void Turn(int pages)
    {
        // Adding the count keeps the sum from going negative: with 3 pictures, back from 0 gives
        // (0 - 1 + 3) % 3 = 2. The guard avoids a remainder by zero.
        if (m_items.Count > 0)
            SetCarousel((m_currentIndex + pages + m_items.Count) % m_items.Count);
    }

    private void OnAllImagesLoaded()
    {
        m_dots = [.. m_items.Select(_ => InactiveDot().Object)];
        m_dots.ForEach(dot => dot.SetParent(m_dotContainer));

        if (m_items.Count <= 1)
        {
            foreach (var control in (SceneObject[])[m_dotContainer, m_nextButton, m_prevButton])
                control.SetActive(false);
        }
        SetCarousel(0);
    }
}
