using Quarn.Engine.Web;
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;
using Quarn.Services;

namespace Quarn.Desktop.Hosting;

/// <summary>Runs the services in this process, on the player's data folder and with the shipped store's prices.</summary>
public static class BuiltInServices
{
    public static LocalServices Start(DataFolder folder, int port, LogFile log)
    {
        try
        {
            return LocalServices.Start(new(folder.Services)
            {
                Port = port,
                ReadStoreItems = ReadStoreItems,
                LogError = message => log.Write(new(ELogLevel.Error, message)),
            });
        }
        catch (IOException exception)
        {
            throw new StartupException(exception.Message, exception);
        }
    }

    /// <summary>
    /// Starts them on another thread. Gives null, and logs why, if they cannot start: the game then plays as if offline.
    /// </summary>
    public static async Task<LocalServices?> StartBesideGame(DataFolder folder, LogFile log)
    {
        try
        {
            folder.ClaimForServices();
            var services = await Task.Run(() => Start(folder, port: 0, log));
            _ = WarmUp(services.BaseUrl);
            return services;
        }
        catch (StartupException exception)
        {
            log.Write(new(ELogLevel.Error, $"Playing offline. {exception.Message}"));
            return null;
        }
    }

    // The first request of a process spends a quarter of a second compiling both ends. Its answer does not matter.
    private static async Task WarmUp(string baseUrl)
    {
        using var client = new HttpClient(HttpTransport.CreateNetworkHandler());
        using var reply = await client.GetAsync($"{baseUrl}/status");
    }

    private static string? ReadStoreItems()
    {
        var name = PackagedReferenceData.ResourceName(QuarnDataStoreModel.c_storeItemsDepotKey);
        var path = Path.Combine(EngineOptions.ShippedContentFolder, name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
