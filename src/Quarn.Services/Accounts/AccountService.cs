using System.Globalization;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Accounts;

/// <summary>Signs players in, links them to the platform's identity, and erases them.</summary>
public sealed class AccountService : IService
{
    private const char c_credentialSeparator = '.';

    private readonly Database m_database;
    private readonly TimeProvider m_time;
    private readonly VouchedCredentials m_vouched;

    internal AccountService(Database database, ServicesOptions options)
    {
        m_database = database;
        m_time = options.Time;
        m_vouched = new(options.Folder, options.MostVouchedBytes);
        Tokens = new AccessTokens(database, options);
    }

    internal AccessTokens Tokens { get; }

    /// <summary>Every account, oldest first.</summary>
    public IReadOnlyList<string> UserIds() =>
        m_database.Run(db => db.Query("SELECT id FROM accounts ORDER BY rowid", row => row.GetString(0)));

    /// <summary>Makes an account that no device holds, and returns its user id.</summary>
    public string Create() => m_database.Run(db => Create(db, Guid.NewGuid().ToString(), m_time.GetUtcNow()));

    public string IssueAccessToken(string userId) => m_database.Run(db => IssueAccessToken(db, userId));

    internal static bool Exists(Transaction db, string userId) => CreationTime(db, userId) is not null;

    /// <summary>Whether the token's account is still the one it was issued for, or with evenErased, is gone.</summary>
    /// <remarks>An id can be made again, and a token from before its erasure must not come back to life with it.</remarks>
    internal static bool Admits(Transaction db, Bearer bearer, bool evenErased) =>
        db.Scalar<string>("SELECT coalesce(generation, '') FROM accounts WHERE id = ?1", bearer.UserId) is { } generation
            ? generation == (bearer.Generation ?? "")
            : evenErased;

    void IService.Map(Routes routes)
    {
        routes.SignIn("/login/guest", LogInAsGuest);
        routes.SignIn("/login/google_play", LogInByPlatform);
        routes.SignIn("/refresh", Refresh);
        routes.Post("/link/guest", call => Reply.Of(new { credential = Vouch(call.Player, IssueCredential(call.Db, call.Player)) }));
        routes.Post("/link/google_play", LinkPlatform);
        routes.Post("/unlink/guest", UnlinkGuest);
        routes.Post("/unlink/google_play", UnlinkPlatform);
        routes.Post("/unlink/all", UnlinkAll, EAccess.FormerPlayer);
        routes.Post("/scrub/me", Erase, EAccess.FormerPlayer);
    }

    private Reply LogInAsGuest(Call call)
    {
        var credential = call.Read<GuestLogin>().credential;
        if (string.IsNullOrEmpty(credential))
            return SignIn(call, CreateWithCredential(call, out var issued), issued);

        return SignIn(call, Secrets.GuestCredentials.OwnerOf(call.Db, credential) ?? Recreate(call, credential), credential);
    }

    // The game names its save file by the user id, so the id has to outlive a lost database. Only a credential that the id
    // was made from, or that has signed in to it before, brings it back: any player can read another's id, and used to take
    // it over with a secret of their own. Every computer of the player comes back with a credential of its own, and the id
    // used to be made again for the first one only: the others were refused for good, and their play never uploaded again.
    // So a credential that proves the id joins it when it is there already, unless it was unlinked from it since.
    private string Recreate(Call call, string credential)
    {
        if (ProvenOwnerOf(credential) is not { } userId || Secrets.UnlinkedGuestCredentials.OwnerOf(call.Db, credential) == userId)
            throw Refusal.Unauthorized("The credential is not valid.");

        if (!Exists(call.Db, userId))
            Create(call.Db, userId, call.Now, isReturning: true);
        Secrets.GuestCredentials.Assign(call.Db, credential, userId);
        return userId;
    }

    /// <summary>The id that the credential was made for, or has signed in to before the database was lost.</summary>
    private string? ProvenOwnerOf(string credential) =>
        credential.Split(c_credentialSeparator) is [var userId, var secret] && Secrets.IsWellFormed(secret)
        && (userId == Secrets.IdOf(secret) || m_vouched.Vouches(userId, credential))
            ? userId
            : null;

    private Reply LogInByPlatform(Call call)
    {
        var identity = call.Read<PlatformRequest>().Identity();
        string? credential = null;
        var userId = Secrets.PlatformIdentities.OwnerOf(call.Db, identity)
            ?? RecreateByPlatform(call, identity)
            ?? CreateWithCredential(call, out credential);
        AssignPlatform(call.Db, identity, userId);
        return SignIn(call, userId, credential);
    }

    // A lost database used to forget every platform identity, and each computer that signed in through one, a new one or
    // one whose credential was lost too, began a new account, away from the player's save. So the identity leads back to
    // whom it led to before, unless that player unlinked it since.
    private string? RecreateByPlatform(Call call, string identity)
    {
        if (m_vouched.PlatformOwnerOf(identity) is not { } userId
            || Secrets.UnlinkedPlatformIdentities.OwnerOf(call.Db, identity) == userId)
        {
            return null;
        }

        return Exists(call.Db, userId) ? userId : Create(call.Db, userId, call.Now, isReturning: true);
    }

    private void AssignPlatform(Transaction db, string identity, string userId)
    {
        Secrets.PlatformIdentities.Assign(db, identity, userId);
        m_vouched.NotePlatform(userId, identity);
    }

    /// <summary>A new account, whose id its first guest credential can prove.</summary>
    private static string CreateWithCredential(Call call, out string credential)
    {
        var secret = Secrets.Generate();
        var userId = Create(call.Db, Secrets.IdOf(secret), call.Now);
        credential = Secrets.GuestCredentials.Assign(call.Db, userId + c_credentialSeparator + secret, userId);
        return userId;
    }

    // A stored credential cannot be read back from its hash, so a device that brought none is given one of its own.
    private Reply SignIn(Call call, string userId, string? credential = null)
    {
        var refreshToken = Secrets.RefreshTokens.Assign(call.Db, Secrets.Generate(), userId);
        return Reply.Of(new
        {
            access_token = IssueAccessToken(call.Db, userId),
            refresh_token = refreshToken,
            credential = Vouch(userId, credential ?? IssueCredential(call.Db, userId)),
            userCreationDateTime = CreationTime(call.Db, userId),
            timestamp = Timestamp(call),
        });
    }

    private Reply Refresh(Call call)
    {
        var userId = Secrets.RefreshTokens.OwnerOf(call.Db, call.Read<RefreshRequest>().refresh_token)
            ?? throw Refusal.Unauthorized("The refresh token is not valid.");
        return Reply.Of(new { access_token = IssueAccessToken(call.Db, userId), timestamp = Timestamp(call) });
    }

    private Reply LinkPlatform(Call call)
    {
        var request = call.Read<PlatformRequest>();
        var owner = Secrets.PlatformIdentities.OwnerOf(call.Db, request.Identity());
        if (owner is not null && owner != call.Player && !request.force)
            throw Refusal.Conflict("That sign-in is linked to another player.");

        AssignPlatform(call.Db, request.Identity(), call.Player);
        return Reply.Empty;
    }

    // What is unlinked is forgotten beside the database too, or it would lead to the player again once the database is lost.
    private Reply UnlinkGuest(Call call)
    {
        var request = call.Read<GuestUnlink>();
        call.RequireSelf(request.user_id);
        if (Secrets.GuestCredentials.OwnerOf(call.Db, request.credential) == call.Player)
            Secrets.UnlinkedGuestCredentials.Assign(call.Db, request.credential, call.Player);
        Secrets.GuestCredentials.Revoke(call.Db, request.credential, call.Player);
        m_vouched.Forget(call.Player, request.credential);
        return Reply.Empty;
    }

    private Reply UnlinkPlatform(Call call)
    {
        var identity = call.Read<PlatformRequest>().Identity();
        if (Secrets.PlatformIdentities.OwnerOf(call.Db, identity) == call.Player)
            Secrets.UnlinkedPlatformIdentities.Assign(call.Db, identity, call.Player);
        Secrets.PlatformIdentities.Revoke(call.Db, identity, call.Player);
        m_vouched.ForgetPlatform(call.Player, identity);
        return Reply.Empty;
    }

    // Guest credentials stay: the device keeps its own, and would be locked out of its save without it.
    private Reply UnlinkAll(Call call)
    {
        Secrets.PlatformIdentities.CopyAll(call.Db, call.Player, Secrets.UnlinkedPlatformIdentities);
        Secrets.PlatformIdentities.KeepNewest(call.Db, call.Player, 0);
        m_vouched.ForgetPlatform(call.Player);
        return Reply.Empty;
    }

    private Reply Erase(Call call)
    {
        call.RequireSelf(call.Read<EraseRequest>().user_id);
        call.Db.Execute("DELETE FROM accounts WHERE id = ?1", call.Player);
        m_vouched.ForgetPlayer(call.Player);
        return Reply.Empty;
    }

    // Anyone can make accounts, so a new one is stored only while the database has room. The room kept for sign-ins is the
    // returning players': making accounts over and over used to use it up, and then nobody could sign in. A player whose
    // id is made again, proven by their own credential or identity, is one of them, and used to be refused with the rest.
    private static string Create(Transaction db, string userId, DateTimeOffset now, bool isReturning = false)
    {
        if (!isReturning)
            db.RequireRoomToStore();
        db.Execute("INSERT INTO accounts (id, created_at, generation) VALUES (?1, ?2, ?3)",
            userId, now.ToUnixTimeSeconds(), Secrets.Generate());
        return userId;
    }

    /// <summary>Keeps proof of a credential that its id cannot be told from, for the day the database is lost.</summary>
    private string Vouch(string userId, string credential)
    {
        if (credential.Split(c_credentialSeparator) is not [_, var secret] || userId != Secrets.IdOf(secret))
            m_vouched.Note(userId, credential);
        return credential;
    }

    private string IssueAccessToken(Transaction db, string userId) =>
        Tokens.Issue(userId, db.Scalar<string>("SELECT generation FROM accounts WHERE id = ?1", userId));

    private static long? CreationTime(Transaction db, string userId) =>
        db.Scalar<long?>("SELECT created_at FROM accounts WHERE id = ?1", userId);

    private static string IssueCredential(Transaction db, string userId) =>
        Secrets.GuestCredentials.Assign(db, userId + c_credentialSeparator + Secrets.Generate(), userId);

    // Milliseconds, unlike every other time in a login. The game sets its clock by it.
    private static string Timestamp(Call call) => call.Now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    private sealed record GuestLogin(string? credential = null);

    private sealed record GuestUnlink(string credential, string user_id);

    private sealed record RefreshRequest(string refresh_token);

    private sealed record EraseRequest(string user_id);

    private sealed record PlatformRequest(string auth_code, bool force = false)
    {
        /// <summary>On the desktop the code is the local identity's own secret.</summary>
        public string Identity() => auth_code != "" ? auth_code : throw Refusal.Unauthorized("The sign-in code is empty.");
    }
}
