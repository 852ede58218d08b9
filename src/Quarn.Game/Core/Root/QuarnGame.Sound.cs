/*
 * Offers the sound controller on the game's interface and looks it up at each read.
 */
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Core.Root;

public partial interface IQuarnGame
{
    QuarnSoundController audioController { get; }
}

public partial class QuarnGame
{
    public QuarnSoundController audioController => Find<QuarnSoundController>(EControllerType.AudioController);
}
