using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Screens;

/// <summary>The pictures of buffs, which their records name.</summary>
public static class Pictures
{
    private const string c_buffAtlas = "Images/buffIconsSpriteAtlas";

    /// <summary>The picture that a buff's record names in the atlas, which holds the packaged pictures and every icon.</summary>
    public static Sprite? IconOf(Buff buff) => Sprite.Load($"{c_buffAtlas}/{buff.icon}") ?? Sprite.FindIcon(buff.icon);
}
