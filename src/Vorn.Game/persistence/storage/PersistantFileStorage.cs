using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>Keeps each value in a file of its own, named after its key and its declared type. Sub-keys play no part.</summary>
public sealed class PersistantFileStorage(PrefsConfig config) : IStorageService
{
    private readonly string _folderPath = FindFolderPath(config.FolderName);
    private readonly IDisk _disk = BackendSet.Current.Disk;
    private readonly Dictionary<(string Key, Type Type), string> _paths = [];
    private readonly Lock _pathsGate = new();
    private NrbfWriter? _spareWriter = new();
    private bool _isSealed;

    /// <exception cref="SaveFolderException">A file has the folder's name, say, or the folder may not be made.</exception>
    public static string FindFolderPath(string folderName)
    {
        var folder = Path.Combine(Runtime.Current.DataFolder, folderName);
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveFolderException(folder, exception);
        }
    }

    public static bool HoldsPathSeparator(string key) => key.AsSpan().ContainsAny(@"/\:");

    public T Load<T>(string key, T defaultValue, params string[] subKeys)
    {
        TypeValidation<T>();
        var path = GetFilePath<T>(key);
        try
        {
            return _disk.Read(path) is { } bytes ? NrbfReader.Deserialize<T>(bytes) : defaultValue;
        }
        catch (Exception exception)
        {
            throw DamagedSaveException.Report(_disk, path, exception);
        }
    }

    public bool HasKey<T>(string key, params string[] subKeys) => _disk.Exists(GetFilePath<T>(key));

    public void Save<T>(string key, T data, params string[] subKeys)
    {
        TypeValidation<T>();
        var path = GetFilePath<T>(key);

        // Whoever failed to load a file goes on with a default, which must not replace what might yet be rescued.
        if (!_isSealed && !DamagedSaveException.Files.Contains(path))
            _disk.Write(path, Serialize(data));
    }

    public void Delete<T>(string key, params string[] subKeys)
    {
        var path = GetFilePath<T>(key);

        // A file that failed to load goes only with its copy, as it would once the game has started.
        if (DamagedSaveException.Files.Contains(path))
            DamagedSaveException.SetAside(_disk, path);
        else
            _disk.Delete(path);
    }

    public void DeleteAll()
    {
        _disk.DeleteFilesIn(_folderPath);
        DamagedSaveException.Files.RemoveAll(path => Path.GetDirectoryName(path) == _folderPath);
    }

    /// <summary>Drops every later save of this run, so that values still held in memory cannot undo a deletion.</summary>
    public void Seal() => _isSealed = true;

    private static void TypeValidation<T>()
    {
        if (!Declared<T>.IsSavable)
            throw new SerializationException($"[PrefsService] TypeValidation: Type {typeof(T).Name} must be serializable");
    }

    /// <summary>Some values are saved every second, so the writer and the paths are kept from one save to the next.</summary>
    private byte[] Serialize<T>(T data)
    {
        // Saves come from the main thread; should one come from elsewhere meanwhile, it makes a writer of its own.
        var writer = Interlocked.Exchange(ref _spareWriter, null) ?? new NrbfWriter();
        var bytes = writer.Write(data);
        if (writer.IsLean)
            Volatile.Write(ref _spareWriter, writer);
        return bytes;
    }

    private string GetFilePath<T>(string key)
    {
        if (string.IsNullOrEmpty(key))
            throw new ArgumentException("[PrefsService] KeyValidation: Key cannot be Null or Empty");
        if (HoldsPathSeparator(key))
            throw new ArgumentException($"[PrefsService] KeyValidation: Key cannot hold a path separator: {key}");

        lock (_pathsGate)
        {
            if (!_paths.TryGetValue((key, typeof(T)), out var path))
                _paths[(key, typeof(T))] = path = Path.Join(_folderPath, key + Declared<T>.Extension);
            return path;
        }
    }

    private static class Declared<T>
    {
        public static readonly bool IsSavable = SavedTypes.IsSavable(typeof(T));
        public static readonly string Extension = "." + typeof(T).Name.ToLowerInvariant();
    }
}
