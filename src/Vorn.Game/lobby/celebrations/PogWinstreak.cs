namespace Vorn.Lobby;

/// <summary>A celebration laid over the won caps.</summary>
public class PogWinstreak : BaseWinstreak
{
    private readonly List<PogWinstreakView> _views = [];
    private PogsGridInfo? _grid;

    public SoundEnums Sound { protected get; init; } = SoundEnums.EMPTYSOUNDFILE;
    public SoundEnums SoundFireWork { protected get; init; } = SoundEnums.EMPTYSOUNDFILE;

    /// <summary>Goes to the upper edge of the caps.</summary>
    public required RectTransform TextContainer { private get; init; }

    /// <summary>Goes to the middle of the caps.</summary>
    public required RectTransform BackgroundContainer { private get; init; }

    /// <summary>Something to put on every cap, under <see cref="Container"/>.</summary>
    public ITemplate<PogWinstreakView>? PogViewTemplate { private get; init; }

    public RectTransform? Container { private get; init; }

    protected IReadOnlyList<Pog> Pogs { get; private set; } = [];
    protected Pog? MiniGame { get; private set; }

    public void Initialize(PogsGridInfo? pogsGridInfo, IEnumerable<Pog> pogs, Pog? miniGame) =>
        (_grid, Pogs, MiniGame) = (pogsGridInfo, [.. pogs], miniGame);

    public virtual Task Prewarm() => Task.CompletedTask;

    public override Task Play()
    {
        PlaceOverCaps();
        Sound.Play();
        SoundFireWork.Play();
        foreach (var pog in Pogs)
        {
            pog.Highlight();
            if (PogViewTemplate?.Instantiate((Container ?? Rect).Node) is not { } view)
                continue;

            view.Initialize(pog);
            view.Play().Forget(view);
            _views.Add(view);
        }
        return base.Play();
    }

    public override Task Stop()
    {
        _views.ForEach(view => view.Node.Destroy());
        _views.Clear();
        return base.Stop();
    }

    protected void PlaceOverCaps()
    {
        if (_grid is null)
            return;

        PlaceOver(TextContainer, _grid.TopMostPosition);
        PlaceOver(BackgroundContainer, _grid.CenterPosition);
    }

    /// <summary>Puts a rectangle where the camera that draws it sees a point of the table, on the lobby's screen or a duel's half.</summary>
    internal static void PlaceOver(RectTransform rect, Vector3 world) =>
        rect.AnchoredPosition = UICameraUtility.ConvertWorldPosition(world, rect.Node.Parent?.RectOrNull ?? UICameraUtility.Container);
}

/// <summary>Follows one cap about the screen.</summary>
public sealed class PogWinstreakView : UIComponent
{
    private Pog? _followPog;

    public required IAnimation Animation { private get; init; }

    public void Initialize(Pog pog)
    {
        _followPog = pog;
        OnLateUpdate();
    }

    public Task Play() => new BothWays().Handle(Animation, default);

    protected override void OnCreated() => Animation.Initialize(Node);

    protected override void OnLateUpdate()
    {
        if (_followPog.IsAlive())
            PogWinstreak.PlaceOver(RectTransform, _followPog.Node.Position);
    }
}
