namespace Vorn;

/// <summary>A field that finds a service on first use and keeps it from then on.</summary>
public sealed class ServiceContainer<T> where T : class, IService
{
    public T Service => field ??= ServiceLocator.GetService<T>();
}
