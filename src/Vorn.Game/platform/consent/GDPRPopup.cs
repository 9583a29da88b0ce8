/*
 * Fills a label with the legal text, raises OnAccept when the button is clicked, and opens a
 * link's address in the browser when it is tapped. The wiring is done in OnStart, so the label,
 * button and link handler must be set by then. Accepting only raises the event: the popup neither
 * closes itself nor stores the answer.
 */
namespace Vorn.Platform;

/// <summary>
/// The notice that asks the player to accept the terms, with links to them. It works wherever a scene places it.
/// </summary>
public sealed class GDPRPopup : Component
{
    private ProjectLinksModel _links = new();

    public event Action? OnAccept;

    public required Label GdprText { private get; init; }
    public required ExtendedButton AcceptButton { private get; init; }
    public required LinkHandlerForText LinkHandlerForText { private get; init; }

    public string GdprTextFormat { private get; init; } =
        "By tapping \"Accept\", you agree to the <link=\"TermsOfUse\"><u>Terms of Use</u></link> " +
        "and confirm that you have read the <link=\"PrivacyPolicy\"><u>Privacy Policy</u></link>.";

    protected override void OnStart()
    {
        GdprText.Text = GdprTextFormat;
        AcceptButton.Clicked += () => OnAccept?.Invoke();
        LinkHandlerForText.OnClickedOnLinkEvent += OpenLink;
        // Without links from the remote config, the default model made with the field stays in
        // use.
        _links = ServiceLocator.GetService<RemoteConfigProvider>().TryGetRemoteConfigProjectLinksModer() ?? _links;
    }

    private void OpenLink(string linkText)
    {
        // The handler passes the link's visible text, so these strings must match the wording in
        // GdprTextFormat, "Terms of Use", and not the id, "TermsOfUse".
        if (linkText == "Terms of Use")
            BackendSet.Current.Browser.Open(_links.TermsOfServiceUrl);
        else if (linkText == "Privacy Policy")
            BackendSet.Current.Browser.Open(_links.PrivacyPolicyUrl);
        else
            Log.Warning($"GDPR broken link: {linkText}");
    }
}
