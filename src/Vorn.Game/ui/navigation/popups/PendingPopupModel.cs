namespace Vorn.UI;

/// <summary>A model through which the opener can await the popup's answer and its end. The first answer wins.</summary>
public abstract class PendingPopupModel<TResult>(TResult defaultResult) : PopupModel
{
    private readonly Completion<TResult> _result = new();
    private readonly Completion _closed = new();

    public bool SetResult(TResult value) => _result.TrySetResult(value);

    public bool SetDefaultResult() => SetResult(defaultResult);

    public bool Close() => _closed.TrySetResult();

    public Task<TResult> AwaitResult() => _result.Task;

    /// <summary>Ends when the popup has been destroyed, or when the request for it has been dropped.</summary>
    public Task AwaitClose() => _closed.Task;

    internal sealed override void Retire()
    {
        SetDefaultResult();
        Close();
    }
}

/// <summary>A yes or no answer; no unless the popup says otherwise.</summary>
public abstract class PendingPopupModel() : PendingPopupModel<bool>(false);
