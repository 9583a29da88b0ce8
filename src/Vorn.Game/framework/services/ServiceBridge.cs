namespace Vorn;

/// <summary>Publishes a service in the locator as soon as its scope is built, before the service has started.</summary>
public class ServiceBridge<T>(T service) : IInitializable where T : IService
{
    public virtual void Initialize() => ServiceLocator.RegisterService(service);
}
