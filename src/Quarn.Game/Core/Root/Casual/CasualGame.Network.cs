/*
 * Tells whether the game is online and signed in, and passes the services' requests on to
 * brelkWebController. It reads the network, time and sign-in services that Create makes, and only
 * IsSignedIn allows for a missing authenticator.
 */
using System.Globalization;
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Web;

namespace Quarn.Game.Core.Root.Casual;

public abstract partial class CasualGame
{
    public override bool IsOnline() => networkStatus.IsNetworkAvailable();

    public virtual bool IsOnlineAndTimeValid() => networkStatus.IsOnlineAndTimeValid();

    public void IssueNetworkStatusPing() => networkStatus.TryConnection(asyncCall: true, bUseSpeedLimit: true);

    /// <summary>Offline, the stored credential is enough.</summary>
    public virtual bool IsSignedIn() =>
        authenticator is not null
        && (IsOnline() ? authenticator.IsAuthenticated(timeController.CurrentUnixTime()) : authenticator.IsSignedIn());

    /// <summary>The way out for every service's requests. While signed in, it adds the player's token.</summary>
    public void WebSend(WebRequest request)
    {
        // TryAdd leaves alone an Authorization header that the request already carries.
        if (authenticator.authenticationStatus == AuthenticationStatus.Authenticated)
            request.m_headers.TryAdd("Authorization", $"Bearer {authenticator.GetAccessToken()}");

        // The invariant culture keeps 1.5 as "1.5" on a device that writes decimal commas. A null
        // value becomes empty text.
        var headers = request.m_headers.ToDictionary(
            header => header.Key, header => Convert.ToString(header.Value, CultureInfo.InvariantCulture) ?? "");
        brelkWebController.Send(request.endpointUrl, request.sendType, request.m_parameters, Complete, headers);

        // A null sent still reaches OnComplete, with a fixed text as its response.
        void Complete(bool success, BrelkRequest? sent) =>
            request.OnComplete?.Invoke(new(success, sent is null ? "Null request object returned" : sent.GetResponse()), request);
    }

    protected abstract BrelkWebConfig GetWebConfig();
}
