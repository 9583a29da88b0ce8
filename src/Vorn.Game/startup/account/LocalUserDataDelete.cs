namespace Vorn.Initialization;

/// <summary>Deletes what the device holds. Nothing is saved for the rest of the run, so the next launch is a first run.</summary>
public sealed class LocalUserDataDelete(PrefsService prefs, PersistantFileStorage files) : IUserDataDeleteImplementation
{
    public void DeleteUserData()
    {
        Wipe();
        StopSaving();
    }

    public void SealSaving() => StopSaving();

    internal void Wipe()
    {
        prefs.DeleteAll();
        ImageDownloaderUtility.ClearAllCachedFiles();
        DeviceStore.DeleteAll();
        BackendSet.Current.Journal.Delete();
    }

    internal void StopSaving()
    {
        files.Seal();
        DeviceStore.Seal();
    }
}
