namespace Vorn.Monetisation;

/// <summary>
/// What the local advert network shows in place of its consent dialog: the question, a plain word that no network is
/// asked, and the player's answer.
/// </summary>
public sealed class AdConsentDialog : LocalBackendDialog
{
    public const string Notice = "This stands in for the advert network's consent dialog: no advert network is used.";

    /// <summary>Answers whether the player agreed.</summary>
    public Task<bool> AskAsync() => AskPlayerAsync();

    protected override void Register()
    {
        if (BackendSet.Current.Adverts is LocalAdNetwork adverts)
            adverts.ConsentScreen = AskAsync;
    }
}
