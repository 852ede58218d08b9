using Quarn.Engine;
using Quarn.Engine.Tree;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Text;
using Quarn.Game.UI.Widgets;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Platform.Ads;

/// <summary>A short countdown in the place of a video. It ignores the back key, so that no reward is lost by habit.</summary>
/// <param name="onClosed">Hears whether it ran to its end.</param>
internal sealed class PlaceholderVideo(Action<bool> onClosed) : PlatformDialog(onClosed)
{
    private const int c_seconds = 5;

    private QuarnText m_countdown = null!;
    private ProgressBar m_bar = null!;
    private float m_elapsed;
    private int m_shownSeconds = c_seconds;

    protected override Node Layout() => PopupPanel(
        Emblem("AccessPoint", Tone.Progress),
        Title("Receiving signal").Centered(),
        Body("An ad would play here. Just wait a moment.", Tone.Quiet).Centered(),
        Bar(Tone.Progress).Into(out m_bar),
        Label(Countdown()).Centered().Into(out m_countdown),
        Button("Close without reward", ButtonStyle.Secondary).OnClick(() => Close(completed: false)));

    protected override void OnFrame()
    {
        base.OnFrame();
        m_elapsed += Clock.UnscaledDeltaTime;
        m_bar.SetFillAmount(m_elapsed / c_seconds);

        var secondsLeft = c_seconds - (int)m_elapsed;
        if (secondsLeft <= 0)
        {
            Close(completed: true);
        }
        else if (secondsLeft != m_shownSeconds)
        {
            m_shownSeconds = secondsLeft;
            m_countdown.SetText(Countdown(), false);
        }
    }

    private string Countdown() => $"Reward in {m_shownSeconds} s";
}
