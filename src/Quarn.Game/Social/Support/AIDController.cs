using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Support;

/// <summary>Sends a player's ticket to the support service. Nothing is retried or kept.</summary>
public sealed class AIDController(
    string endpoint, string gameName, string appVersion, AIDController.GetUserIDFunc getUserID, Action<WebRequest> webSend)
{
    private const string c_platform = "android";

    private readonly Action<WebRequest> m_WebSend = webSend;
    private readonly GetUserIDFunc m_GetUserID = getUserID;
    private readonly string m_GameName = gameName;
    private readonly string m_AppVersion = appVersion;
    private string m_endpoint = endpoint;

    public delegate string GetUserIDFunc();

    public void SetAIDEndpoint(string endpoint) => m_endpoint = endpoint;

    /// <param name="onComplete">Gets true for an error, which is anything but a case being opened, and the text of the reply.</param>
    public void SendFeedback(
        string name, string email, string feedback, string category, string subject, Action<bool, string?>? onComplete)
    {
        m_WebSend(new AIDRequest(
            m_endpoint, name, email, m_GetUserID(), category, subject, feedback, m_GameName, OnReply, c_platform, m_AppVersion));

        void OnReply(WebResponse response, WebRequest request)
        {
            var isError = !OpenedCase(response);
            onComplete?.Invoke(isError, response.ResponseText);
        }
    }

    private static bool OpenedCase(WebResponse response)
    {
        if (!response.Success || JSONHelper.Parse<AIDResponse>(response.ResponseText) is not { } reply)
            return false;
        if (!string.IsNullOrEmpty(reply.caseId))
            return true;

        EngineLog.Error("Error AID did not register your request because of bad parameter data.");
        return false;
    }

    /// <summary>What the service answers.</summary>
    public sealed class AIDResponse
    {
        public string? caseId { get; set; }

        public string? userId { get; set; }
    }
}
