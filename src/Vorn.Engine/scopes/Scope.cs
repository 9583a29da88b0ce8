/*
 * Build collects registrations through a ScopeBuilder, links the new scope to its parent and
 * starts its entries. A request goes to Find, which picks a registration here or in an ancestor,
 * then to Get, which reuses or creates the object. Create and ArgumentsOf call Find again for
 * constructor parameters that were not given explicitly, so a whole graph of objects is made by
 * recursion. Disposable objects that the scope keeps go onto _owned, with child scopes and tick
 * subscriptions, and Dispose unwinds that list from the end.
 */
using System.Reflection;

namespace Vorn.Engine;

/// <summary>
/// Builds objects and hands them their collaborators, looking first in itself and then in its ancestors.
/// Three things need no registration: the scope, a list of its own registrations of one interface, and any broker.
/// </summary>
public sealed class Scope : IDisposable
{
    private readonly List<Registration> _registrations;
    private readonly Dictionary<Registration, object> _objects = [];
    private readonly HashSet<Registration> _underConstruction = [];
    private readonly Dictionary<Type, object> _brokers;
    private readonly List<IDisposable> _owned = [];

    private Scope(List<Registration> registrations, Scope? parent)
    {
        _registrations = registrations;
        // The dictionary itself is shared, not copied, so a broker first requested in a child is
        // the one that its parent and siblings get.
        _brokers = parent?._brokers ?? [];
        Parent = parent;
        parent?._owned.Add(this);
    }

    public Scope? Parent { get; }

    public static Scope Build(Action<ScopeBuilder> configure, Scope? parent = null)
    {
        var builder = new ScopeBuilder();
        configure(builder);
        var scope = new Scope(builder.Registrations, parent);
        try
        {
            scope.Start(builder.Callbacks);
            return scope;
        }
        catch
        {
            // The constructor has already put the scope in its parent's _owned, so a failed start
            // must take it out again and release what was created so far.
            scope.Dispose();
            throw;
        }
    }

    public T Resolve<T>() where T : class => (T)(Find(typeof(T)) ?? throw NotRegistered(typeof(T), null));

    /// <summary>This scope's own registrations of an interface, in registration order, without its parent's.</summary>
    public IReadOnlyList<T> ResolveAll<T>() where T : class => (T[])Collect(typeof(T));

    /// <summary>Calls the target's methods that are marked <see cref="InjectAttribute"/>.</summary>
    public T Inject<T>(T target) where T : class
    {
        foreach (var method in target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.IsDefined(typeof(InjectAttribute)))
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ArgumentsOf(method, []), null);
        }
        return target;
    }

    /// <summary>Injects every component on a node and below it.</summary>
    public void InjectTree(Node root) =>
        root.GetAllInChildren<Component>(includeInactive: true).ForEach(component => Inject(component));

    /// <summary>Disposes the children and what this scope created, newest first.</summary>
    public void Dispose()
    {
        Parent?._owned.Remove(this);
        while (_owned is [.., var newest])
        {
            // Removed before it is disposed, so a Dispose that re-enters this loop does not meet
            // it twice.
            _owned.RemoveAt(_owned.Count - 1);
            Guard.Run(newest.Dispose);
        }
    }

    private static InvalidOperationException NotRegistered(Type type, Type? asker) =>
        new(asker is null ? $"{type} is not registered." : $"{asker.Name} needs {type}, which is not registered.");

    private void Start(List<Action<Scope>> callbacks)
    {
        foreach (var component in _registrations.Select(registration => registration.Instance).OfType<Component>())
            Inject(component);
        callbacks.ForEach(callback => callback(this));
        // Get runs before the guard is entered, so a failed construction reaches Build and undoes
        // the scope, while Initialize itself runs under the guard.
        foreach (var entry in Exposing(typeof(IInitializable)))
            Guard.Run(((IInitializable)Get(entry)).Initialize);
        // These subscriptions land above the entries already in _owned, so ticking stops before
        // those entries are disposed.
        foreach (var entry in ResolveAll<ITickable>())
            _owned.Add(Runtime.Current.On(Phase.Update, entry.Tick));
    }

    private List<Registration> Exposing(Type type) => _registrations.FindAll(registration => registration.Exposes(type));

    private object? Find(Type type)
    {
        for (var scope = this; scope is not null; scope = scope.Parent)
        {
            // The last matching registration wins. A singleton is made by the scope that
            // registered it, so its dependencies are sought from there upwards, not in a child. A
            // scoped type registered in a parent but requested from a child is created, kept and
            // disposed by the child.
            if (scope._registrations.FindLast(registration => registration.Exposes(type)) is { } match)
                return (match.Lifetime == Lifetime.Singleton ? scope : this).Get(match);
        }

        if (type == typeof(Scope))
            return this;
        if (type.IsAssignableTo(typeof(IBroker)))
            return _brokers.TryGetValue(type, out var broker) ? broker : _brokers[type] = Activator.CreateInstance(type)!;
        // A request for an IReadOnlyList of ITickable passes because an ITickable array fits it;
        // with no matches the list is empty.
        if (type is { IsInterface: true, GenericTypeArguments: [var element] } && element.MakeArrayType().IsAssignableTo(type))
            return Collect(element);
        return null;
    }

    private Array Collect(Type element)
    {
        var matches = Exposing(element);
        var objects = Array.CreateInstance(element, matches.Count);
        for (var i = 0; i < matches.Count; i++)
            objects.SetValue(Get(matches[i]), i);
        return objects;
    }

    private object Get(Registration registration)
    {
        if ((registration.Instance ?? _objects.GetValueOrDefault(registration)) is { } existing)
            return existing;

        var created = Create(registration);
        if (registration.Lifetime != Lifetime.Transient)
        {
            _objects[registration] = created;
            // Constructor dependencies were added during Create, so disposing from the end
            // releases an object before what it uses.
            if (created is IDisposable disposable)
                _owned.Add(disposable);
        }
        return created;
    }

    private object Create(Registration registration)
    {
        // If A needs B and B needs A, the second request for A finds its mark still set and throws
        // here instead of recursing without end.
        if (!_underConstruction.Add(registration))
            throw new InvalidOperationException($"{registration.Type.Name} depends on itself.");

        try
        {
            if (registration.Factory is { } factory)
                return factory(this);

            var constructor = registration.Type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
                ?? throw new InvalidOperationException($"{registration.Type.Name} has no public constructor.");
            return constructor.Invoke(
                BindingFlags.DoNotWrapExceptions, null, ArgumentsOf(constructor, registration.Arguments), null);
        }
        finally
        {
            _underConstruction.Remove(registration);
        }
    }

    /// <summary>
    /// Explicit arguments win over registrations, and a default value serves only when both fail.
    /// Two parameters of one type get the same explicit argument.
    /// </summary>
    private object?[] ArgumentsOf(MethodBase method, List<object> given) =>
        Array.ConvertAll(method.GetParameters(), parameter =>
            given.Find(parameter.ParameterType.IsInstanceOfType)
            ?? Find(parameter.ParameterType)
            ?? (parameter.HasDefaultValue
                ? parameter.DefaultValue
                : throw NotRegistered(parameter.ParameterType, method.DeclaringType)));
}
