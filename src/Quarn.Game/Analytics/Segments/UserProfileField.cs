namespace Quarn.Game.Analytics.Segments;

/// <summary>A figure about a player that the user-analytics service works out, and how it is shown.</summary>
public sealed class UserProfileField(RDUserProfileField fieldData, string displayName, ItemController itemController)
{
    public string DisplayName { get; set; } = displayName;
    public string Reference => fieldData.reference;
    public string? FieldName => fieldData.fieldName;
    public string? ViewData => fieldData.viewData;
    public bool IsVisible => fieldData.IsVisible;
    public int DisplayOrder => fieldData.displayOrder;
    public string? FallbackText => fieldData.FallbackText;
    public ItemView m_itemView => itemController.Get(ViewData!);
}
