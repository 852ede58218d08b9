namespace Quarn.Game.Store.Ads;

/// <summary>Counts the views of an ad configuration's current group, which began when the item was activated.</summary>
public sealed class AdConfigItem : MetadataItem
{
    private const string c_adViews = "ad_views";

    public int GetAdViews() => int.CreateSaturating(GetTraitLong(c_adViews));

    public void IncrementAdViews() => SetItemTrait(c_adViews, GetAdViews() + 1L);

    public void ClearViews() => SetItemTrait(c_adViews, 0L);
}
