/*
 * Keeps a transition request adjustable until it is run or cancelled, and carries the token that
 * stops it. A subclass claims the run with Freeze, which succeeds once. Cancel ends mutability
 * too, so a cancelled request can no longer be frozen.
 */
using System.Text;

namespace Vorn.UI;

public interface ITransitionRunner;

/// <summary>A requested change of screen or popup. It can be adjusted until it is run or cancelled.</summary>
public abstract class TransitionInfo<TRunner>(TRunner runner, CancellationToken cancellationToken) where TRunner : ITransitionRunner
{
    /// <summary>
    /// Linked to the caller's token, so cancelling either that token or this source trips
    /// CancellationToken.
    /// </summary>
    private readonly CancellationTokenSource _tokenSource = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);

    public TRunner Runner => runner;
    public bool IsMutable { get; protected set; } = true;
    public CancellationToken CancellationToken => _tokenSource.Token;
    public bool IsCancellationRequested => _tokenSource.IsCancellationRequested;

    public bool ValidateMutable(bool logException)
    {
        if (!IsMutable && logException)
            Log.Exception(new InvalidOperationException($"{GetType().FullName}: object is not mutable"));
        return IsMutable;
    }

    public bool DisableMutable()
    {
        if (!IsMutable)
        {
            Log.Error($"{GetType().FullName}: already immutable");
            return false;
        }

        IsMutable = false;
        return true;
    }

    public bool Cancel()
    {
        if (IsCancellationRequested)
            return false;

        // Comes before the source is cancelled, because that runs the token's callbacks
        // synchronously and they would otherwise see a mutable record.
        IsMutable = false;
        _tokenSource.Cancel();
        return true;
    }

    public string GetLogInfo() => BuildLogInfo().ToString();

    protected virtual StringBuilder BuildLogInfo() =>
        new($"{GetType().Name} for {Runner}\nIsMutable:{IsMutable}\nIsCancellationRequested:{IsCancellationRequested}");

    /// <summary>False, after logging the misuse, for a record that has been run before.</summary>
    protected bool Freeze()
    {
        // On a second run both calls log: an exception here, then an error from DisableMutable,
        // which supplies the false.
        ValidateMutable(logException: true);
        return DisableMutable();
    }
}
