using System.Runtime.InteropServices;

namespace Vorn.Backends;

/// <summary>Writes a temporary file and renames it, so that a kill or a full disk leaves the old content.</summary>
/// <param name="flush">Waits for the device before the rename, and for the folder after it, which also guards against a
/// power cut.</param>
public sealed class DirectDisk(bool flush) : IDisk
{
    private const string TemporarySuffix = ".~tmp";

    public bool Exists(string path) => File.Exists(path);

    public byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public void Write(string path, byte[] content)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(file, content, fileOffset: 0);
                if (flush)
                    RandomAccess.FlushToDisk(file);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // Whatever part of it was written would only take room from the next try.
            TryDelete(temporary);
            throw;
        }

        if (flush)
            Folder.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    public void Delete(string path) => File.Delete(path);

    public void DeleteFilesIn(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next write of the same file replaces it.
        }
    }

    /// <summary>
    /// A rename is an entry in its folder, which reaches the device only when the folder is flushed. Linux and macOS let
    /// a program do that; Windows journals the entry itself, and some file systems say that they cannot, which leaves the
    /// rename as it stands.
    /// </summary>
    private static class Folder
    {
        private const int ReadOnly = 0;

        // What a file system that cannot flush a folder answers: EINVAL, ENOTSUP or ENOSYS.
        private static readonly int[] CannotFlush = OperatingSystem.IsMacOS() ? [22, 45, 78] : [22, 95, 38];

        public static void Flush(string folder)
        {
            if (OperatingSystem.IsWindows())
                return;

            var handle = Open(folder, ReadOnly);
            if (handle < 0)
                throw new IOException($"Cannot open the folder {folder} to flush it (error {Marshal.GetLastPInvokeError()}).");
            try
            {
                if (Sync(handle) != 0 && Marshal.GetLastPInvokeError() is var error && !CannotFlush.Contains(error))
                    throw new IOException($"Cannot flush the folder {folder} (error {error}).");
            }
            finally
            {
                _ = Close(handle);
            }
        }

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        private static extern int Sync(int handle);

        [DllImport("libc", EntryPoint = "close")]
        private static extern int Close(int handle);
    }
}
