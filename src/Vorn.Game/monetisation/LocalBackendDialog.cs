namespace Vorn.Monetisation;

/// <summary>
/// A yes-or-no question that a local backend puts to the player over the game, where the real service would show a
/// dialog of its own. Closing the dialog answers no.
/// </summary>
public abstract class LocalBackendDialog : MonoService
{
    public required Node Root { private get; init; }
    public required IAnimation Animation { private get; init; }
    public required ExtendedButton YesButton { private get; init; }
    public required ExtendedButton NoButton { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }

    private Completion<bool>? _answer;

    protected async Task<bool> AskPlayerAsync()
    {
        var answer = _answer = new Completion<bool>();
        Root.Active = true;
        await Animation.Forward();
        var yes = await answer.Task;
        HideAsync().Forget(this);
        return yes;
    }

    /// <summary>Hands the question to the backend that asks it.</summary>
    protected abstract void Register();

    private async Task HideAsync()
    {
        await Animation.Backward();
        Root.Active = false;
        _answer = null;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Animation.Initialize(Root);
        YesButton.Clicked += () => _answer?.TrySetResult(true);
        NoButton.Clicked += () => _answer?.TrySetResult(false);
        CloseButton.Clicked += () => _answer?.TrySetResult(false);
        Register();
        return Task.CompletedTask;
    }
}
