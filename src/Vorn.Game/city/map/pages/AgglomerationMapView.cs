/*
 * Shows a page of the map by giving each point and its line the state stored in the page's data.
 * UpdateScrollObject blanks what the last page left, applies the states, and ends with Initialize,
 * which dresses the ends of the map and either shows the names and lines at once or leaves them
 * for Appear. Points and lines pair up by index, so moving on means filling a line and then
 * turning its point into the current one. CurrentPoint is set by ChangePointStateCurrent; Animate
 * starts from it and Hide gives it a different exit.
 */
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

    /// <summary>
    /// Everything is blanked first because the view is reused: a page of four cities shown after
    /// one of six would otherwise keep two old names and markers.
    /// </summary>
    public void UpdateScrollObject(AgglomerationMapData data, int indexMap)
    {
        (MapData, Index) = (data, indexMap);
        foreach (var point in Points)
        {
            point.SetEmpty();
            point.Active(0);
        }
        Lines.ForEach(line => line.Active(0));

        // Relies on the keys running 0, 1, 2 without a gap, as AddPointState numbers them, and on
        // the page having no more cities than the view has points and lines. Otherwise the lookups
        // throw.
        for (var place = 0; place < data.Points.Count; place++)
        {
            Action<AgglomerationViewPoint, AgglomerationViewLine> changeState = data.States[place] switch
            {
                PointStateType.Capture => ChangePointStateCaptured,
                PointStateType.Current => ChangePointStateCurrent,
                _ => ChangePointStateFuture,
            };
            changeState(Points[place], Lines[place]);
            Points[place].Initialize(data.Points[place]);
        }
        // Has to follow the loop: SetTopImage looks for a point that the loop has not initialized,
        // and an animated page replaces the markers just set with empty ones.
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

    /// <summary>
    /// A line beyond the last point leads off the page and is left out of the hiding.
    /// </summary>
    public Task Hide() =>
        Task.WhenAll([.. Points.Select(point => point.Hide(CurrentPoint)), .. Lines.Take(Points.Count).Select(line => line.Hide())]);

    public void ChangePointStateFuture(AgglomerationViewPoint point, AgglomerationViewLine line)
    {
        point.SetFuture();
        line.SetFillAmount(0);
    }

    public void ChangePointStateCaptured(AgglomerationViewPoint point, AgglomerationViewLine line)
    {
        point.SetCaptured();
        line.SetFillAmount(1);
    }

    public void ChangePointStateCurrent(AgglomerationViewPoint point, AgglomerationViewLine line)
    {
        // UpdateScrollObject sets MapData before it applies states, so the mark and the scrolling
        // reach the page being shown. Without a page only the point and line change.
        MapData?.HasCurrent = true;
        point.SetCurrent();
        line.SetFillAmount(1);
        CurrentPoint = point;
        MapData?.ScrollList.ScrollVerticalTo(point.Rect);
    }

    public void Initialize(AgglomerationMapData data)
    {
        Lines.ForEach(line => line.Initialize());
        if (data.AnimatedModel)
        {
            // Names and lines keep the zero opacity that UpdateScrollObject gave them, so nothing
            // shows before Appear.
            Points.ForEach(point => point.SetEmpty());
        }
        else
        {
            Lines.ForEach(line => line.Active(1));
            Points[..data.Points.Count].ForEach(point => point.Active(1));
        }

        if (data.ActivateMapStart)
        {
            // No city comes before the first one, so the line into it is emptied and switched off.
            SetMapZeroLine(active: false, 0);
            ActivateBottomImage();
        }
        if (data.FillLastLine)
            SetMapLastLine(active: true, 1);
        SetTopImage(data.ActivateMapEnd ? 1 : 0);
    }

    public void SetMapZeroLine(bool active, float fillValue) => SetLine(Lines[0], active, fillValue);

    public void SetMapLastLine(bool active, float fillValue) => SetLine(Lines[^1], active, fillValue);

    public void ActivateBottomImage() => BottomImage.CanvasGroup.Alpha = 1;

    public void SetTopImage(float alpha)
    {
        // The image is moved next to the first point that has never held a city, keeping its own
        // x. When there is no such point it stays where it is.
        TopImage.CanvasGroup.Alpha = alpha;
        if (Points.Find(point => !point.IsInitialized) is { } unused)
            TopImage.At(TopImage.Rect.AnchoredPosition.X, unused.Rect.AnchoredPosition.Y + TopImageOffset);
    }

    /// <summary>A line that has been switched off stays off.</summary>
    private static void SetLine(AgglomerationViewLine line, bool active, float fillValue)
    {
        line.SetFillAmount(fillValue);
        line.Node.Active &= active;
    }

    /// <summary>
    /// The road is filled before the city changes, so the player is seen to arrive. Each list is
    /// checked by itself, as there may be a line without a point.
    /// </summary>
    private async Task AdvanceTo(int place)
    {
        if (place < Lines.Count)
            await Lines[place].SetFillAmountAsync(1);
        if (place < Points.Count)
            await Points[place].SetCurrentAsync();
    }
}
