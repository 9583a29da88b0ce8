namespace Vorn.Engine;

internal enum Lifetime
{
    Transient,
    Scoped,
    Singleton,
}

/// <summary>One thing that a scope can hand out. It is always found by its own type, and by whatever is added here.</summary>
public sealed class Registration
{
    private readonly HashSet<Type> _exposures;

    internal Registration(Type type, Lifetime lifetime)
    {
        Type = type;
        Lifetime = lifetime;
        _exposures = [type];
    }

    internal Type Type { get; }
    internal Lifetime Lifetime { get; }
    internal Func<Scope, object>? Factory { get; init; }
    internal object? Instance { get; init; }
    internal List<object> Arguments { get; } = [];

    public Registration As<TInterface>()
    {
        if (!Type.IsAssignableTo(typeof(TInterface)))
            throw new InvalidOperationException($"{Type.Name} is not a {typeof(TInterface).Name}.");

        _exposures.Add(typeof(TInterface));
        return this;
    }

    /// <summary>
    /// Exposes every interface, which also makes it an entry if it is <see cref="IInitializable"/> or <see cref="ITickable"/>.
    /// </summary>
    public Registration AsInterfaces()
    {
        _exposures.UnionWith(Type.GetInterfaces());
        return this;
    }

    /// <summary>Gives the constructor an argument, matched by type, that the scope itself does not offer.</summary>
    public Registration WithParameter(object argument)
    {
        Arguments.Add(argument);
        return this;
    }

    internal bool Exposes(Type type) => _exposures.Contains(type);
}
