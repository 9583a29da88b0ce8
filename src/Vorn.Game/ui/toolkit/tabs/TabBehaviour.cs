/*
 * Separates what a tab shows and does from the Tab that draws it. The Tab calls Initialize when it
 * is given its behaviour, CollectWidgetsModels on each rebuild and OnSelectedChanged when its
 * toggle changes. TrySelect searches by type and predicate and turns the tab's toggle on if
 * IsProvide finds a match. A group also looks through its nested behaviours, then passes the
 * search on to its inner strip.
 */
namespace Vorn.UI;

/// <summary>What a tab shows, and what choosing it does.</summary>
public abstract class TabBehaviour
{
    public required LocalizationKey TitleKey { private get; init; }
    public Sprite? IconSprite { private get; init; }

    public virtual void Initialize()
    {
    }

    public virtual bool IsProvide<TBehaviour>(Func<TBehaviour, bool> predicate) where TBehaviour : TabBehaviour =>
        this is TBehaviour behaviour && predicate(behaviour);

    public virtual bool TrySelect<TBehaviour>(ExtendedToggle sourceToggle, Func<TBehaviour, bool> predicate)
        where TBehaviour : TabBehaviour
    {
        // A virtual call, so a group is also selected here for a match nested inside it.
        var isProvided = IsProvide(predicate);
        if (isProvided)
            sourceToggle.IsOn = true;
        return isProvided;
    }

    public virtual void CollectWidgetsModels(WidgetsModelsContainer models)
    {
        models.AddSimple<TextWidget, string>(ServiceLocator.GetService<LocalizationService>().GetText(TitleKey));
        if (IconSprite is not null)
            models.AddSimple<IconWidget, Sprite>(IconSprite);
    }

    public abstract void OnSelectedChanged(bool state);
}

public class DefaultTabBehaviour : TabBehaviour
{
    public override void OnSelectedChanged(bool state)
    {
    }
}

/// <summary>A tab with a strip of tabs of its own.</summary>
public class GroupTabBehaviour : DefaultTabBehaviour
{
    public required TabGroup Group { private get; init; }
    public required TabBehaviour[] Behaviours { private get; init; }

    public bool TrySelectFirst() => Group.TrySelectFirst();

    public override void Initialize() => Group.Setup(Behaviours);

    /// <summary>
    /// Nested groups answer the same way, so a match is found at any depth.
    /// </summary>
    public override bool IsProvide<TBehaviour>(Func<TBehaviour, bool> predicate) =>
        base.IsProvide(predicate) || Behaviours.Any(behaviour => behaviour.IsProvide(predicate));

    public override bool TrySelect<TBehaviour>(ExtendedToggle sourceToggle, Func<TBehaviour, bool> predicate)
    {
        if (!base.TrySelect(sourceToggle, predicate))
            return false;

        // The result is not checked: the predicate may have matched the group itself, and the
        // outer tab is selected either way.
        Group.TrySelectTab(predicate);
        return true;
    }
}
