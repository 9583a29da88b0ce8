using System.Runtime.InteropServices;

namespace Vorn.Workbench;

/// <summary>The processor time that the calling thread has used, which the machine's load does not stretch as it does the clock.</summary>
internal static class ThreadCpu
{
    private const int ThreadClock = 3;

    public static TimeSpan Current =>
        OperatingSystem.IsLinux() && GetTime(ThreadClock, out var time) == 0
            ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
            : TimeSpan.Zero;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
