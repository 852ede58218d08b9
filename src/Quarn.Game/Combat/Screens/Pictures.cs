using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Screens;

/// <summary>The pictures of buffs, which their records name.</summary>
public static class Pictures
{
    /// <summary>The picture that a buff's record names in the atlas "Images/buffIconsSpriteAtlas", which is the game's icon set.</summary>
    public static Sprite? IconOf(Buff buff) => Sprite.FindIcon(buff.icon);
}
