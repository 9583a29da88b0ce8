using Vorn.Backends;

namespace Vorn.Desktop;

/// <summary>The clipboard that the player's other programs paste from.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public void SetText(string text)
    {
        if (!SDL_SetClipboardText(text))
            Log.Warning($"Could not copy to the clipboard: {SDL_GetError()}");
    }
}
