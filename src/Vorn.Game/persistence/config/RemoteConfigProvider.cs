using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vorn.Persistence;

/// <summary>Reads remote documents, each time afresh. A missing document or member leaves the record's own defaults.</summary>
public sealed class RemoteConfigProvider : PocoService, IInitializable
{
    private static readonly JsonSerializerSettings Format = new() { ContractResolver = new ListsReplaceDefaults() };

    /// <summary>
    /// Reads the document of exactly this name, whatever variant the player is in. Throws when it is malformed.
    /// </summary>
    public static T? ReadDocument<T>(string name) => Parse<T>(BackendSet.Current.RemoteConfig.GetJson(name));

    public static T? Parse<T>(string json) => JsonConvert.DeserializeObject<T>(json, Format);

    public static object? Parse(string json, Type shape) => JsonConvert.DeserializeObject(json, shape, Format);

    public void Initialize() => InitializeAsync(CancellationToken.None).Forget();

    /// <summary>Reads the player's variant of a document, and throws when it is malformed.</summary>
    /// <param name="defaultValue">The document of a player who has no variant, when that is not <paramref name="key"/>.</param>
    public T GetRemoteConfig<T>(string key, string? defaultValue = null) =>
        ReadDocument<T>(ServiceLocator.GetService<AbTestService>().GetValueByKey(key, defaultValue ?? key))
        ?? throw new JsonSerializationException($"The document \"{key}\" holds no value.");

    /// <summary>Reports a malformed document, and gives nothing for it.</summary>
    public T? TryGetRemoteConfig<T>(string key)
    {
        try
        {
            var hasVariants = ServiceLocator.IsServiceRegistered<AbTestService>();
            return ReadDocument<T>(hasVariants ? ServiceLocator.GetService<AbTestService>().GetValueByKey(key, key) : key);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(exception.ToString());
            return default;
        }
    }

    public bool TryGetRemoteConfig<T>(string key, [NotNullWhen(true)] out T? configuration) where T : class =>
        (configuration = TryGetRemoteConfig<T>(key)) is not null;

    public ProjectLinksModel? TryGetRemoteConfigProjectLinksModer() =>
        TryGetRemoteConfig<ProjectLinksModel>(RemoteConfigKeys.ProjectLinks);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>Left to itself, the reader would append a document's list to the default one.</summary>
    private sealed class ListsReplaceDefaults : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (property.Writable && typeof(IEnumerable).IsAssignableFrom(property.PropertyType))
                property.ObjectCreationHandling = ObjectCreationHandling.Replace;
            return property;
        }
    }
}

public sealed class RemoteConfigBridge(RemoteConfigProvider service) : ServiceBridge<RemoteConfigProvider>(service);
