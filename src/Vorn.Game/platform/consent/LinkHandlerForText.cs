using System.Text.RegularExpressions;

namespace Vorn.Platform;

/// <summary>Reports taps on the links of the label on its node.</summary>
public sealed class LinkHandlerForText : Component, IPressHandler
{
    /// <summary>Carries the link's visible text, not its id.</summary>
    public event Action<string>? OnClickedOnLinkEvent;

    public void OnClick(PointerEvent pointer)
    {
        var label = Node.Require<Label>();
        if (label.LinkAt(pointer.Position) is not { } id)
            return;

        var markup = Regex.Match(label.Text, $"<link=\"?{Regex.Escape(id)}\"?>(.*?)</link>").Groups[1].Value;
        OnClickedOnLinkEvent?.Invoke(Regex.Replace(markup, "<[^>]*>", ""));
    }
}
