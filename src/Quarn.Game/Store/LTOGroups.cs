/*
 * Links a group's store items and its optional player segment from reference data, then decides
 * from both whether the group may be offered. Initialize has to run first: before it the checks
 * see no items and no segment, and would pass.
 */
using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store;

/// <summary>Special offers for one segment, of which a player gets only one at a time.</summary>
public sealed class LTOGroups : RuntimeData<RDLTOGroups>
{
    public List<StoreItem> groupedStoreItems = [];

    public UserSegment? userSegment;

    public override void Initialize(RDLTOGroups referenceData)
    {
        base.Initialize(referenceData);
        groupedStoreItems = [.. referenceData.groupedStoreItems.ResolveEach(QuarnGame.Get().dataCacheController.GetStoreItem)];
        groupedStoreItems.ForEach(item => item.SetLTOGroup(this));
        if (!string.IsNullOrEmpty(referenceData.userSegment))
            userSegment = CasualGame.Get.userSegments.FindOrCreate(referenceData.userSegment);
    }

    /// <summary>
    /// With no segment this compares null with false, which gives true, so the group is open to
    /// everyone.
    /// </summary>
    public bool HasMetUserSegmentRequirements(UserProfiler userProfiler) => userSegment?.Evaluates(userProfiler) != false;

    /// <summary>
    /// One such item rules out the whole group in HasMetGroupRequirements.
    /// </summary>
    public bool HasAnyStoreItemBeenSeenOrInCooldown() =>
        groupedStoreItems.Exists(static item => item.IsInCooldown() || item.HasOfferBeenSeen());

    public bool HasMetGroupRequirements(UserProfiler userProfiler) =>
        HasMetUserSegmentRequirements(userProfiler) && !HasAnyStoreItemBeenSeenOrInCooldown();
}
