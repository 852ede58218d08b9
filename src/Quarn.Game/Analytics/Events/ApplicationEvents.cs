using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>An event of the application that reports the device's language.</summary>
public abstract class ApplicationEvent<TData>(string name, TData data, string complaint) : TypedEvent<TData>("application", name, data)
    where TData : ApplicationEventData
{
    public string? GetLanguage() => eventData.Language;

    protected override void ApplyCustomData(RuntimeContext context) => eventData.Language = context.LocaleIdentifier;

    protected override bool ValidateChild() => this.Require(this.ValidateLanguage(GetLanguage()), complaint);
}

/// <summary>The game has started for the first time on this device.</summary>
public sealed class ApplicationInstall()
    : ApplicationEvent<ApplicationEventData>("install", new(), "IsApplicationInstallValid deemed log invalid");

/// <summary>The game has loaded.</summary>
public sealed class ApplicationOpen()
    : ApplicationEvent<ApplicationOpenEventData>("open", new(), "IsApplicationOpenValid deemed log invalid")
{
    public ApplicationOpen SetFacebookId(string? id) => this.With(eventData.FacebookId = id);

    public ApplicationOpen SetGoogleplayservicesId(string? id) => this.With(eventData.GoogleplayservicesId = id);

    public ApplicationOpen SetGamecenterId(string? id) => this.With(eventData.GamecenterId = id);
}

/// <summary>The player on this device has a different id from now on.</summary>
public sealed class ApplicationUpdateUserId(bool newUser) : ApplicationEvent<ApplicationUpdateUserIdEventData>(
    "update_user_id", new(newUser), "EventValidator.IsApplicationUpdateUserIdValid deemed log invalid")
{
    public bool GetNewUser() => eventData.NewUser;

    public ApplicationUpdateUserId SetOldUserId(string? id) => this.With(eventData.OldUserId = id);
}

/// <summary>Where the installation came from.</summary>
public sealed class ApplicationTagInstallSource(
    string? sourceType, string? trackerName, string? network, string? campaign, string? adGroup, string? creative, string? clickLabel)
    : FixedEvent(
        "application", "tag_install_source",
        ("source_type", sourceType), ("tracker_name", trackerName), ("network", network), ("campaign", campaign),
        ("adgroup", adGroup), ("creative", creative), ("click_label", clickLabel))
{
    private readonly string?[] m_texts = [sourceType, trackerName, network, campaign, adGroup, creative, clickLabel];

    public string? GetSourceType() => m_texts[0];

    public string? GetTrackerName() => m_texts[1];

    public string? GetNetwork() => m_texts[2];

    public string? GetCampaign() => m_texts[3];

    public string? GetAdGroup() => m_texts[4];

    public string? GetCreative() => m_texts[5];

    public string? GetClickLabel() => m_texts[6];

    protected override bool ValidateChild() =>
        this.Require(m_texts.All(this.ValidateStringNotEmpty), "IsApplicationTagInstallSourceValid deemed log invalid");
}

/// <summary>The members of <see cref="ApplicationInstall"/>, and the base of its relatives'.</summary>
public class ApplicationEventData : TypedEventData
{
    public string? Language { get; set; }

    protected override EventWriter WriteMembers(EventWriter writer) => writer.MemberIfSet("language", Language);
}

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

    protected override EventWriter WriteMembers(EventWriter writer) =>
        writer.Member("new_user", NewUser).Member("language", Language).MemberIfSet("old_user_id", OldUserId);
}
