using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Text;

/// <summary>A label that translates its content, dresses from the palette, and can bounce when it changes.</summary>
public class QuarnText : LocalizedText
{
    private const int c_easeCount = 23;

    public bool useFontPalette;
    public bool useColorPalette;
    public QuarnFontPalettes fontPalette;
    public QuarnColorPalettes fontColorPalette;
    public bool isLocalized = true;
    public bool bounceTextOnUpdate;
    public Vector2 textScaleFactor = new(1.1f);
    public float durationOfAnimIntro = 0.1f;
    public BrelkAnimEaseType easeOfAnimIntro = BrelkAnimEaseType.Linear;
    public float durationOfAnimOutro = 0.2f;
    public BrelkAnimEaseType easeOfAnimOutro = BrelkAnimEaseType.BounceOut;

    private bool bDirtyText = true;
    private BrelkAnimChain? chain;
    private string? m_LocalizedTag;

    /// <summary>The reference or raw text last set. One that a layout gives is translated in the label's first frame.</summary>
    public string? localizedTag
    {
        get => m_LocalizedTag;
        init => Text = m_LocalizedTag = value;
    }

    /// <summary>Multiplies the size of the palette's font.</summary>
    public float FontScale { get; set; } = 1;

    public void ApplyPalette()
    {
        if (useFontPalette)
        {
            var definition = QuarnPaletteManager.GetFontDefinition(fontPalette);
            // An entry without a font takes the engine's default face.
            (FontSize, Font) = (definition.fontSize * FontScale, definition.font.GetValueOrDefault());
        }
        if (useColorPalette)
            ApplyColorPalette(fontColorPalette);
    }

    public void ApplyColorPalette(QuarnColorPalettes entry) => Color = QuarnPaletteManager.GetColor(entry);

    public void EnableColorPalette()
    {
        if (useColorPalette)
            return;

        useColorPalette = true;
        ApplyPalette();
    }

    public void DisableColorPalette() => useColorPalette = false;

    public virtual void SetText(string? newLocalizationTag, bool bNeedsLocalization = true, bool bounceTextOnUpdate = false)
    {
        if (IsDestroyed)
            return;

        (m_LocalizedTag, isLocalized, this.bounceTextOnUpdate) = (newLocalizationTag, bNeedsLocalization, bounceTextOnUpdate);
        UpdateText();
    }

    public void UpdateText()
    {
        if (IsDestroyed)
            return;

        bDirtyText = false;
        if (!isLocalized)
            Text = m_LocalizedTag;
        else if (!string.IsNullOrEmpty(m_LocalizedTag))
            Text = Translate(m_LocalizedTag);

        if (bounceTextOnUpdate)
            ApplyBounceAnimation();
    }

    public void ApplyBounceAnimation()
    {
        if (chain?.IsComplete() == false)
            chain.SkipAnimation();
        FixBadAnimationCurves();

        var rest = Transform.LocalScale;
        var peak = new Vector3(rest.AsVector2() * textScaleFactor, 1);
        chain = new BrelkAnimChain(0);
        chain.Append(BrelkAnim.Get().GenerateScale(Owner, rest, peak, durationOfAnimIntro, curveType: easeOfAnimIntro));
        chain.Append(BrelkAnim.Get().GenerateScale(Owner, peak, rest, durationOfAnimOutro, curveType: easeOfAnimOutro));
        BrelkAnim.Get().AddAnimation(chain);
    }

    public void FixBadAnimationCurves()
    {
        if ((int)easeOfAnimIntro >= c_easeCount)
            easeOfAnimIntro = BrelkAnimEaseType.BounceIn;
        if ((int)easeOfAnimOutro >= c_easeCount)
            easeOfAnimOutro = BrelkAnimEaseType.BounceOut;
    }

    protected override void OnCreated() => ApplyPalette();

    protected override void OnFrame()
    {
        if (bDirtyText)
            UpdateText();
    }

    private string Translate(string reference)
    {
        // The consent window and the splash have labels before there is anything to translate with: looked up there, a
        // label would stop the start with a null reference. It shows its reference as a missing translation does.
        var game = CasualGame.Get;
        var translation = game?.localizationController is { } localizations ? localizations.TranslateString(reference, "") : reference;
        if (!string.IsNullOrEmpty(translation))
            return translation;

        if (game?.environment is { DebugLocalizationText: true })
            Color = Color.Magenta;
        return reference;
    }
}
