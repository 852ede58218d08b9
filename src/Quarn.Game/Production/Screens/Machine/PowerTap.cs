/*
 * Takes the pointer for the machine and tells the power controller of each press as it begins,
 * beside the handlers the button's layout adds.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Production.Screens.Machine;

/// <summary>The area in which the machine takes the pointer.</summary>
public sealed class PowerTap : QuarnButton
{
    private PowerController m_powerController = null!;
    private ConstructionController m_constructionController = null!;
    private BrelkTimeController m_timeController = null!;

    public void Initialize()
    {
        var game = QuarnGame.Get();
        (m_powerController, m_constructionController, m_timeController) =
            (game.powerController, game.constructionController, game.timeController);
        // Adds a handler on each call, so a second Initialize would report every press twice.
        onPointerDown += m_powerController.PowerTapped;
    }
}
