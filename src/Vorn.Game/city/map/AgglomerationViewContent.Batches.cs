namespace Vorn.Cities;

// The rows come in batches: those around the current city as the map opens, and the rest as the player scrolls to them.
public sealed partial class AgglomerationViewContent
{
    /// <summary>The scroll positions, from 0 at the bottom to 1, past which another batch is loaded.</summary>
    private const float MinY = 0.1f, MaxY = 0.9f;

    private const float BatchDelta = 10 * ItemDelta;
    private const float RestAfterLoading = 0.2f;

    private readonly List<MapCityBatch> _batches = [];
    private int _minBatchNumber;
    private int _maxBatchNumber;
    private bool _isBatchLoading;

    private ContentLoaderService ContentLoader => field ??= ServiceLocator.GetService<ContentLoaderService>();

    private static bool IsLeft(int placeInBatch) => placeInBatch % 2 == 1;

    private string? KeyOf(int batchNumber) => MapCitySettings.CityBatches.ElementAtOrDefault(batchNumber);

    private bool IsBatchExists(int index) => KeyOf(index) is not null;

    private async Task SpawnBatchesAround(int current)
    {
        _minBatchNumber = _maxBatchNumber = current;
        var isNearStart = _model.Index % ContentLoader.BatchSize < ContentLoader.BatchSize / 2;
        if (isNearStart && _minBatchNumber >= 1)
            await SpawnBatch(--_minBatchNumber);

        // The last city of a batch looks ahead to the next one, and the last of the chain has none.
        if (IsBatchExists(current))
            await SpawnBatch(current);
        if (!isNearStart)
            SpawnAndLoadBatch(++_maxBatchNumber).Forget(this);
    }

    private void CheckContentPosition(Vector2 position)
    {
        if (_isBatchLoading)
            return;

        if (position.Y < MinY && _minBatchNumber > 0)
            SpawnPrevBatch(--_minBatchNumber).Forget(this);
        else if (position.Y > MaxY && IsBatchExists(_maxBatchNumber + 1))
            SpawnAndLoadBatch(++_maxBatchNumber).Forget(this);
    }

    private async Task SpawnBatch(int batchNumber)
    {
        foreach (var (place, city) in (await LoadCities(batchNumber)).Index())
            _currentViews.Add(Drawn(AddRowOnTop(), city, place));
    }

    /// <summary>Adds a batch above, with spinners in its place until it has arrived.</summary>
    private async Task SpawnAndLoadBatch(int index)
    {
        if (!IsBatchExists(index))
        {
            Log.Warning($"Batch at index {index} doesn't exists, so you can't load that");
            return;
        }

        _isBatchLoading = true;
        var placeholders = Enumerable.Range(0, ContentLoader.BatchSize).Select(AddPlaceholder).ToList();
        CheckClouds();
        try
        {
            foreach (var (place, city) in (await LoadCities(index)).Index())
            {
                var row = placeholders[place];
                row.ShowLoading(IsLeft(place), false);
                _currentViews.Add(Drawn(row, city, place));
                row.SetFuturePointMesh();
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception, this);
            AnalyticsUtility.TrySendEvent(
                "assets_error_popup_shown", new() { ["stacktrace"] = exception.StackTrace ?? "", ["asset_path"] = KeyOf(index) });
        }

        foreach (var unused in placeholders.Except(_currentViews))
            unused.Node.Destroy();

        // A batch that arrives late must not undo the journey.
        if (!_hasSetOut)
            SetDefaultState();
        await Wait.Seconds(RestAfterLoading);
        _isBatchLoading = false;
    }

    /// <summary>Adds a batch below, whose cities are all captured, without moving the rows that are in view.</summary>
    private async Task SpawnPrevBatch(int batchNumber)
    {
        _isBatchLoading = true;
        try
        {
            foreach (var (place, city) in (await LoadCities(batchNumber)).Index().Reverse())
            {
                var row = Drawn(RowTemplate.Instantiate(Content.Node), city, place);
                row.SetAllFilled(true);
                row.SetCapturedPointMesh();
                _currentViews.Insert(0, row);
            }
            VerticalScroll.Shift(new Vector2(0, -BatchDelta));
            await Wait.EndOfFrame();
        }
        finally
        {
            _isBatchLoading = false;
        }
    }

    /// <summary>Ends as cancelled when the map has closed meanwhile.</summary>
    private async Task<MapCity[]> LoadCities(int batchNumber)
    {
        var key = KeyOf(batchNumber) ?? throw new ArgumentOutOfRangeException(nameof(batchNumber));
        var batch = await ContentLoader.GetNonComponentObject<MapCityBatch>(key);
        if (IsDestroyed)
        {
            ContentLoader.ReleaseObject(batch);
            throw new OperationCanceledException();
        }

        _batches.Add(batch);
        return batch.Cities;
    }

    private MapCityView AddRowOnTop()
    {
        var row = RowTemplate.Instantiate(Content.Node);
        row.Node.SetAsFirstSibling();
        return row;
    }

    private MapCityView AddPlaceholder(int place)
    {
        var row = AddRowOnTop();
        row.ShowLoading(IsLeft(place), true);
        row.SetAllFilled(false);
        return row;
    }

    private static MapCityView Drawn(MapCityView row, MapCity city, int place)
    {
        row.Init(city, IsLeft(place));
        row.Draw();
        return row;
    }
}
