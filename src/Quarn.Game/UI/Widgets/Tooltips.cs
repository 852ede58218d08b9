namespace Quarn.Game.UI.Widgets;

/// <summary>Shows a tooltip for as long as its object is held.</summary>
public sealed class HoverToggle(SceneObject toolTipObject) : Component, IHoverHandler, IPressHandler
{
    public SceneObject toolTipObject = toolTipObject;

    public void OnPointerEnter(PointerEvent pointer) => toolTipObject.SetActive(true);

    public void OnPointerExit(PointerEvent pointer) => toolTipObject.SetActive(false);

    public void OnPointerDown(PointerEvent pointer) => toolTipObject.SetActive(true);

    public void OnPointerUp(PointerEvent pointer) => toolTipObject.SetActive(false);

    protected override void OnCreated() => toolTipObject.SetActive(false);

    protected override void OnFrame()
    {
        if (InputRouter.Current.TouchCount == 0)
            toolTipObject.SetActive(false);
    }
}

/// <summary>A tooltip that code shows and hides.</summary>
public sealed class GDToolTip(AlphaGroup tooltip) : Component
{
    public AlphaGroup Tooltip = tooltip;

    public void ShowTooltip() => Tooltip.Alpha = 1;

    public void HideTooltip() => Tooltip.Alpha = 0;

    protected override void OnCreated() => HideTooltip();
}

/// <summary>Marks an object that the pointer may rest on.</summary>
public sealed class HoverCursor : Component;
