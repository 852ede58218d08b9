namespace Quarn.Game.UI.Palette;

/// <summary>The shapes of a scheme, in the order in which its file lists them.</summary>
public enum QuarnImagePalettes
{
    Button1,
    Button2,
    Panel1,
    Panel2,
    RecipePanel,
    PowerRecipePanel,
    Background1,
    ProgressBarBack,
    ProgressBarFill,
    NotificationIcon1,
    SliderBarBackground,
    EnemyPanel,
    PlayerPanel,
    AbilitySlotBG,
    LabelPanel1,
    CloseButton,
    DropdownButtonBG,
    DropdownButtonIcon,
    AbilityButton,
    SubstanceViewPanel,
    PopupPanel,
    SliderToggleButton,
    closeIcon,
    InfoTextButton,
    PaletteCount,
}
