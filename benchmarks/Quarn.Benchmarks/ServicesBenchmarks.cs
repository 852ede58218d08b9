using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Quarn.Services;

namespace Quarn.Benchmarks;

/// <summary>The services over real HTTP and a real file. Budgets for 1,000 items: 25 ms up, 10 ms down.</summary>
public class ServicesBenchmarks
{
    private const int c_items = 1000;

    private DirectoryInfo m_folder = null!;
    private LocalServices m_services = null!;
    private HttpClient m_http = null!;
    private byte[][] m_uploads = [];
    private int m_sent;

    [GlobalSetup]
    public async Task SignInAndFill()
    {
        m_folder = Directory.CreateTempSubdirectory("quarn-bench-");
        m_services = LocalServices.Start(new ServicesOptions(m_folder.FullName));
        var player = m_services.Accounts.Create();
        m_http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(m_services.BaseUrl) };
        m_http.DefaultRequestHeaders.Authorization = new("Bearer", m_services.Accounts.IssueAccessToken(player));

        // Two bodies take turns, because SQLite writes nothing for a row that is set to what it already holds.
        var token = m_services.Inventory.RotateToken(player);
        m_uploads = [UploadOf(token, 1_000_000), UploadOf(token, 2_000_000)];
        await Upload();
    }

    [GlobalCleanup]
    public void Stop()
    {
        m_http.Dispose();
        m_services.Dispose();
        m_folder.Delete(recursive: true);
    }

    [Benchmark]
    public async Task Upload()
    {
        using var body = new ByteArrayContent(m_uploads[m_sent++ % 2]) { Headers = { ContentType = new("application/json") } };
        using var response = await m_http.PostAsync("/inventory", body);
        response.EnsureSuccessStatusCode();
    }

    [Benchmark]
    public Task<byte[]> Download() => m_http.GetByteArrayAsync("/inventory");

    /// <summary>What each test of the whole game pays for services of its own.</summary>
    [Benchmark]
    public async Task StartAnswerAndStop()
    {
        var folder = m_folder.CreateSubdirectory("fresh");
        using (var services = LocalServices.Start(new ServicesOptions(folder.FullName) { FlushToDisk = false }))
            await m_http.GetByteArrayAsync($"{services.BaseUrl}/status");
        folder.Delete(recursive: true);
    }

    private static byte[] UploadOf(string token, long quantity) => JsonSerializer.SerializeToUtf8Bytes(new
    {
        updates = Enumerable.Range(0, c_items).ToDictionary(
            i => $"item_{i}", i => new { quantity, item_type = "InventoryItem", lifetime_quantity = quantity + i, visible = true }),
        token,
    });
}
