/*
 * Shows a connector's readable name in a centred label and keeps the connector; Initialize has to
 * run before the view has either, since the template only builds an empty label.
 */
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>A connector's word, which cannot be pressed.</summary>
public sealed class TitleConnectorItemView : Component
{
    public static readonly Template<TitleConnectorItemView> Template = new(view => Ui.Label().Centered().Into(out view.m_text));

    private QuarnText m_text = null!;

    public TitleConnector? titleConnector;

    public void Initialize(TitleConnector connector)
    {
        titleConnector = connector;
        m_text.SetText(connector.readableName);
    }
}
