/*
 * Extends ScopeBuilder with three groups of registrations for InitScope, which calls AddSignIn in
 * both modes and either AddLocalStorage or AddServerStorage before it. The two storage groups fill
 * the same roles, a store, a soft reboot controller and a data deleter, with different classes,
 * and the server group adds further steps and a migration.
 */
namespace Vorn.Initialization;

/// <summary>The part of the init scope that the launch flags choose: the store, the sign-in steps, and how data is deleted.</summary>
internal static class StorageRegistrations
{
    extension(ScopeBuilder builder)
    {
        public void AddSignIn()
        {
            // The order below is the order of start: the app, Facebook and context steps come
            // before the availability check and the authentication, so a new step goes after those
            // it relies on.
            builder.Instance(new FirebaseSettings());
            builder.Singleton<FirebaseAppInitStep>().AsInterfaces();
            builder.Singleton<FacebookInitStep>().AsInterfaces();
            builder.Singleton<FirebaseContextInitStep>().AsInterfaces();
            builder.Singleton<CheckServerAvailability>().AsInterfaces();
            builder.Singleton<FirebaseAuthStep>().AsInterfaces();
            builder.Singleton<AppLoginPanelFactory>();
            builder.Singleton<SingInInitializer>();
        }

        public void AddLocalStorage()
        {
            builder.Singleton<PersistantFileStorage>().AsInterfaces();
            builder.Singleton<DummySoftRebootController>().AsInterfaces();
            builder.Singleton<LocalUserDataDelete>().AsInterfaces();
        }

        public void AddServerStorage(bool fullRollout, bool socialLogin)
        {
            // Whichever way the flags fall, one soft reboot controller is registered: the real one
            // only for server storage with social login, the dummy one here otherwise and in
            // AddLocalStorage.
            if (socialLogin)
            {
                builder.Singleton<SignChoseInStep>().AsInterfaces();
                builder.Singleton<SoftRebootController>().AsInterfaces();
            }
            else
            {
                builder.Singleton<DummySoftRebootController>().AsInterfaces();
            }

            // Registered without interfaces, unlike in AddLocalStorage, because here the server's
            // deleter is the one offered through them. The file storage below is likewise
            // registered by class alone.
            builder.Singleton<LocalUserDataDelete>();
            builder.Singleton<ServerUserDataDelete>().AsInterfaces();
            builder.Singleton<FirebaseUserDataDeleteController>().AsInterfaces();
            builder.Singleton<ClearPreviousAnonymousLogin>().AsInterfaces();
            builder.Singleton<FirebaseDataRestoreStep>().AsInterfaces();
            builder.Singleton<FirebaseAuthPostInitializer>().AsInterfaces();
            builder.Instance(Conversions());
            builder.Singleton<CloudDatabaseStorage>();
            builder.Singleton<PersistantFileStorage>();
            // Just one of the two migrations is registered. GetServerAvailability gives false for
            // the full rollout, so its flags lead to the lean one.
            if (fullRollout)
                builder.Singleton<PersistantToCloudExclusiveMigration>().AsInterfaces();
            else
                builder.Singleton<PersistantToCloudLeanMigration>().AsInterfaces();
        }
    }

    /// <summary>A saved type that holds objects of several classes needs a row here.</summary>
    internal static ConversionProvider Conversions() => new(
        (typeof(SaveDataRoot<HashSet<int>>), new FullTypedConversionStrategy()),
        (typeof(SaveDataRoot<HashSet<BotUser>>), new FullTypedConversionStrategy()),
        (typeof(SaveDataRoot<HashSet<Type>>), new FullTypedConversionStrategy()));
}
