namespace Vorn.Monetisation;

/// <summary>
/// The local store's checkout, over the processing overlay: it shows the product and its price, says plainly that no
/// money is taken, and answers whether the player chose to buy.
/// </summary>
public sealed class StoreCheckoutDialog : LocalBackendDialog
{
    public const string Notice = "Test purchase: no money is taken";

    public required Label ProductTitle { private get; init; }
    public required Label Price { private get; init; }

    public Task<bool> AskAsync(Product product)
    {
        ProductTitle.Text = product.Metadata.LocalizedTitle;
        Price.Text = product.Metadata.LocalizedPriceString;
        return AskPlayerAsync();
    }

    protected override void Register()
    {
        if (BackendSet.Current.Store is LocalStore store)
            store.Checkout = AskAsync;
    }
}
