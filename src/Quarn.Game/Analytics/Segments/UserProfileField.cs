namespace Quarn.Game.Analytics.Segments;

/// <summary>A figure about a player that the user-analytics service works out, and how it is shown.</summary>
public sealed class UserProfileField(RDUserProfileField fieldData, string displayName, ItemController itemController)
{
    private readonly RDUserProfileField m_fieldData = fieldData;
    private readonly ItemController m_itemController = itemController;

    public string DisplayName { get; set; } = displayName;
    public string Reference => m_fieldData.reference;
    public string? FieldName => m_fieldData.fieldName;
    public string? ViewData => m_fieldData.viewData;
    public bool IsVisible => m_fieldData.IsVisible;
    public int DisplayOrder => m_fieldData.displayOrder;
    public string? FallbackText => m_fieldData.FallbackText;
    public ItemView m_itemView => m_itemController.Get(ViewData!);
}
