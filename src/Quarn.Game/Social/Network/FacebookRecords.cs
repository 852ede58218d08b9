using Quarn.Game.Platform;

namespace Quarn.Game.Social.Network;

/// <summary>Someone on the social network.</summary>
public class FacebookUserData
{
    public string? id;
    public string? first_name = "";
    public string? last_name = "";

    /// <summary>Whether they have the game.</summary>
    public bool installed;

    public string GetFullName() => $"{first_name} {last_name}";
}

/// <summary>The player's own profile.</summary>
public sealed class FacebookSelfData : FacebookUserData
{
    public AgeRange? age_range;
    public string? gender;
    public string? email;
    public string? locale;
    public string? timezone;
    public FacebookFriendsQueryResult? friends;
}

/// <summary>In years.</summary>
public sealed class AgeRange
{
    public int min;
    public int max;
}

/// <summary>A list of friends.</summary>
public sealed class FacebookFriendsQueryResult
{
    public List<FacebookUserData>? data;
}

/// <summary>The player's login. Never log or store its text.</summary>
public sealed class FacebookAccessToken(SocialToken token)
{
    public string TokenString => token.TokenString;

    public string FacebookId => token.UserId;
}

/// <summary>A profile picture, and the Unix second from which it is fetched again.</summary>
internal sealed record FacebookImageCacheEntry(Sprite m_imageSprite, int m_expiration);
