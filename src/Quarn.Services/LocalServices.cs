using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Quarn.Services.Accounts;
using Quarn.Services.Analytics;
using Quarn.Services.Http;
using Quarn.Services.Inventory;
using Quarn.Services.Messages;
using Quarn.Services.Purchases;
using Quarn.Services.Scoreboard;
using Quarn.Services.Storage;
using Quarn.Services.Support;

namespace Quarn.Services;

/// <summary>Every service the game talks to, listening on loopback until disposed.</summary>
public sealed class LocalServices : IDisposable
{
    private const int c_maxBodyBytes = 4 * 1024 * 1024;

    // A deletion names fifty items in its query, and one that is refused would be sent again for ever.
    private const int c_maxRequestLineBytes = 32 * 1024;

    // Far below what any program on this machine sends or reads, and high enough that a body sent, or a reply read, as
    // slowly as may be still ends within a minute.
    private const int c_leastBytesPerSecond = 64 * 1024;
    private static readonly TimeSpan s_gracePeriod = TimeSpan.FromSeconds(5);

    // What a connection may have sent that nobody has read yet, such as a body waiting for its turn.
    private const int c_unreadBytesPerConnection = 64 * 1024;

    private readonly Database m_database;
    private readonly WebApplication m_server;
    private bool m_stopped;

    private LocalServices(Database database, WebApplication server, ServicesOptions options)
    {
        (m_database, m_server) = (database, server);
        Accounts = new AccountService(database, options);
        Inventory = new InventoryService(database, options.Time);
        Purchases = new PurchaseService(database, options);
        Messages = new MessageService(database, options.Time);
        Scoreboard = new ScoreboardService(database);
        Analytics = new AnalyticsService(database);
        Support = new SupportService(database);

        var routes = new Routes(m_server, database, Accounts.Tokens, options);
        foreach (var service in (IService[])[Accounts, Inventory, Purchases, Messages, Scoreboard, Analytics, Support])
            service.Map(routes);
        FixedReplies.Map(routes);
    }

    /// <summary>Such as "http://127.0.0.1:40123", with no slash at the end.</summary>
    public string BaseUrl => $"http://{IPAddress.Loopback}:{Port}";

    public int Port { get; private set; }

    public AccountService Accounts { get; }

    public InventoryService Inventory { get; }

    public PurchaseService Purchases { get; }

    public MessageService Messages { get; }

    public ScoreboardService Scoreboard { get; }

    public AnalyticsService Analytics { get; }

    public SupportService Support { get; }

    /// <summary>Opens the database and returns once requests are being answered.</summary>
    /// <exception cref="IOException">The folder or the port cannot be used.</exception>
    public static LocalServices Start(ServicesOptions options)
    {
        // Building the server and opening the database take some tens of milliseconds each, and neither needs the other.
        var building = Task.Run(() => BuildServer(options));
        Database? database = null;
        LocalServices? services = null;
        try
        {
            database = Database.Open(options);
            services = new LocalServices(database, building.GetAwaiter().GetResult(), options);
            services.m_server.Start();
            services.Port = new Uri(services.m_server.Urls.Single()).Port;
            return services;
        }
        catch (Exception error)
        {
            if (services is null)
                DisposeBuilt(building);
            services?.Dispose();
            database?.Dispose();
            throw new IOException($"The local services could not start: {error.Message}", error);
        }
    }

    /// <summary>Lets the requests under way finish, then closes the port and the database.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref m_stopped, true))
            return;

        m_server.StopAsync(TimeSpan.FromSeconds(2)).GetAwaiter().GetResult();
        ((IDisposable)m_server).Dispose();
        m_database.Dispose();
    }

    // Waits for a server that was still being built when the start failed.
    private static void DisposeBuilt(Task<WebApplication> building)
    {
        ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
        if (building.IsCompletedSuccessfully)
            ((IDisposable)building.Result).Dispose();
    }

    // The empty builder reads no settings and logs nothing, so neither a stray variable nor a log can expose the services.
    // Connections are bounded and idle ones closed: a crowd of them that waited for ever used to kill the process.
    private static WebApplication BuildServer(ServicesOptions options)
    {
        var crowd = new ConnectionCrowd(options.MostConnections);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port, listen =>
            {
                listen.Protocols = HttpProtocols.Http1;
                listen.Use(crowd.Admit);
            });
            kestrel.Limits.MaxRequestBodySize = c_maxBodyBytes;
            kestrel.Limits.MaxRequestLineSize = c_maxRequestLineBytes;
            kestrel.Limits.KeepAliveTimeout = options.IdleConnectionTimeout;
            kestrel.Limits.RequestHeadersTimeout = options.IdleConnectionTimeout;
            kestrel.Limits.MinRequestBodyDataRate = new(c_leastBytesPerSecond, s_gracePeriod);
            kestrel.Limits.MinResponseDataRate = new(c_leastBytesPerSecond, s_gracePeriod);
            kestrel.Limits.MaxRequestBufferSize = c_unreadBytesPerConnection;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, HostedLifetime>();
        var server = builder.Build();
        server.Use(crowd.Serve);
        return server;
    }

    /// <summary>Leaves Ctrl+C and termination signals to the process that hosts us; the default lifetime swallows them.</summary>
    private sealed class HostedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
