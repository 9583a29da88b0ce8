/*
 * Sets the contract and the order of the sign-in steps, which SingInInitializer sorts by number
 * and awaits one by one, so a step can build on lower-numbered ones.
 */
namespace Vorn.Initialization;

public enum AppInitPriority
{
    FirebaseAppInit = 0,
    FacebookInit = 5,
    FirebaseContext = 10,
    ClearPreviousAnonymous = 11,
    CheckServerAvailability = 19,
    SignIn = 20,
    FirebaseAuth = 30,
    FirebaseDataRestore = 40,
    AttConsent = 50,
    CacheCheck = 60,
}

/// <summary>One step of signing in. A smaller priority runs first.</summary>
public interface IAppInitializationStep
{
    string StepName { get; }
    AppInitPriority Priority { get; }

    Task InitializeAsync(CancellationToken cancellationToken);
}
