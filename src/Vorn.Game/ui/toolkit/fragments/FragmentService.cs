using System.Diagnostics.CodeAnalysis;

namespace Vorn.UI;

/// <summary>Knows which container owns each shared panel, and hands the panels over as screens and popups come and go.</summary>
public sealed class FragmentService : MonoService
{
    public const string FragmentSpawned = "FragmentSpawned";

    private readonly OrderedDictionary<IFragmentContainer, List<Fragment>> _owned = [];
    private Dictionary<string, ITemplate<Fragment>> _templates = [];
    private Broker<string, Fragment>? _spawned;

    public required FragmentServiceLibrary Library { private get; init; }

    [Inject]
    public void Construct(Broker<string, Fragment> publisher) => _spawned = publisher;

    public void RegisterContainer(IFragmentContainer container) => _owned.TryAdd(container, []);

    /// <summary>What the container still owns stays where it is, and goes when the container's nodes go.</summary>
    public async Task UnregisterContainer(IFragmentContainer container)
    {
        if (_owned.Remove(container, out var fragments))
            await Task.WhenAll(fragments.Select(fragment => fragment.OnUnlink()));
        await Wait.NextFrame();
    }

    /// <summary>Unregisters the container and then hides its holders.</summary>
    public async Task LeaveAsync(IFragmentContainer container)
    {
        await UnregisterContainer(container);
        await container.HideAllHolders(container.RectTransform.DestroyToken);
    }

    public List<Fragment> GetFragmentsForContainer(IFragmentContainer container) => _owned.GetValueOrDefault(container) ?? [];

    public bool TryGetFragment<T>(IFragmentContainer container, [NotNullWhen(true)] out T? fragment) where T : Fragment
    {
        fragment = GetFragmentsForContainer(container).OfType<T>().FirstOrDefault();
        return fragment is not null;
    }

    /// <summary>Borrows what the container wants from those of lower priority, and makes what nobody could lend.</summary>
    public Task RequestFragments(IFragmentContainer container)
    {
        var conditions = container.GetFragmentConditions();
        var offered = _owned.Where(entry => entry.Key.Priority < container.Priority).SelectMany(entry => entry.Value).ToList();
        var taken = Choose(conditions, offered);
        List<Fragment> own = [.. GetFragmentsForContainer(container), .. taken];
        foreach (var fragment in taken)
        {
            Snap(container, fragment);
            Place(Node, fragment);
        }

        foreach (var id in conditions.SelectMany(condition => condition.VerifyCreate(own)).Distinct().ToList())
        {
            if (!_templates.TryGetValue(id, out var template))
                return Task.FromException(new InvalidOperationException($"[FragmentService] RequestFragments: no template for {id}"));

            var fragment = template.Instantiate(Node);
            _spawned?.Publish(FragmentSpawned, fragment);
            Snap(container, fragment);
            PlaceInHolder(container, fragment);
        }
        return Task.CompletedTask;
    }

    public async Task Link(IFragmentContainer container)
    {
        await Task.WhenAll(GetFragmentsForContainer(container).ToList().Select(fragment =>
        {
            PlaceInHolder(container, fragment);
            return fragment.OnLink();
        }));
        await Wait.NextFrame();
    }

    /// <summary>Offers the container's fragments to the others, highest priority first.</summary>
    public Task ReleaseFragments(IFragmentContainer container)
    {
        if (!_owned.TryGetValue(container, out var fragments))
            return Task.CompletedTask;

        foreach (var other in _owned.Keys.Where(other => other != container).OrderByDescending(other => other.Priority))
        {
            foreach (var fragment in Choose(other.GetFragmentConditions(), fragments))
            {
                Snap(other, fragment);
                fragment.SetInteraction(false);
                Place(Node, fragment);
            }
        }
        return Task.CompletedTask;
    }

    /// <summary>Takes out a container that did not get to hide, and puts what it had borrowed back in place.</summary>
    public void Withdraw(IFragmentContainer container)
    {
        if (!_owned.ContainsKey(container))
            return;

        ReleaseFragments(container).Forget(this);
        UnregisterContainer(container).Forget(this);
        LinkReturned();
    }

    /// <summary>A screen that is showing already does not link again by itself when a popup hands a fragment back.</summary>
    public void LinkReturned()
    {
        foreach (var (owner, fragments) in _owned.ToList())
        {
            if (fragments.Exists(fragment => fragment.Node.Parent == Node))
                Link(owner).Forget(this);
        }
    }

    /// <summary>Gives a container that did not get to show its fragments all the same.</summary>
    public async Task Restore(IFragmentContainer container)
    {
        await RequestFragments(container);
        await container.ShowAllHolders(container.RectTransform.DestroyToken);
        await Link(container);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        _templates = Library.Templates.ToDictionary(entry => entry.Id, entry => entry.Template);
        return Task.CompletedTask;
    }

    private static List<Fragment> Choose(FragmentCondition[] conditions, List<Fragment> offered) =>
        [.. conditions.SelectMany(condition => condition.VerifyRequest(offered)).Distinct()];

    private static void PlaceInHolder(IFragmentContainer container, Fragment fragment) =>
        Place(container.GetHolderById(fragment.DesiredHolderId)?.Node ?? container.RectTransform.Node, fragment);

    private static void Place(Node parent, Fragment fragment)
    {
        fragment.Node.SetParent(parent, keepWorldPose: false);
        fragment.Node.SetAsFirstSibling();
    }

    private void Snap(IFragmentContainer container, Fragment fragment)
    {
        foreach (var fragments in _owned.Values)
            fragments.Remove(fragment);
        GetFragmentsForContainer(container).Add(fragment);
    }
}
