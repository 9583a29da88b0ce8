namespace Vorn.Engine;

/// <summary>Collects what a scope holds. A type with no factory is made through its longest public constructor.</summary>
public sealed class ScopeBuilder
{
    internal ScopeBuilder()
    {
    }

    internal List<Registration> Registrations { get; } = [];
    internal List<Action<Scope>> Callbacks { get; } = [];

    /// <summary>One object for this scope and all its children.</summary>
    public Registration Singleton<T>(Func<Scope, T>? factory = null) where T : class => Add(Lifetime.Singleton, factory);

    /// <summary>One object for each scope that asks.</summary>
    public Registration Scoped<T>(Func<Scope, T>? factory = null) where T : class => Add(Lifetime.Scoped, factory);

    /// <summary>A new object for each request; the scope does not dispose it.</summary>
    public Registration Transient<T>(Func<Scope, T>? factory = null) where T : class => Add(Lifetime.Transient, factory);

    /// <summary>An object that someone else owns. A component is injected when the scope is built.</summary>
    public Registration Instance<T>(T instance) where T : class =>
        Add(new Registration(typeof(T), Lifetime.Singleton) { Instance = instance });

    /// <summary>Runs when the scope exists, before its entries start.</summary>
    public void OnBuilt(Action<Scope> callback) => Callbacks.Add(callback);

    private Registration Add<T>(Lifetime lifetime, Func<Scope, T>? factory) where T : class =>
        Add(new Registration(typeof(T), lifetime) { Factory = factory });

    private Registration Add(Registration registration)
    {
        Registrations.Add(registration);
        return registration;
    }
}
