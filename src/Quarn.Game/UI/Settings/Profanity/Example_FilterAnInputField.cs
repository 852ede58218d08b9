namespace Quarn.Game.UI.Settings.Profanity;

/// <summary>Filters a text field while Return is held, with the <see cref="Censor"/> on its own object.</summary>
public sealed class Example_FilterAnInputField(TextInput textToFilter) : Component
{
    private Censor censor = null!;

    protected override void OnStarted() => censor = Owner.Get<Censor>()!;

    protected override void OnFrame()
    {
        if (InputRouter.Current.IsHeld(EKey.Return))
            textToFilter.Text = censor.CensorText(textToFilter.Text);
    }
}
