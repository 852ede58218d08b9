using Quarn.Engine.Layout;
using Quarn.Game.UI.Look;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Core.Consent;

public sealed partial class PolicyConsentView
{
    public static readonly Template<PolicyConsentView> Template = new(view =>
        Column(Space.Large,
            Icon("Anvil", Tone.Accent, 2 * Sizes.LargeIcon).Placed(EAlign.Center),
            PageTitle(App.ProductName).Centered(),
            Card(
                Title("Before you begin"),
                Body("Your foundry is kept on this computer, and nothing in it costs money.", Tone.Quiet),
                Body("By playing you accept the privacy policy and the terms of service.", Tone.Quiet),
                Button("Privacy Policy", ButtonStyle.Secondary, "OpenInNew").OnClick(view.PrivacyPolicyClicked),
                Button("Terms of Service", ButtonStyle.Secondary, "OpenInNew").OnClick(view.TosClicked))
            .Spaced(Space.Medium),
            Button("Accept").OnClick(view.ConsentClicked))
        .Justified(EAlign.Center).Padded(2 * Space.Page).On(Tone.Background, QuarnImagePalettes.Background1).Filling());
}
