using static Vorn.Cities.AgglomerationMapData;

namespace Vorn.Cities;

/// <summary>Shows one page of cities as points joined by lines. A list may hand it one page after another.</summary>
public sealed class AgglomerationMapView : UIComponent
{
    public required ImageWidget BottomImage { private get; init; }
    public required ImageWidget TopImage { private get; init; }
    public float TopImageOffset { private get; init; } = 100;
    public required List<AgglomerationViewPoint> Points { private get; init; }

    /// <summary>Each leads into the point with the same index.</summary>
    public required List<AgglomerationViewLine> Lines { private get; init; }

    /// <summary>The number of the page in its list.</summary>
    public int Index { get; private set; }

    public AgglomerationMapData? MapData { get; private set; }
    public AgglomerationViewPoint? CurrentPoint { get; private set; }
    public bool IsCurrentPointLast => CurrentPoint is not null && CurrentPoint == Points[^1];

    public void UpdateScrollObject(AgglomerationMapData data, int indexMap)
    {
        (MapData, Index) = (data, indexMap);
        foreach (var point in Points)
        {
            point.SetEmpty();
            point.Active(0);
        }
        Lines.ForEach(line => line.Active(0));

        for (var place = 0; place < data.Points.Count; place++)
        {
            ChangePointState(data, place);
            Points[place].Initialize(data.Points[place]);
        }
        Initialize(data);
    }

    public async Task Appear()
    {
        await Task.WhenAll(Points.Select(point => point.Appear()));
        await Task.WhenAll(Lines.Select(line => line.Appear()));
    }

    /// <summary>Moves on from the current city, which has been finished.</summary>
    public Task Animate()
    {
        if (CurrentPoint is null)
            return Task.CompletedTask;

        CurrentPoint.SetCaptured();
        return AdvanceTo(Points.IndexOf(CurrentPoint) + 1);
    }

    /// <summary>Arrives at the very first city.</summary>
    public Task AnimateZero() => AdvanceTo(0);

    public Task Hide() =>
        Task.WhenAll([.. Points.Select(point => point.Hide(CurrentPoint)), .. Lines.Take(Points.Count).Select(line => line.Hide())]);

    private void ChangePointState(AgglomerationMapData data, int place)
    {
        var (point, state) = (Points[place], data.States[place]);
        Lines[place].SetFillAmount(state == PointStateType.Future ? 0 : 1);
        switch (state)
        {
            case PointStateType.Future:
                point.SetFuture();
                break;
            case PointStateType.Capture:
                point.SetCaptured();
                break;
            case PointStateType.Current:
                data.HasCurrent = true;
                point.SetCurrent();
                CurrentPoint = point;
                data.ScrollList.ScrollVerticalTo(point.Rect);
                break;
        }
    }

    private void Initialize(AgglomerationMapData data)
    {
        Lines.ForEach(line => line.Initialize());
        if (data.AnimatedModel)
        {
            Points.ForEach(point => point.SetEmpty());
        }
        else
        {
            Lines.ForEach(line => line.Active(1));
            Points[..data.Points.Count].ForEach(point => point.Active(1));
        }

        if (data.ActivateMapStart)
        {
            Lines[0].SetFillAmount(0);
            Lines[0].Node.Active = false;
            BottomImage.CanvasGroup.Alpha = 1;
        }
        if (data.FillLastLine)
            Lines[^1].SetFillAmount(1);
        SetTopImage(data.ActivateMapEnd ? 1 : 0);
    }

    private void SetTopImage(float alpha)
    {
        TopImage.CanvasGroup.Alpha = alpha;
        if (Points.Find(point => !point.IsInitialized) is { } unused)
            TopImage.At(TopImage.Rect.AnchoredPosition.X, unused.Rect.AnchoredPosition.Y + TopImageOffset);
    }

    private async Task AdvanceTo(int place)
    {
        if (place < Lines.Count)
            await Lines[place].SetFillAmountAsync(1);
        if (place < Points.Count)
            await Points[place].SetCurrentAsync();
    }
}
