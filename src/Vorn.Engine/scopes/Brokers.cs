namespace Vorn.Engine;

/// <summary>A channel for one kind of message. A family of scopes shares one of each type, made on first request.</summary>
public interface IBroker;

/// <summary>Delivers each message at once, in subscription order. A handler may publish, subscribe or unsubscribe.</summary>
public class Broker<TMessage> : IBroker
{
    private Listener[] _listeners = [];

    public virtual void Publish(TMessage message)
    {
        foreach (var listener in _listeners)
            listener.Handler?.Invoke(message);
    }

    public virtual IDisposable Subscribe(Action<TMessage> handler)
    {
        var listener = new Listener { Handler = handler };
        _listeners = [.. _listeners, listener];
        return new Subscription(() =>
        {
            listener.Handler = null;
            _listeners = Array.FindAll(_listeners, other => other != listener);
        });
    }

    private sealed class Listener
    {
        public Action<TMessage>? Handler { get; set; }
    }
}

/// <summary>Also hands the latest message to each new subscriber.</summary>
public sealed class BufferedBroker<TMessage> : Broker<TMessage>
{
    private Action<Action<TMessage>>? _replay;

    public override void Publish(TMessage message)
    {
        _replay = handler => handler(message);
        base.Publish(message);
    }

    public override IDisposable Subscribe(Action<TMessage> handler)
    {
        _replay?.Invoke(handler);
        return base.Subscribe(handler);
    }
}

/// <summary>Delivers a message only to the subscribers of its key.</summary>
public sealed class Broker<TKey, TMessage> : IBroker where TKey : notnull
{
    private readonly Dictionary<TKey, Broker<TMessage>> _channels = [];

    public void Publish(TKey key, TMessage message) => _channels.GetValueOrDefault(key)?.Publish(message);

    public IDisposable Subscribe(TKey key, Action<TMessage> handler)
    {
        if (!_channels.TryGetValue(key, out var channel))
            _channels[key] = channel = new Broker<TMessage>();
        return channel.Subscribe(handler);
    }
}

/// <summary>Carries a request to the one handler that answers it.</summary>
public sealed class RequestBroker<TRequest, TResponse> : IBroker
{
    private Func<TRequest, CancellationToken, Task<TResponse>>? _handler;

    public Task<TResponse> InvokeAsync(TRequest request, CancellationToken token = default) =>
        _handler?.Invoke(request, token)
        ?? Task.FromException<TResponse>(new InvalidOperationException($"Nothing answers {typeof(TRequest).Name}."));

    /// <summary>
    /// Makes <paramref name="handler"/> the one that answers, until the result is disposed or another takes over.
    /// </summary>
    public IDisposable Answer(Func<TRequest, CancellationToken, Task<TResponse>> handler)
    {
        _handler = handler;
        return new Subscription(() => _handler = _handler == handler ? null : _handler);
    }
}
