/*
 * Opens the list at the current city, plays the journey to it, and releases the batches when the
 * map is destroyed. Initialize takes one of two ways: the animated one stops scrolling and shows
 * the state before the journey, while the free one shows the finished state and loads further
 * batches as the player scrolls. Both fill _currentViews through SpawnBatchesAround, then move the
 * content and set the looks. Animate needs those rows, so it comes after Initialize. Rows join
 * _currentViews only once drawn, because reading the Id of a row without a city throws.
 */
namespace Vorn.Cities;

/// <summary>The map's list of cities, the first at the bottom. This file opens it and gives the rows their looks.</summary>
public sealed partial class AgglomerationViewContent : UIComponent
{
    /// <summary>The height of a row.</summary>
    public const float ItemDelta = 600;

    private const float HideSeconds = 0.5f;

    /// <summary>From the bottom to the top.</summary>
    private readonly List<MapCityView> _currentViews = [];

    private readonly CancellationTokenSource _mascotAnimations = new();
    private AgglomerationScreenModel _model = new(0, animated: false);
    private Node? _clouds;
    /// <summary>
    /// Set by Animate and read when a batch arrives: from then on SetDefaultState would wipe the
    /// fills that the journey has made.
    /// </summary>
    private bool _hasSetOut;

    /// <summary>Its content stacks rows from the top down, and is anchored by its bottom edge.</summary>
    public required ScrollView VerticalScroll { private get; init; }

    /// <summary>The share of its speed that the list loses in each frame, beyond the scroll view's own friction.</summary>
    public float DecelerationSpeed { private get; init; }

    public required ExtendedButton BackButton { get; init; }
    public required Node BackButtonRenderer { get; init; }
    public required MapCitySettings MapCitySettings { private get; init; }
    public required ITemplate<MapCityView> RowTemplate { private get; init; }
    public required ITemplate<Node> CloudsTemplate { private get; init; }
    public required ITemplate<CapMascotMap> MascotTemplate { private get; init; }
    public required Vector3 MascotUniversalOffset { private get; init; }
    public float DelayBeforeNewCity { private get; init; } = 0.5f;

    private RectTransform Content => VerticalScroll.Content;

    public async Task Initialize(AgglomerationScreenModel agglomerationScreenModel)
    {
        _model = agglomerationScreenModel;
        await (_model.Animated ? ShowControlableSequence() : ShowFreeSequence());
        // Rows added on top put themselves first among the siblings, so the clouds have to be
        // raised again after them.
        CheckClouds();
        SpawnMascot().Forget(this);
    }

    /// <summary>Fills the road from the finished city, and then wakes the new one.</summary>
    public async Task Animate()
    {
        // Ids start at 1, so for city 1 this looks for row 0, finds none, and there is no journey.
        if (Row(_model.Index - 1) is not { } finished)
            return;

        try
        {
            _hasSetOut = true;
            await Wait.Seconds(DelayBeforeNewCity);
            await finished.RunFillLineAsync();
            if (Row(_model.Index) is not { } reached)
                return;

            await reached.RunFillCrossAsync();
            await reached.AnimateConvert();
        }
        catch (Exception exception)
        {
            // The error is reported and not rethrown, so whoever awaits the journey carries on.
            AnalyticsUtility.SendErrorEvent("AgglomerationScreenView.Animate", exception);
        }
    }

    public Task Hide()
    {
        _mascotAnimations.Cancel();
        return Wait.Seconds(HideSeconds);
    }

    /// <summary>
    /// A share of 0.01 keeps 99% of the velocity each frame, and 0 leaves it unchanged.
    /// </summary>
    protected override void OnUpdate() => VerticalScroll.Velocity *= 1 - DecelerationSpeed;

    protected override void OnDestroyed()
    {
        _mascotAnimations.Cancel();
        // Covers the batches that have arrived; one still loading is released by LoadCities when
        // it finds the view destroyed.
        _batches.ForEach(batch => ContentLoader.ReleaseObject(batch));
        _batches.Clear();
    }

    private async Task ShowControlableSequence()
    {
        VerticalScroll.Vertical = false;
        // Ids count from 1 and batches from 0. If a batch held ten cities, city 10 would give 9 /
        // 10 = 0 and city 11 would give 10 / 10 = 1.
        var batch = (_model.Index - 1) / ContentLoader.BatchSize;
        try
        {
            await SpawnBatchesAround(batch);
        }
        catch (Exception exception)
        {
            PopupServiceUtility.ShowAssetsErrorPopup(exception, KeyOf(batch) ?? "");
            Log.Exception(exception, this);
        }
        await Wait.EndOfFrame();
        ShowTargetObject(_model.Index);
        SetDefaultState();
    }

    private async Task ShowFreeSequence()
    {
        VerticalScroll.Vertical = true;
        try
        {
            await SpawnBatchesAround(_model.Index / ContentLoader.BatchSize);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        SetDefaultState();
        await Wait.EndOfFrame();
        ShowTargetObject(_model.Index);
        // Attached last, so that scroll changes during the opening cannot ask for another batch
        // while the first ones are being spawned.
        VerticalScroll.ValueChanged += CheckContentPosition;
    }

    /// <summary>
    /// Gives null for a city whose batch is not loaded, which callers must allow for.
    /// </summary>
    private MapCityView? Row(int id) => _currentViews.Find(row => row.Id == id);

    private void ShowTargetObject(ushort index)
    {
        // The place in the list is used, not the id, since the lowest loaded row need not be city
        // 1. The content moves down one row less than the place: place 4 gives -1800, and places 0
        // and 1 both give 0.
        var place = _currentViews.FindIndex(row => row.Id == index);
        if (place < 0)
            Log.Error($"Item with index of {index} wasn't found, returning void");
        else
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = -ItemDelta * Math.Max(0, place - 1) };
    }

    /// <summary>Shows the map as it was before the journey to the current city; a map that is not animated skips ahead.</summary>
    private void SetDefaultState()
    {
        // For city 5 the start is 4: rows 1 to 3 are filled, row 4 has its cross but no line, and
        // rows from 5 up look locked. For city 1 the start stays 1.
        var start = Math.Max(1, _model.Index - 1);
        if (Row(start) is not { } startRow)
        {
            _currentViews.ForEach(row => row.SetAllFilled(false));
            _currentViews.FirstOrDefault()?.SetCrossFilled(true);
            _currentViews.FirstOrDefault()?.SetCapturedPointMesh();
            return;
        }

        foreach (var row in _currentViews)
        {
            row.SetAllFilled(row.Id < start);
            if (row.Id <= start)
                row.SetCapturedPointMesh();
            else
                row.SetFuturePointMesh();
        }
        startRow.SetCrossFilled(true);
        if (!_model.Animated)
            AnimateForce();
    }

    private void AnimateForce()
    {
        // Shows at once what Animate plays: for city 5, the line of row 4, then the cross and the
        // current look of row 5.
        Row(_model.Index - 1)?.SetLineFilled(true);
        Row(_model.Index)?.SetCrossFilled(true);
        Row(_model.Index)?.SetCurrentPointMesh();
    }

    private void CheckClouds()
    {
        _clouds ??= CloudsTemplate.Instantiate(Content.Node);
        _clouds.SetAsFirstSibling();
    }

    private async Task SpawnMascot()
    {
        if (Row(_model.Index) is not { } row)
            return;

        var mascot = MascotTemplate.Instantiate(row.TargetCityHolderTransform.Parent).At(Vector3.Zero);
        mascot.Node.Position += MascotUniversalOffset;
        await mascot.PlayAnimations(_mascotAnimations.Token);
    }
}
