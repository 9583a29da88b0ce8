using Vorn.Backends;

namespace Vorn.Desktop;

/// <summary>Opens pages and mail in the player's own programs.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public void Open(string url)
    {
        // Addresses can come from remote documents, and the system would as gladly run a file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
            Log.Warning($"Refused to open \"{url}\": it is not a web or mail address.");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open {address}: {SDL_GetError()}");
    }
}
