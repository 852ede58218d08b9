namespace Quarn.Game.Core.Web;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public class WebResponse(bool success, string? responseText)
{
    public bool Success { get; set; } = success;

    public string? ResponseText { get; set; } = responseText;

    /// <summary>The service's account of a failure, when it gave one.</summary>
    public BrelkErrorData? ErrorData { get; set; } = success ? null : JSONHelper.Parse<BrelkErrorData>(responseText);

    public string? GetError() => ErrorData is null ? "Unknown failure" : ErrorData.message;

    public int GetBrelkErrorCode() => ErrorData?.brelkStatus ?? -1;
}
