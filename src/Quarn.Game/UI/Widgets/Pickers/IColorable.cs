namespace Quarn.Game.UI.Widgets.Pickers;

/// <summary>A view that can be dyed.</summary>
public interface IColorable
{
    void SetColor(Color color);
}
