using System.Runtime.InteropServices;

namespace Feltrise.Bench;

/// <summary>
/// The processor time of the calling thread alone. On software GL it tells the drawing thread's own work (Skia,
/// the driver's set-up) apart from the rasteriser's threads; zero where the system does not tell it.
/// </summary>
internal static class ThreadCpu
{
    private const int ThreadClock = 3;

    public static TimeSpan Now()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadClock, out var time) != 0)
            return TimeSpan.Zero;
        return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out Timespec time);
}
