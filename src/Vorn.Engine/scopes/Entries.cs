namespace Vorn.Engine;

/// <summary>An entry of a scope: it is created and started when the scope is built, in registration order.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>An entry that is called at every update for as long as its scope lives.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Marks the method through which a scope hands collaborators to an object that it did not construct.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
