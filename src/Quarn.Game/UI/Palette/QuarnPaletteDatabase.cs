namespace Quarn.Game.UI.Palette;

/// <summary>One colour scheme. An entry is found by its position; its name only labels it in the file.</summary>
public sealed class QuarnPaletteDatabase
{
    public List<QuarnColorPaletteDefinition> colorPalettes = [];
    public List<QuarnFontPaletteDefinition> fontPalettes = [];
    public List<QuarnImagePaletteDefinition> imagePalettes = [];

    /// <summary>The colours of a scheme, in the order in which its file lists them.</summary>
    public enum QuarnColorPalettes
    {
        Button1Enabled,
        Button1Disabled,
        Button2Enabled,
        Button2Disabled,
        Panel1,
        Panel2,
        Panel3,
        PopupPanel,
        Background1,
        LabelTextMain,
        ButtonText1Enabled,
        ButtonText1Disabled,
        ButtonText2Enabled,
        ButtonText2Disabled,
        ProgressBarBack,
        ProgressBarFill,
        LabelTextSecondary,
        NotificationIcon1,
        ProgressBarLabel,
        SliderBarBackground,
        SliderBarFill,
        ButtonIcon,
        PowerPanel,
        NotificationIcon2,
        PowerAccelerationBar,
        SpeedBoostLabel,
        HighlightedStoryLog,
        ButtonBackground,
        BoosterButtonEnabled,
        BoosterButtonDisabled,
        UpgradableProgressing,
        PowerButton,
        DropdownBorder,
        BackgroundOverlay,
        EquippedEquipmentBorder,
        NewText,
        EquipmentSelected,
        GoodButton,
        BadButton,
        ChannelingAbilityBorder,
        StoryLog,
        CastingBarFill,
        CastingBarBack,
        ProgressBarFill2,
        PaletteCount,
    }

    /// <summary>The text styles of a scheme, in the order in which its file lists them.</summary>
    public enum QuarnFontPalettes
    {
        Title,
        Medium,
        Small,
        Tiny,
        MediumButton,
        Log,
        HitEffect,
        PaletteCount,
    }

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
}

/// <summary>A colour of a scheme.</summary>
public sealed class QuarnColorPaletteDefinition
{
    public QuarnColorPalettes name;
    public Color color = Color.White;
}

/// <summary>A text style of a scheme.</summary>
public sealed class QuarnFontPaletteDefinition
{
    public QuarnFontPalettes name;
    public int fontSize = 32;
    public EFont? font;
}

/// <summary>A shape of a scheme.</summary>
public sealed class QuarnImagePaletteDefinition
{
    public QuarnImagePalettes name;

    /// <summary>One of the <see cref="Shapes"/>, a packaged picture or an icon.</summary>
    public string? sprite;

    public EImageType displayType = EImageType.Sliced;
    public bool fillCenter = true;
    public bool preserveAspect = true;
    public bool enabled = true;
}

/// <summary>How a sprite is fitted to its rectangle.</summary>
public enum EImageType
{
    Simple,

    /// <summary>Stretched to any proportions, with its corners kept.</summary>
    Sliced,

    /// <summary>Uncovered up to a fill amount.</summary>
    Filled,
}
