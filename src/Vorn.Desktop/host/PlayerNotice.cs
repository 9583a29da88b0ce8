using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>
/// Where the host's own words reach the player. On Windows the game is a windowed program, so that no console opens
/// beside it: started from a terminal it writes to that terminal, and a failure that stops it also shows in a box, for a
/// player who started it from its icon has nothing else to read it in.
/// </summary>
internal static unsafe partial class PlayerNotice
{
    private const string Title = "Brim Vale";

    /// <summary>Call before anything is written, for the console's streams are found at their first use.</summary>
    public static void UseStartingTerminal()
    {
        if (OperatingSystem.IsWindows() && !Windows.HasStandardError())
            _ = Windows.AttachConsole(Windows.ParentProcess);
    }

    /// <summary>Something that the player should know, which does not stop the game.</summary>
    public static void Told(string message) => Console.Error.WriteLine($"{Title}: {message}");

    public static void Failed(string message)
    {
        Console.Error.WriteLine($"{Title}: {message}");
        if (OperatingSystem.IsWindows())
            _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
    }

    private static partial class Windows
    {
        public const uint ParentProcess = unchecked((uint)-1);
        private const int StandardError = -12;

        /// <summary>Whoever started the game may have handed it a file or a pipe for its errors, which stays as given.</summary>
        public static bool HasStandardError() => GetStdHandle(StandardError) is not (0 or -1);

        [LibraryImport("kernel32", SetLastError = true)]
        [return: MarshalAs(UnmanagedType.Bool)]
        public static partial bool AttachConsole(uint processId);

        [LibraryImport("kernel32", SetLastError = true)]
        private static partial nint GetStdHandle(int which);
    }
}
