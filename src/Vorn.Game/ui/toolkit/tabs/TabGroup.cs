namespace Vorn.UI;

/// <summary>A strip of up to three tabs, of which one at a time is chosen. Its node needs a <see cref="ToggleGroup"/>.</summary>
public abstract class TabGroup<TDerivedBehaviour> : UIComponent where TDerivedBehaviour : TabBehaviour
{
    private readonly List<Tab> _tabs = [];

    public required ITemplate<Tab> TabTemplate { private get; init; }
    public required Node Content { private get; init; }

    /// <summary>Nested strips, whose choices this one passes on as its own.</summary>
    public TabGroup[] SubGroups { private get; init; } = [];

    /// <summary>When given, the tabs are set up in the first frame.</summary>
    public TDerivedBehaviour[]? StartBehaviours { private get; init; }

    public event Action<TabBehaviour>? TabSelectedEvent;

    public void Setup(TDerivedBehaviour[] behaviours)
    {
        Clear();
        foreach (var (index, behaviour) in behaviours.Index())
        {
            var position =
                index == behaviours.Length - 1 ? TabPosition.Right : index == 0 ? TabPosition.Left : TabPosition.Center;
            var tab = TabTemplate.Instantiate(Content);
            tab.Initialize(behaviour, Node.Require<ToggleGroup>(), position);
            tab.SelectedEvent += OnTabSelected;
            _tabs.Add(tab);
        }
        Rebuild();
    }

    public void Rebuild() => _tabs.ForEach(tab => tab.Rebuild());

    public void ShowTabs(bool value) => _tabs.ForEach(tab => tab.ShowElement(value));

    public bool TrySelectFirst()
    {
        _tabs.FirstOrDefault()?.Select();
        return _tabs.Count > 0;
    }

    /// <summary>Chooses the first tab whose behaviour, or one nested in it, is of this class and meets the condition.</summary>
    public bool TrySelectTab<TBehaviour>(Func<TBehaviour, bool>? predicate = null) where TBehaviour : TabBehaviour =>
        _tabs.Exists(tab => tab.TrySelect(predicate ?? (_ => true)));

    public void Clear()
    {
        foreach (var tab in _tabs)
        {
            tab.SelectedEvent -= OnTabSelected;
            tab.Node.Destroy();
        }
        _tabs.Clear();
    }

    protected override void OnCreated() => Array.ForEach(SubGroups, group => group.TabSelectedEvent += Announce);

    protected override void OnStart()
    {
        if (StartBehaviours is not null)
            Setup(StartBehaviours);
    }

    protected override void OnDestroyed() => Array.ForEach(SubGroups, group => group.TabSelectedEvent -= Announce);

    private void OnTabSelected(Tab tab) => Announce(tab.GetBehaviour());

    private void Announce(TabBehaviour behaviour) => TabSelectedEvent?.Invoke(behaviour);
}

public sealed class TabGroup : TabGroup<TabBehaviour>;
