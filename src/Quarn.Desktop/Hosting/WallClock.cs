using System.Runtime.InteropServices;

namespace Quarn.Desktop.Hosting;

/// <summary>
/// The system's time, with timestamps that go on counting while the machine sleeps. Only on Windows do the usual ones.
/// </summary>
public sealed partial class WallClock : TimeProvider
{
    private const int c_linuxBootTime = 7;
    private const int c_macMonotonic = 6;
    private const long c_nanosecondsPerSecond = 1_000_000_000;

    private readonly int? m_clockId = OperatingSystem.IsLinux() ? c_linuxBootTime : OperatingSystem.IsMacOS() ? c_macMonotonic : null;

    public override long TimestampFrequency => m_clockId is null ? base.TimestampFrequency : c_nanosecondsPerSecond;

    public override long GetTimestamp()
    {
        if (m_clockId is not { } id)
            return base.GetTimestamp();

        ReadClock(id, out var time);
        return time.Seconds * c_nanosecondsPerSecond + time.Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial void ReadClock(int id, out SystemTime time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct SystemTime(nint Seconds, nint Nanoseconds);
}
