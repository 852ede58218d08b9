using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Scenes.Splash;

public sealed partial class SplashView
{
    private const float c_leavingSeconds = 0.2f;

    // The boot scene has been showing the same title, so this one is there at once. It drifts up as it fades out. The platform's
    // sign-in button is in the scene but not shown: the splash loads on its first frame, unasked.
    public static readonly Template<SplashView> Template = new(view =>
    {
        var title = TitleScreen();
        var foot = TitleFoot(
            Button("Sign in", ButtonStyle.Secondary, "Login").OnClick(view.OnSignInClicked).Inactive(),
            Panel(Tone.Border, QuarnImagePalettes.ProgressBarBack).Height(Sizes.ThinBar)
                .Containing(Panel(Tone.Accent, QuarnImagePalettes.ProgressBarFill).Filling().Into(out view.LoadingBar)),
            Row(Space.Small, Busy(Sizes.SmallIcon).IntoObject(out view.LoaderView), Label(tone: Tone.Quiet).Into(out view.LoadingText))
                .Justified(EAlign.Center).Height(Sizes.Icon));
        var exit = Node.Group().Pinned(Corner.Middle, up: Space.Large).IntoTransform(out view.HidePosition);

        (view.transitionTarget, view.ShowAnimationDuration, view.HideAnimationDuration) = (title.Object, 0, c_leavingSeconds);
        return Node.Group(title, foot, exit).Filling().Fading(out var whole).Also(new ViewFade(view, whole, whole));
    });
}
