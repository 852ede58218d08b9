/*
 * Loads a product's picture either from the packaged sprites or, for a URL, through the image
 * cacher. Initialize first keeps the product and the cacher and then sets the image; derived views
 * can call the same two steps with other choices.
 */
using Quarn.Game.Core.Web;
using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.Screens;

/// <summary>Shows the picture of one line of a first-generation sale.</summary>
public class BaseProductView : Component
{
    protected Image itemImage = null!;

    protected Product? m_product;

    private BrelkImageCacher? m_imageCacher;

    public virtual void Initialize(Product product, BrelkImageCacher? imageCacher)
    {
        Keep(product, imageCacher);
        // With false, a sprite that is not found empties the image instead of leaving the earlier
        // picture.
        SetItemImage(product, keepImageWithoutSprite: false);
    }

    protected void Keep(Product product, BrelkImageCacher? imageCacher) => (m_product, m_imageCacher) = (product, imageCacher);

    /// <param name="keepImageWithoutSprite">Whether a packaged picture that is not found leaves the image as it is.</param>
    protected void SetItemImage(Product product, bool keepImageWithoutSprite)
    {
        var path = product.ItemImageSourcePath;
        // A sprite source with an empty path matches neither branch, so the image stays as it is.
        if (product.ItemImageSourceType == ImageSourceType.Sprite && !string.IsNullOrEmpty(path))
        {
            var sprite = Sprite.Load(path);
            if (sprite is not null || !keepImageWithoutSprite)
                itemImage.Sprite = sprite;
        }
        else if (product.ItemImageSourceType == ImageSourceType.URL)
        {
            SetImageFromCache(path, itemImage);
        }
    }

    protected void SetImageFromCache(string? url, Image image)
    {
        if (m_imageCacher is null)
        {
            EngineLog.Error("Null image cacher passed in to BaseProductView!");
            return;
        }

        // The image is set from the callback, so it keeps its present picture until a download
        // succeeds, and also if it fails.
        m_imageCacher.DownloadImage(url, (success, sprite) =>
        {
            if (success)
                image.Sprite = sprite;
        }, 100);
    }
}
