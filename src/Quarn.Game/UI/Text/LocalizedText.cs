namespace Quarn.Game.UI.Text;

/// <summary>The base of the game's labels.</summary>
public class LocalizedText : TextBlock;
