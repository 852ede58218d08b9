using Quarn.Game.Core.Web;

namespace Quarn.Game.Social;

/// <summary>What the clients of the social services share in reading replies.</summary>
internal static class Wire
{
    /// <summary>Null when the call failed, or its body does not fit.</summary>
    public static T? Read<T>(this WebResponse response) where T : class =>
        response.Success ? JSONHelper.Parse<T>(response.ResponseText) : null;
}
