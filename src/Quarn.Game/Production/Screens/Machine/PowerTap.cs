namespace Quarn.Game.Production.Screens.Machine;

/// <summary>The area in which the machine takes the pointer.</summary>
public sealed class PowerTap : QuarnButton
{
    public void Initialize() => onPointerDown += QuarnGame.Get().powerController.PowerTapped;
}
