using Quarn.Engine.Storage;
using Quarn.Game.Core.Consent;
using Quarn.Game.Core.Root;
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;
using Quarn.Game.Platform;
using Quarn.Game.Scenes;
using Quarn.Services;

namespace Quarn.Harness;

/// <summary>
/// The whole game without a window, against real services of its own that share its clock. A new one is in the main scene.
/// </summary>
public sealed class GameRig : EngineRig
{
    private const float c_bootFrameSeconds = 0.05f;

    private readonly GameOptions m_options;
    private string? m_storeItems;
    private HttpRule? m_outage;
    private LocalServices? m_ownServices;

    // Tests block their threads while the servers need the pool's, which otherwise grows by only a few a second.
    static GameRig() => ThreadPool.SetMinThreads(Environment.ProcessorCount * 8, Environment.ProcessorCount * 8);

    public GameRig(GameOptions? options = null)
        : base((options ?? new()) with { ShippedContent = true })
    {
        m_options = options ?? new();
        m_ownServices = m_options.ServicesOf is null ? StartServices() : null;
        try
        {
            foreach (var (key, value) in m_options.Preferences)
                StorePreference(key, value);
            Launch();
            if (m_options.Save is { } save)
                SavedGames.Resume(this, save);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The other side: what the servers have stored, and what they can be made to send.</summary>
    public LocalServices Services => m_options.ServicesOf?.Services ?? m_ownServices!;

    /// <summary>
    /// The same player on another computer: a data folder of its own, with a copy of this one's platform identity, which
    /// signs in to the same account, and the same services and clock. The first start of each is its own first start.
    /// </summary>
    /// <param name="options">What the other computer finds at its start; by default what this one found.</param>
    public GameRig AnotherComputer(GameOptions? options = null)
    {
        var chosen = options ?? m_options;
        var isFirstLaunch = true;
        return new(chosen with
        {
            ServicesOf = this,
            Time = Time,
            BeforeLaunch = second =>
            {
                // Only its first start finds the copy: what becomes of it later is the other computer's own doing.
                if (isFirstLaunch)
                    second.CopyPlatformIdentity(this);
                isFirstLaunch = false;
                chosen.BeforeLaunch?.Invoke(second);
            },
        });
    }

    /// <summary>The present root. A reset and a relaunch replace it, and every controller with it.</summary>
    public QuarnGame Game
    {
        get
        {
            MakeCurrent();
            return (QuarnGame)QuarnGame.Get();
        }
    }

    public string SceneName
    {
        get
        {
            MakeCurrent();
            return SceneLoader.ActiveSceneName;
        }
    }

    /// <summary>Off, every request to the services is refused, as if they were down.</summary>
    public bool ServicesAreUp
    {
        get => m_outage is null;
        set
        {
            m_outage?.Dispose();
            m_outage = value ? null : Http.On(Services.BaseUrl + "/").Fail();
        }
    }

    private string ServicesFolder => Path.Combine(DataFolder, "services");

    /// <summary>Runs until the main scene has had its first frame, giving consent if that is asked for.</summary>
    public void Boot()
    {
        RunUntil(HasReachedMainScene, frameSeconds: c_bootFrameSeconds);
        Step();
    }

    /// <summary>Follows a reset that has been set off, as by a prestige, into the new main scene.</summary>
    public void BootAfterReset()
    {
        RunUntil(() => SceneName != SceneTable.Construction, frameSeconds: c_bootFrameSeconds);
        Boot();
    }

    public override void Relaunch(TimeSpan after = default)
    {
        base.Relaunch(after);
        Launch();
    }

    /// <summary>Gives the services an empty database. They also get a new address, which the game learns at its next launch.</summary>
    public void LoseServicesDatabase() => RestartServices(folder => Directory.Delete(folder, recursive: true));

    /// <summary>Stops the services, does something to the folder of their database, and starts them on a new address.</summary>
    public void RestartServices(Action<string> meanwhile)
    {
        if (m_options.ServicesOf is not null)
            throw new RigException("These services belong to another rig, which restarts them.");

        StopServices();
        meanwhile(ServicesFolder);
        m_ownServices = StartServices();
    }

    public override void Dispose()
    {
        if (IsRunning)
            Crash();
        StopServices();
        base.Dispose();
    }

    private static void StorePreference(string key, object value)
    {
        if (value is int whole)
            Preferences.SetInt(key, whole);
        else if (value is float real)
            Preferences.SetFloat(key, real);
        else
            Preferences.SetString(key, (string)value);
    }

    private bool HasReachedMainScene()
    {
        if (SceneName == SceneTable.Bootstrap)
            SceneLoader.Find<PolicyConsentView>()?.ConsentClicked();
        return SceneName == SceneTable.Construction;
    }

    private void Launch()
    {
        Runtime.Provide(new ServiceAddress(new Uri(Services.BaseUrl)));
        OfferReferenceData();
        m_options.BeforeLaunch?.Invoke(this);
        m_storeItems = Resources.LoadText(PackagedReferenceData.ResourceName(QuarnDataStoreModel.c_storeItemsDepotKey));
        GameLauncher.Start(Runtime);
        if (m_options.Boots)
            Boot();
    }

    private void OfferReferenceData()
    {
        foreach (var name in m_options.ShippedContent ? [] : Resources.NamesIn(PackagedReferenceData.Folder))
            Resources.Register(name, () => "[]");
        var options = m_options.ShippedContent ? m_options : new TestContent().ToOptions(m_options);
        foreach (var (kind, records) in options.ReferenceData)
            Resources.Register($"{PackagedReferenceData.Folder}/{kind}", () => records);
    }

    // On the pool, because starting and stopping block on work that must not queue behind the test framework's own threads.
    private LocalServices StartServices()
    {
        // The room kept for sign-ins would take megabytes of memory in every rig's folder.
        var options = m_options.ServicesSettings(new ServicesOptions(ServicesFolder)
        {
            Time = Time,
            FlushToDisk = false,
            ReadStoreItems = () => m_storeItems,
            RoomForSignIns = 64 * 1024,
        });
        return Task.Run(() => LocalServices.Start(options)).GetAwaiter().GetResult();
    }

    private void StopServices()
    {
        if (m_ownServices is { } services)
            Task.Run(services.Dispose).GetAwaiter().GetResult();
    }

    private void CopyPlatformIdentity(GameRig first)
    {
        const string identity = "platform/identity";
        var copy = Path.Combine(DataFolder, identity);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(Path.Combine(first.DataFolder, identity), copy);
    }
}
