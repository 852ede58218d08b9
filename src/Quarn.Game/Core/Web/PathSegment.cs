namespace Quarn.Game.Core.Web;

/// <summary>Keeps ids that come from outside from changing where a request goes.</summary>
public static class PathSegment
{
    /// <summary>Makes an id one segment of a path, whatever it holds.</summary>
    public static string Of(string id)
    {
        // An address resolves "." and ".." even when they are escaped once.
        return id is "." or ".." ? id.Replace(".", "%252E") : Uri.EscapeDataString(id);
    }
}
