using Newtonsoft.Json;

namespace Vorn.Notices;

/// <summary>Reads a JSON array by wrapping it in an object, for readers that only take objects.</summary>
public static class JsonHelper
{
    public static T[] getJsonArray<T>(string json) =>
        JsonConvert.DeserializeObject<Wrapper<T>>("{ \"array\": " + json + "}")?.array ?? [];

    public sealed class Wrapper<T>
    {
        public T[] array = [];
    }
}
