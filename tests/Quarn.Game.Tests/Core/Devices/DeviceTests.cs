/*
 * Checks how a device is described: user agents, identifiers, attributes and native values. Tests
 * that need a particular phone provide their own IDeviceInformation to the rig's runtime and only
 * then create the device that reads it. The others use what the rig offers by default. Phone
 * answers every question, while SilentPhone throws on one of them to show how a partial failure
 * ends.
 */
using Quarn.Game.Core.Config;
using Quarn.Game.Core.Devices;
using Quarn.Game.Platform;

namespace Quarn.Game.Tests.Core.Devices;

public sealed class DeviceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case inherits another's
    /// provided services or log.
    /// </summary>
    private readonly EngineRig m_rig = new(new() { ShippedContent = true });

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void BothUserAgentsDescribeTheDevice()
    {
        m_rig.Runtime.Provide<IDeviceInformation>(new Phone(null));
        // The offset is sent in seconds: 5.5 hours times 3600 gives 19800. The zone's id, East,
        // follows in brackets.
        m_rig.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5.5), "", ""));

        // Both texts come from the same phone but differ in form. This one drops the spaces from
        // maker and model, giving AcmeIncX1, and writes the locale as frCA; the other keeps the
        // spaces and writes fr_CA.
        Assert.Equal(
            $"Quarn Foundry/{App.Version} (Model: AcmeIncX1; System: Android 10; frCA; Acme Inc Build/X 1; Locale: frCA; "
            + "TimeOffset: 19800 (East); Platform: Android)",
            BrelkDevice.UserAgentString);
        Assert.Equal(
            $"Quarn Foundry/{App.Version} (Model: 10; System: AcmeOS; Locale: fr_CA; TimeOffset: 19800 (East); "
            + "Platform: android/Acme Inc/X 1; Jailbroken: false)",
            new Device().UserAgent);
    }

    /// <summary>
    /// With an id, the first callback waits for the next frame and the second is answered at once,
    /// which makes 2 answers. With null neither callback runs, which makes 0.
    /// </summary>
    [Theory]
    [InlineData("ad", 2)]
    [InlineData(null, 0)]
    public void TheAdvertisingIdComesInALaterFrameIfAtAll(string? id, int answers)
    {
        m_rig.Runtime.Provide<IDeviceInformation>(new Phone(id));
        var device = new Device();
        List<string> heard = [];
        device.FetchAsyncIndentifiersIfNecessary(ids => heard.Add(ids["adid"]));
        Assert.Empty(heard);

        m_rig.Step();
        device.FetchAsyncIndentifiersIfNecessary(ids => heard.Add(ids["adid"]));
        Assert.Equal(Enumerable.Repeat(id, answers), heard);
    }

    [Fact]
    public void TheDesktopKeepsItsIdAcrossLaunches()
    {
        // The device created after the relaunch is a new object, so an equal id must have been
        // kept outside the first one.
        var id = new Device().Identifiers["android_id"];
        m_rig.Relaunch();

        var device = new Device();
        Assert.Equal((id, "en_US"), (device.Identifiers["android_id"], device.Native.LocaleIdentifier));
    }

    [Fact]
    public void TheAttributesLeaveOutWhatSaysNothing()
    {
        // Three ways of saying nothing: the text (null), a version of 0 and an empty id. None of
        // them may leave a key in the decoded map, whose keys are compared in order.
        m_rig.Runtime.Provide<IDeviceInformation>(new Phone("(null)", SystemVersion: "0", DeviceId: ""));

        var sent = JSONHelper.Parse<OrderedDictionary<string, object?>>(new BrelkDevice().VeskDeviceInfoParam().DecodeFromBase64());
        Assert.Equal(["system_width", "system_height", "device_manufacturer", "device_machine", "build_platform"], sent!.Keys);
    }

    [Fact]
    public void OnlyTheOlderDescriptionNamesTheStoreAndGoesWithoutAnId()
    {
        BrelkSettings.BuildPlatformAmazonSandbox = true;
        // Written with its full name because plain Device means the newer class here. The sandbox
        // flag turns only the older one's platform into amazon.
        var older = new Quarn.Game.Core.Devices.Older.Device();

        Assert.Equal(("amazon", "android"), (older.Native.Platform, new Device().Native.Platform));
        Assert.Empty(older.Identifiers);
    }

    [Fact]
    public void APlatformThatFailsMidwayLeavesTheRestUnknownAndLogsWhy()
    {
        m_rig.Runtime.Provide<IDeviceInformation>(new SilentPhone());
        m_rig.Log.Expect<InvalidOperationException>();

        var native = new Device().Native;

        // The maker was read before the version threw and is kept. The locale stays null although
        // Language and Country would have given fr_CA, so nothing is picked up after the failure.
        Assert.Equal(("Acme Inc", null, null), (native.Manufacturer, native.SystemVersion, native.LocaleIdentifier));
        Assert.Equal(["The system will not say."], m_rig.Log.Errors);
    }

    private sealed class SilentPhone : IDeviceInformation
    {
        public string Manufacturer => "Acme Inc";
        public string Model => "X 1";
        public string SystemName => "AcmeOS";
        public string SystemVersion => throw new InvalidOperationException("The system will not say.");
        public bool IsJailBroken => false;
        public string Language => "fr";
        public string Country => "CA";
        public string DeviceId => "id";
        public string PackageName => "";
        public string? AdvertisingId => null;

        public bool IsPackageInstalled(string packageName) => false;
    }

    /// <summary>
    /// The positional parameters become the properties that the interface asks for. Their defaults
    /// let a test name only the values it cares about; the advertising id has none and must be
    /// chosen each time.
    /// </summary>
    private sealed record Phone(
        string? AdvertisingId, string Manufacturer = "Acme Inc", string Model = "X 1", string SystemName = "AcmeOS",
        string SystemVersion = "10", bool IsJailBroken = false, string Language = "fr", string Country = "CA",
        string DeviceId = "id", string PackageName = "") : IDeviceInformation
    {
        public bool IsPackageInstalled(string packageName) => false;
    }
}
