namespace Vorn.AnimationSystem;

/// <summary>A model that drives one component of its target, or the target node itself.</summary>
public abstract class ComponentAnimation<T> : IAnimation where T : SceneObject
{
    /// <summary>The seconds of the model's step.</summary>
    public float Duration { get; init; }

    protected T? Bound { get; private set; }

    protected T Reference =>
        Bound ?? throw new InvalidOperationException($"{GetType().Name} is not bound to a {typeof(T).Name}.");

    public virtual void Initialize(Node target)
    {
        Bound = Find(target);
        if (Bound is null)
            Log.Warning($"[{GetType().Name}] {nameof(Initialize)}: Component of type {typeof(T).Name} not found");
    }

    public abstract Task Forward(CancellationToken token = default);

    public abstract Task Stop();

    public abstract Task Backward(CancellationToken token = default);

    public abstract void Skip(AnimationState state);

    /// <summary>What to drive. The "Other" variants ignore the target and answer with an object of their own.</summary>
    protected virtual T? Find(Node target) => target as T ?? target.Get<T>();
}
