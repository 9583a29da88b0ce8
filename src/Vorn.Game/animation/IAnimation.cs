namespace Vorn.AnimationSystem;

/// <summary>The end to which <see cref="IAnimation.Skip"/> moves a model.</summary>
public enum AnimationState
{
    Forward,
    Backward,

    /// <summary>Not an end: models that choose by state refuse it.</summary>
    Stop,
}

/// <summary>
/// One step of a view's animation, or a tree of them. Plays are not queued.
/// A cancelled play may end normally or as cancelled, so whoever cancels accepts both.
/// </summary>
public interface IAnimation
{
    /// <summary>Binds the model to the node it acts on; called before the first play.</summary>
    void Initialize(Node target);

    /// <summary>Plays towards the forward end, as a rule the shown state.</summary>
    Task Forward(CancellationToken token = default);

    /// <summary>Halts what is running where it stands.</summary>
    Task Stop();

    /// <summary>Plays towards the model's own backward end, as a rule the hidden state.</summary>
    Task Backward(CancellationToken token = default);

    void Skip(AnimationState state);
}
