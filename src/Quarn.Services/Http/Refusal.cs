using Microsoft.AspNetCore.Http;

namespace Quarn.Services.Http;

/// <summary>Ends a request with a 4xx error record and undoes whatever it had written.</summary>
internal sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status { get; } = status;

    /// <summary>Headers that go out with the error record.</summary>
    public List<(string Name, string Value)> Headers { get; } = [];

    /// <summary>Adds a header to the refusal, and gives it back.</summary>
    public Refusal With(string name, string value)
    {
        Headers.Add((name, value));
        return this;
    }

    public static Refusal BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);

    public static Refusal Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);

    public static Refusal Forbidden(string message) => new(StatusCodes.Status403Forbidden, message);

    public static Refusal NotFound(string message) => new(StatusCodes.Status404NotFound, message);

    public static Refusal Conflict(string message) => new(StatusCodes.Status409Conflict, message);

    public static Refusal TooLarge(string message) => new(StatusCodes.Status413PayloadTooLarge, message);

    public static Refusal NotJson(string message) => new(StatusCodes.Status415UnsupportedMediaType, message);
}
