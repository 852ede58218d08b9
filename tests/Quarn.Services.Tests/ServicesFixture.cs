/*
 * Starts the services in a new temporary folder for each test and removes both afterwards. Tests
 * act through a Caller, from Stranger or LogIn, and look behind the replies through Services.
 * Restart swaps Services for a new instance on the same folder, so stored data, the clock and
 * Errors carry over.
 */
using Microsoft.Extensions.Time.Testing;

namespace Quarn.Services.Tests;

/// <summary>Gives each test running services of its own, on a real port and a real database file.</summary>
public abstract class ServicesFixture : IDisposable
{
    /// <summary>
    /// The only product with a price; its mixed case is what PurchaseTests relies on.
    /// </summary>
    private const string c_storeItems = """[{"vendorID":"Gems.Small","currencyCode":"USD","currencyCost":4.99}]""";

    private readonly HttpClient m_http = new(new SocketsHttpHandler { UseProxy = false });

    protected ServicesFixture()
    {
        Options = new ServicesOptions(Directory.CreateTempSubdirectory("quarn-services-").FullName)
        {
            Time = Time,
            ReadStoreItems = () => c_storeItems,
            LogError = Errors.Add,
        };
        Services = LocalServices.Start(Options);
    }

    protected FakeTimeProvider Time { get; } = new(DateTimeOffset.FromUnixTimeSeconds(1_700_000_000));

    protected ServicesOptions Options { get; private set; }

    protected LocalServices Services { get; private set; }

    protected List<string> Errors { get; } = [];

    protected string DatabasePath => Path.Combine(Options.Folder, "services.db");

    protected Caller Stranger => Bearing(null);

    public void Dispose()
    {
        m_http.Dispose();
        // The services go before the folder, since they work on the database file inside it.
        Services.Dispose();
        Directory.Delete(Options.Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The address is passed as a function because Restart replaces Services, and one read early
    /// could be out of date.
    /// </summary>
    protected Caller Bearing(string? accessToken) => new(m_http, () => Services.BaseUrl, accessToken);

    /// <summary>
    /// Tests that need several players call this repeatedly without a credential; passing a
    /// player's Credential signs the same player in again.
    /// </summary>
    protected Task<Caller> LogIn(string credential = "") => LogIn("/login/guest", new { credential });

    protected async Task<Caller> LogIn(string path, object body)
    {
        var login = await Stranger.Post(path, body).Ok();
        return Bearing(login.Text("access_token")) with { Login = login };
    }

    /// <summary>Starts the services again with other settings, on the same folder.</summary>
    protected void Restart(Func<ServicesOptions, ServicesOptions> settings)
    {
        Options = settings(Options);
        Restart();
    }

    protected void Restart(Action? whileStopped = null)
    {
        Services.Dispose();
        // Runs while nothing has the database open.
        whileStopped?.Invoke();
        Services = LocalServices.Start(Options);
    }
}
