namespace Vorn.Monetisation;

/// <summary>
/// What the local advert network shows in place of its consent dialog: the question, a plain word that no network is
/// asked, and the player's answer.
/// </summary>
public sealed class AdConsentDialog : MonoService
{
    public const string Notice = "This stands in for the advert network's consent dialog: no advert network is used.";

    public required Node Root { private get; init; }
    public required IAnimation Animation { private get; init; }
    public required ExtendedButton AgreeButton { private get; init; }
    public required ExtendedButton DeclineButton { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }

    private Completion<bool>? _answer;

    public bool IsOpen => _answer is not null;

    /// <summary>Answers whether the player agreed; closing the dialog is no agreement.</summary>
    public async Task<bool> AskAsync()
    {
        var answer = _answer = new Completion<bool>();
        Root.Active = true;
        await Animation.Forward();
        var agreed = await answer.Task;
        HideAsync().Forget(this);
        return agreed;
    }

    private async Task HideAsync()
    {
        await Animation.Backward();
        Root.Active = false;
        _answer = null;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Animation.Initialize(Root);
        AgreeButton.Clicked += () => _answer?.TrySetResult(true);
        DeclineButton.Clicked += () => _answer?.TrySetResult(false);
        CloseButton.Clicked += () => _answer?.TrySetResult(false);
        if (BackendSet.Current.Adverts is LocalAdNetwork adverts)
            adverts.ConsentScreen = AskAsync;
        return Task.CompletedTask;
    }
}
