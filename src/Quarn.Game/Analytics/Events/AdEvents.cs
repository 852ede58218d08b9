/*
 * Models the two ad events, which share the type "ad" and differ in name. The constructors put the
 * fixed facts into a data object, and chainable setters add the optional ones to that same object
 * before the event is written. Each data class lists its members in WriteMembers, where Member
 * writes a null and MemberIfSet leaves it out. Validation goes through ValidateChild to a rule in
 * EventValidator for that kind of event.
 */
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>What the request for an ad and its outcome have in common.</summary>
public abstract class AdEvent<TSelf, TData>(string type, string name, TData data) : TypedEvent<TData>(type, name, data)
    where TSelf : AdEvent<TSelf, TData>
    where TData : AdEventData
{
    public string? GetProvider() => eventData.Provider;

    /// <summary>
    /// Returning TSelf keeps the concrete type, so SetMessage can follow SetPlacement on an
    /// AdResponse. The cast holds only while a subclass names itself as TSelf; the constraint alone
    /// would also let it name a sibling, and the cast would then throw.
    /// </summary>
    public TSelf SetRewardType(string? type) => (TSelf)this.With(eventData.RewardType = type);

    public TSelf SetRewardQuantity(int quantity) => (TSelf)this.With(eventData.RewardQuantity = quantity);

    public TSelf SetPlacement(string? placement) => (TSelf)this.With(eventData.Placement = placement);

    public TSelf SetProviderPlacementId(string? id) => (TSelf)this.With(eventData.ProviderPlacementId = id);
}

/// <summary>The game has asked for an ad to be shown.</summary>
public sealed class AdRequest(AdType type, string? provider, string? adId)
    : AdEvent<AdRequest, AdRequestEventData>(TYPE, NAME, new() { AdType = type, Provider = provider, AdId = adId })
{
    public const string TYPE = "ad";
    public const string NAME = "request";

    protected override bool ValidateChild() => EventValidator.IsAdRequestValid(this);
}

/// <summary>An ad has finished, was cancelled, or failed.</summary>
public sealed class AdResponse(AdType type, string? provider, AdStatus status, string? adId)
    : AdEvent<AdResponse, AdResponseEventData>(
        TYPE,
        NAME,
        new() { AdType = type, Provider = provider, AdStatus = status, AdId = adId })
{
    public const string TYPE = "ad";
    public const string NAME = "response";

    protected override bool ValidateChild() => EventValidator.IsAdResponseValid(this);

    public AdResponse SetMessage(string? message) => this.With(eventData.Message = message);

    public AdResponse SetEstUsdRevenue(int revenue) => this.With(eventData.EstUsdRevenue = revenue);
}

/// <summary>The members that both ad events have, though each writes them in its own order.</summary>
public abstract class AdEventData : TypedEventData
{
    /// <summary>
    /// The init members are fixed by the event's constructor, while those with a plain set are
    /// filled in later by the chainable setters.
    /// </summary>
    public AdType AdType { get; init; }
    public string? Provider { get; init; }
    public string? AdId { get; init; }
    public string? RewardType { get; set; }
    /// <summary>
    /// Null means that no quantity was given, which keeps it apart from a quantity of zero.
    /// </summary>
    public int? RewardQuantity { get; set; }
    public string? Placement { get; set; }
    public string? ProviderPlacementId { get; set; }
}

/// <summary>The members of <see cref="AdRequest"/>.</summary>
public sealed class AdRequestEventData : AdEventData
{
    /// <summary>
    /// The first three members are present even when null. A rewarded request with provider "p" and
    /// nothing else starts with "type":"rewarded","provider":"p","brelk_ad_id":null, and the unset
    /// optional members do not appear.
    /// </summary>
    protected override EventWriter WriteMembers(EventWriter writer) => writer
        .Member("type", AdType)
        .Member("provider", Provider)
        .Member("brelk_ad_id", AdId)
        .MemberIfSet("reward_type", RewardType)
        .MemberIfSet("reward_quantity", RewardQuantity)
        .MemberIfSet("placement", Placement)
        .MemberIfSet("provider_placement_id", ProviderPlacementId);
}

/// <summary>The members of <see cref="AdResponse"/>.</summary>
public sealed class AdResponseEventData : AdEventData
{
    public AdStatus AdStatus { get; init; }
    public string? Message { get; set; }
    /// <summary>
    /// Left out while null, but a revenue set to 0 is written, since MemberIfSet tests for null and
    /// not for zero.
    /// </summary>
    public int? EstUsdRevenue { get; set; }

    /// <summary>
    /// Unlike the request, a response has a reward quantity even when none was set, and then it is
    /// 0. The status is written by name, such as "cancel".
    /// </summary>
    protected override EventWriter WriteMembers(EventWriter writer) => writer
        .Member("type", AdType)
        .Member("provider", Provider)
        .Member("status", AdStatus)
        .Member("brelk_ad_id", AdId)
        .Member("reward_quantity", RewardQuantity ?? 0)
        .MemberIfSet("message", Message)
        .MemberIfSet("reward_type", RewardType)
        .MemberIfSet("provider_placement_id", ProviderPlacementId)
        .MemberIfSet("placement", Placement)
        .MemberIfSet("est_usd_revenue", EstUsdRevenue);
}
