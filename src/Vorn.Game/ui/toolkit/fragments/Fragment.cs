namespace Vorn.UI;

/// <summary>A panel that exists once and travels between the screens and popups that want it.</summary>
public abstract class Fragment : UIComponent
{
    public required Identifier Identifier { get; init; }
    public required string DesiredHolderId { get; init; }

    public virtual void SetInteraction(bool interactable) => Node.Get<CanvasGroup>()?.Interactable = interactable;

    public virtual Task OnLink()
    {
        SetInteraction(true);
        return Task.CompletedTask;
    }

    public virtual Task OnUnlink()
    {
        SetInteraction(false);
        return Task.CompletedTask;
    }
}

/// <summary>A fragment's template, with the id by which conditions ask for it.</summary>
public sealed record FragmentTemplate(string Id, ITemplate<Fragment> Template);

public sealed class FragmentServiceLibrary
{
    public required FragmentTemplate[] Templates { get; init; }
}
