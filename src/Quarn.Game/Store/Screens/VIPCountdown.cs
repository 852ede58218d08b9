namespace Quarn.Game.Store.Screens;

/// <summary>Keeps a label saying how long the VIP status has left. It can be run every frame, and writes once a second.</summary>
/// <param name="format">{0} is the time, and {1} the word "left".</param>
internal sealed class VIPCountdown(QuarnText label, Localizations localization, string format)
{
    private long m_shownSeconds = -1;

    public void Show(DateTime expiry)
    {
        var seconds = (long)(expiry - Clock.UtcNow).TotalSeconds;
        if (seconds == m_shownSeconds)
            return;

        m_shownSeconds = seconds;
        var left = localization.TranslateString("left");
        label.SetText(string.Format(format, QuarnTextFormatter.VIPTimeLeftFromDate(expiry), left), false);
    }

    /// <summary>Says that the label has been given another text.</summary>
    public void Forget() => m_shownSeconds = -1;
}
