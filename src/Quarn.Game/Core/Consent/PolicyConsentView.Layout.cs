/*
 * Lays out the consent window as one card: a row of two growing link buttons above the accept
 * button. Clicks go to the handlers of the view instance that the template is given.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Core.Consent;

public sealed partial class PolicyConsentView
{
    public static readonly Template<PolicyConsentView> Template = new(view =>
        TitleFoot(
            Card(
                    Row(Space.Small,
                        Button("Privacy Policy", ButtonStyle.Secondary, "OpenInNew").Grow().OnClick(view.PrivacyPolicyClicked),
                        Button("Terms of Service", ButtonStyle.Secondary, "OpenInNew").Grow().OnClick(view.TosClicked)),
                    Button("Accept").OnClick(view.ConsentClicked))
                .Padded(Space.Large).Spaced(Space.Medium))
            .Width(Sizes.Popup));
}
