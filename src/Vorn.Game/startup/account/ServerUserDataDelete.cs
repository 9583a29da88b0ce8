namespace Vorn.Initialization;

/// <summary>Deletes the hosted save as well as what the device holds, then signs out and starts afresh.</summary>
public sealed class ServerUserDataDelete(LocalUserDataDelete device, ISoftRebootController reboot) : IUserDataDeleteImplementation
{
    public void DeleteUserData()
    {
        device.Wipe();
        BackendSet.Current.Content.ClearWholeCache();
        FirebaseContext.CloudInMemoryStorage.Clear();
    }

    public void LeaveAccount()
    {
        FirebaseContext.SignOut();

        reboot.SoftReboot().Forget();
    }

    // Without a reboot the old values stay in memory, from where they would be written back.
    public void SealSaving()
    {
        if (reboot is DummySoftRebootController)
            device.StopSaving();
    }
}
