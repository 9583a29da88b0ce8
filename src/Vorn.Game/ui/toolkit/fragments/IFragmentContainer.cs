namespace Vorn.UI;

/// <summary>A screen, a popup or a part of one that can show fragments.</summary>
public interface IFragmentContainer
{
    RectTransform RectTransform { get; }

    /// <summary>A container borrows only from those of a strictly lower priority.</summary>
    int Priority { get; }

    FragmentCondition[] GetFragmentConditions();

    FragmentHolder[] GetHolders();
}

public static class FragmentContainerExtensions
{
    extension(IFragmentContainer container)
    {
        public FragmentHolder? GetHolderById(string id) => Array.Find(container.GetHolders(), holder => holder.HasId(id));

        public Task ShowAllHolders(CancellationToken token) => Task.WhenAll(container.GetHolders().Select(holder => holder.Show(token)));

        public Task HideAllHolders(CancellationToken token) => Task.WhenAll(container.GetHolders().Select(holder => holder.Hide(token)));
    }
}

/// <summary>A container that its owner registers and fills by hand.</summary>
public sealed class ManualFragmentContainer : IFragmentContainer
{
    public required FragmentCondition Condition { private get; init; }
    public required FragmentHolder[] Holders { private get; init; }
    public required RectTransform RectTransform { get; init; }
    public int Priority { get; init; }

    public FragmentCondition[] GetFragmentConditions() => [Condition];

    public FragmentHolder[] GetHolders() => Holders;
}
