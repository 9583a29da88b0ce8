namespace Vorn.Monetisation;

/// <summary>
/// The local store's checkout, over the processing overlay: it shows the product and its price, says plainly that no
/// money is taken, and answers whether the player chose to buy.
/// </summary>
public sealed class StoreCheckoutDialog : MonoService
{
    public const string Notice = "Test purchase: no money is taken";

    public required Node Root { private get; init; }
    public required IAnimation Animation { private get; init; }
    public required Label ProductTitle { private get; init; }
    public required Label Price { private get; init; }
    public required ExtendedButton BuyButton { private get; init; }
    public required ExtendedButton CancelButton { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }

    private Completion<bool>? _answer;

    public bool IsOpen => _answer is not null;

    public async Task<bool> AskAsync(Product product)
    {
        ProductTitle.Text = product.Metadata.LocalizedTitle;
        Price.Text = product.Metadata.LocalizedPriceString;
        var answer = _answer = new Completion<bool>();
        Root.Active = true;
        await Animation.Forward();
        var bought = await answer.Task;
        HideAsync().Forget(this);
        return bought;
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
        BuyButton.Clicked += () => _answer?.TrySetResult(true);
        CancelButton.Clicked += () => _answer?.TrySetResult(false);
        CloseButton.Clicked += () => _answer?.TrySetResult(false);
        if (BackendSet.Current.Store is LocalStore store)
            store.Checkout = AskAsync;
        return Task.CompletedTask;
    }
}
