namespace Quarn.Game.Core.Web.Rest;

/// <summary>The HTTP methods of the REST client.</summary>
public enum RequestMethod
{
    GET,
    POST,
    PUT,
    DELETE,
}
