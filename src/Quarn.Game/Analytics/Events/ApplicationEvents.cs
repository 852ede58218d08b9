/*
 * Defines the analytics events about the application itself, each an event class paired with a
 * data class that holds and writes its members. The event makes the data object, and TypedEvent
 * passes it on to BaseEvent and keeps it as eventData, through which the getters and setters reach
 * it. Callers do not give the device's language: ApplyCustomData copies it from the runtime
 * context, and the rules for install, open and user id changes read it through GetLanguage, so it
 * must be in place before ValidateChild runs. ApplicationTagInstallSource stands apart: it derives
 * straight from TypedEvent and carries no language.
 */
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>An event of the application that reports the device's language.</summary>
public abstract class ApplicationEvent<TData>(string type, string name, TData data) : TypedEvent<TData>(type, name, data)
    where TData : ApplicationEventData
{
    public string? GetLanguage() => eventData.Language;

    /// <summary>
    /// Replaces whatever language the data held with the locale of the context. A subclass that
    /// overrides this must call it as well, or Language stays null and ValidateChild has no
    /// language to check.
    /// </summary>
    protected override void ApplyCustomData(RuntimeContext context) => eventData.Language = context.LocaleIdentifier;
}

/// <summary>The game has started for the first time on this device.</summary>
public sealed class ApplicationInstall()
    : ApplicationEvent<ApplicationInstallEventData>(TYPE, NAME, new())
{
    public const string TYPE = "application";
    public const string NAME = "install";

    protected override bool ValidateChild() => EventValidator.IsApplicationInstallValid(this);
}

/// <summary>The game has loaded.</summary>
public sealed class ApplicationOpen()
    : ApplicationEvent<ApplicationOpenEventData>(TYPE, NAME, new())
{
    public const string TYPE = "application";
    public const string NAME = "open";

    protected override bool ValidateChild() => EventValidator.IsApplicationOpenValid(this);

    /// <summary>
    /// The assignment is the argument of With, so it is done before With is called, and the return
    /// type lets the setters be chained. Calling a setter again replaces the earlier id.
    /// </summary>
    public ApplicationOpen SetFacebookId(string? id) => this.With(eventData.FacebookId = id);

    public ApplicationOpen SetGoogleplayservicesId(string? id) => this.With(eventData.GoogleplayservicesId = id);

    public ApplicationOpen SetGamecenterId(string? id) => this.With(eventData.GamecenterId = id);
}

/// <summary>The player on this device has a different id from now on.</summary>
public sealed class ApplicationUpdateUserId(bool newUser)
    : ApplicationEvent<ApplicationUpdateUserIdEventData>(TYPE, NAME, new(newUser))
{
    public const string TYPE = "application";
    public const string NAME = "update_user_id";

    /// <summary>
    /// The rule checks the language alone. Neither the flag nor the old id is looked at, so an
    /// event for which SetOldUserId was not called can still pass.
    /// </summary>
    protected override bool ValidateChild() => EventValidator.IsApplicationUpdateUserIdValid(this);

    public bool GetNewUser() => eventData.NewUser;

    public ApplicationUpdateUserId SetOldUserId(string? id) => this.With(eventData.OldUserId = id);
}

/// <summary>Where the installation came from.</summary>
public sealed class ApplicationTagInstallSource(
    string? sourceType, string? trackerName, string? network, string? campaign, string? adGroup, string? creative, string? clickLabel)
    : TypedEvent<ApplicationTagInstallSourceEventData>(
        TYPE, NAME, new(sourceType, trackerName, network, campaign, adGroup, creative, clickLabel))
{
    public const string TYPE = "application";
    public const string NAME = "tag_install_source";

    public string? GetSourceType() => eventData.SourceType;

    public string? GetTrackerName() => eventData.TrackerName;

    public string? GetNetwork() => eventData.Network;

    public string? GetCampaign() => eventData.Campaign;

    public string? GetAdGroup() => eventData.AdGroup;

    public string? GetCreative() => eventData.Creative;

    public string? GetClickLabel() => eventData.ClickLabel;

    protected override bool ValidateChild() => EventValidator.IsApplicationTagInstallSourceValid(this);
}

/// <summary>The members of <see cref="ApplicationTagInstallSource"/>.</summary>
public sealed class ApplicationTagInstallSourceEventData(
    string? sourceType, string? trackerName, string? network, string? campaign, string? adGroup, string? creative, string? clickLabel)
    : TypedEventData
{
    public string? SourceType => sourceType;
    public string? TrackerName => trackerName;
    public string? Network => network;
    public string? Campaign => campaign;
    public string? AdGroup => adGroup;
    public string? Creative => creative;
    public string? ClickLabel => clickLabel;

    /// <summary>
    /// All seven go through Member rather than MemberIfSet, in step with the rule, which demands a
    /// non-empty text for each. The key adgroup is one word, unlike source_type or click_label.
    /// </summary>
    protected override EventWriter WriteMembers(EventWriter writer) => writer
        .Member("source_type", SourceType)
        .Member("tracker_name", TrackerName)
        .Member("network", Network)
        .Member("campaign", Campaign)
        .Member("adgroup", AdGroup)
        .Member("creative", Creative)
        .Member("click_label", ClickLabel);
}

/// <summary>The device's language, which every application event reports.</summary>
public abstract class ApplicationEventData : TypedEventData
{
    public string? Language { get; set; }

    /// <summary>
    /// A subclass with more members calls this first, so that language leads, as
    /// ApplicationOpenEventData does. ApplicationInstallEventData adds nothing and uses it as it
    /// stands.
    /// </summary>
    protected override EventWriter WriteMembers(EventWriter writer) => writer.MemberIfSet("language", Language);
}

/// <summary>The members of <see cref="ApplicationInstall"/>.</summary>
public sealed class ApplicationInstallEventData : ApplicationEventData;

/// <summary>The members of <see cref="ApplicationOpen"/>.</summary>
public sealed class ApplicationOpenEventData : ApplicationEventData
{
    public string? FacebookId { get; set; }
    public string? GoogleplayservicesId { get; set; }
    public string? GamecenterId { get; set; }

    protected override EventWriter WriteMembers(EventWriter writer) => base.WriteMembers(writer)
        .MemberIfSet("facebook_id", FacebookId)
        .MemberIfSet("googleplayservices_id", GoogleplayservicesId)
        .MemberIfSet("gamecenter_id", GamecenterId);
}

/// <summary>The members of <see cref="ApplicationUpdateUserId"/>.</summary>
public sealed class ApplicationUpdateUserIdEventData(bool newUser) : ApplicationEventData
{
    public bool NewUser => newUser;
    public string? OldUserId { get; set; }

    /// <summary>
    /// Replaces the inherited method instead of extending it, because new_user comes before
    /// language here. Language also goes through Member, not MemberIfSet. A call to the base method
    /// as well would write language twice.
    /// </summary>
    protected override EventWriter WriteMembers(EventWriter writer) =>
        writer.Member("new_user", NewUser).Member("language", Language).MemberIfSet("old_user_id", OldUserId);
}
