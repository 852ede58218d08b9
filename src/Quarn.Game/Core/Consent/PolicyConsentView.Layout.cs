using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Core.Consent;

public sealed partial class PolicyConsentView
{
    // The note hangs below the card, so that the card, standing on the foot of the screen, need not grow upwards for it and
    // move the button that was just pressed.
    public static readonly Template<PolicyConsentView> Template = new(view =>
        TitleFoot(
            Caption("No browser opened, so the page's address is on your clipboard.").Wrapped().Set(Beneath)
                .Inactive().IntoObject(out view.m_notOpenedNote),
            Card(
                    Title("Before you begin"),
                    Body("Your foundry is kept on this computer, and nothing in it costs money. "
                        + "By playing you accept the privacy policy and the terms of service.", Tone.Quiet),
                    Row(Space.Small,
                        Button("Privacy Policy", ButtonStyle.Secondary, "OpenInNew").Grow().OnClick(view.PrivacyPolicyClicked),
                        Button("Terms of Service", ButtonStyle.Secondary, "OpenInNew").Grow().OnClick(view.TosClicked)),
                    Button("Accept").OnClick(view.ConsentClicked))
                .Padded(Space.Large).Spaced(Space.Medium))
            .Width(Sizes.Popup));

    private static void Beneath(QuarnText note)
    {
        var transform = note.Transform;
        (transform.AnchorMin, transform.AnchorMax, transform.Pivot) = (Vector2.Zero, Vector2.UnitX, new(0.5f, 1));
        transform.AnchoredPosition = new(0, -Space.Medium);
        note.Owner.Add(new LayoutItem { Floats = true });
        note.Owner.Add(new FitContent { Width = false });
    }
}
