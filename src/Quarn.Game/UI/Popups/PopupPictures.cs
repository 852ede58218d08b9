/*
 * Loads a picture by address and fades it into an image. Fetch ignores a null or empty address and
 * calls back only when a sprite has arrived, and FadeIn starts the picture fully transparent.
 */
using Quarn.Game.Core.Web;
using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Popups;

/// <summary>How popups fetch and reveal their pictures.</summary>
internal static class PopupPictures
{
    /// <summary>A failure calls nothing.</summary>
    public static void Fetch(this BrelkImageCacher cacher, string? address, Action<Sprite> onArrival)
    {
        if (string.IsNullOrEmpty(address))
            return;

        cacher.DownloadImage(address, (_, sprite) =>
        {
            if (sprite is not null)
                onArrival(sprite);
        }, 100);
    }

    public static void FadeIn(this Image image, Sprite? picture, float seconds)
    {
        // A download can end after its popup has gone.
        if (image.IsDestroyed)
            return;

        (image.Sprite, image.Color) = (picture, Color.White.WithAlpha(0));
        BrelkAnim.Get().ChangeColor(image, Color.White, seconds);
    }
}
