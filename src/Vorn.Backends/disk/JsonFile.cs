using System.Text;
using Newtonsoft.Json;

namespace Vorn.Backends;

/// <summary>
/// A value kept as one JSON file in the data folder. It is read on first use, and a damaged file is not replaced
/// while the game starts (see <see cref="DamagedSaveException"/>).
/// </summary>
public sealed class JsonFile<T>(IDisk disk, string name) where T : class, new()
{
    private static readonly JsonSerializerSettings Format = new()
    {
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        Formatting = Formatting.Indented,
    };

    private T? _value;

    public T Value => _value ??= Read();

    private string FilePath => Path.Combine(Runtime.Current.DataFolder, name);

    public void Save() => disk.Write(FilePath, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(Value, Format)));

    public void Delete()
    {
        _value = new T();
        disk.Delete(FilePath);
    }

    private T Read()
    {
        if (disk.Read(FilePath) is not { } bytes)
            return new T();

        try
        {
            return JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(bytes), Format)
                ?? throw new JsonException("The file holds no value.");
        }
        catch (JsonException exception)
        {
            throw DamagedSaveException.Report(disk, FilePath, exception);
        }
    }
}
