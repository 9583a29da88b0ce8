namespace Vorn.Persistence;

/// <summary>Stands before both stores, and carries a local value into the database when its key is first read.</summary>
public abstract class PersistantToCloudMigration(CloudDatabaseStorage cloud, PersistantFileStorage files) : IStorageService
{
    protected CloudDatabaseStorage Cloud => cloud;
    protected PersistantFileStorage Files => files;

    public T Load<T>(string key, T defaultValue, params string[] subKeys)
    {
        Migrate<T>(key, subKeys);
        return cloud.Load(key, defaultValue, subKeys);
    }

    public abstract bool HasKey<T>(string key, params string[] subKeys);

    public abstract void Save<T>(string key, T data, params string[] subKeys);

    public void Delete<T>(string key, params string[] subKeys)
    {
        cloud.Delete<T>(key, subKeys);
        files.Delete<T>(key);
    }

    public void DeleteAll()
    {
        cloud.DeleteAll();
        files.DeleteAll();
    }

    /// <summary>Tells whether a value was carried over. What the database already holds is newer than any file.</summary>
    protected bool Migrate<T>(string key, string[] subKeys)
    {
        if (cloud.Holds(key, subKeys) || !files.HasKey<T>(key))
            return false;

        Carry(key, files.Load<T?>(key, default), subKeys);
        return true;
    }

    protected abstract void Carry<T>(string key, T value, string[] subKeys);
}

/// <summary>For a partial rollout: every save goes to both stores, and the local files stay.</summary>
public sealed class PersistantToCloudLeanMigration(CloudDatabaseStorage cloud, PersistantFileStorage files)
    : PersistantToCloudMigration(cloud, files)
{
    public override bool HasKey<T>(string key, params string[] subKeys) => Cloud.Holds(key, subKeys) || Migrate<T>(key, subKeys);

    public override void Save<T>(string key, T data, params string[] subKeys)
    {
        Files.Save(key, data);
        Cloud.Save(key, data, subKeys);
    }

    protected override void Carry<T>(string key, T value, string[] subKeys) => Cloud.Save(key, value, subKeys);
}

/// <summary>For a full rollout: the database is the only store, and a file goes once the database has taken its value.</summary>
public sealed class PersistantToCloudExclusiveMigration(CloudDatabaseStorage cloud, PersistantFileStorage files)
    : PersistantToCloudMigration(cloud, files), IStorageService
{
    public event Action<string>? ValueDeletedEvent
    {
        add => Cloud.ValueDeletedEvent += value;
        remove => Cloud.ValueDeletedEvent -= value;
    }

    /// <summary>Answers for the local files only.</summary>
    public override bool HasKey<T>(string key, params string[] subKeys) => Migrate<T>(key, subKeys);

    public override void Save<T>(string key, T data, params string[] subKeys) => Cloud.Save(key, data, subKeys);

    protected override void Carry<T>(string key, T value, string[] subKeys) => MoveAsync(key, value, subKeys).Forget();

    private async Task MoveAsync<T>(string key, T value, string[] subKeys)
    {
        var isConnected = FirebaseContext.DbConnected;
        await Cloud.SaveAsync(key, value, subKeys);
        if (isConnected)
            Files.Delete<T>(key);
    }
}
