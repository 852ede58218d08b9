namespace Quarn.Game.Core.Web;

/// <summary>The body of a service's error reply.</summary>
public class BrelkErrorData
{
    public int status;
    public string? error;
    public string? message;
    public string? path;

    /// <summary>The service's own error code, or -1 when it gave none.</summary>
    public int brelkStatus = -1;

    public string? brelkMessage;
}
