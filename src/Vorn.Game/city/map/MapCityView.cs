/*
 * Passes looks and animations on to the side that _isLeft selects, so the side must be chosen
 * first. A row with a known city gets Init and then Draw. A placeholder gets ShowLoading with
 * true, and once its batch arrives ShowLoading with false, Init and Draw. Fills work before Init,
 * but Id and Draw throw.
 */
namespace Vorn.Cities;

/// <summary>One row of the map. It shows its city on one of its two sides.</summary>
public sealed class MapCityView : Component
{
    private MapCity? _mapCity;
    private LoadingKnob? _loadingKnob;
    private bool _isLeft;

    public required MapCityHolderView LeftHolder { private get; init; }
    public required MapCityHolderView RightHolder { private get; init; }
    public required ITemplate<LoadingKnob> LoadingKnobTemplate { private get; init; }
    public int ScaleFactor { private get; init; } = 10;

    public ushort Id => City.Id;
    public Node TargetCityHolderTransform => Side.ObjectHolder;

    private MapCity City => _mapCity ?? throw new InvalidOperationException("The row has no city yet.");
    /// <summary>
    /// Until Init or ShowLoading has run, this is the right side.
    /// </summary>
    private MapCityHolderView Side => _isLeft ? LeftHolder : RightHolder;

    public void Init(MapCity mapCity, bool left) => (_mapCity, _isLeft) = (mapCity, left);

    public void Draw()
    {
        Side.Draw(City, ScaleFactor, ServiceLocator.GetService<LocalizationService>());
        Side.Node.Active = true;
    }

    /// <summary>Puts a spinner in place of the side's contents, or brings them back.</summary>
    public void ShowLoading(bool left, bool value)
    {
        // A placeholder has no Init behind it yet, so the side is set here for the fills that
        // follow.
        _isLeft = left;
        Side.Node.Active = true;
        // This runs before the new spinner is created under the same node; afterwards it would
        // hide the spinner as well.
        foreach (var child in Side.Node.Children)
            child.Active = !value;

        _loadingKnob?.StopAnimatingForever();
        _loadingKnob = value ? LoadingKnobTemplate.Instantiate(Side.Node) : null;
        _loadingKnob?.StartAnimating();
    }

    public void SetAllFilled(bool value) => Side.SetFilled(value);

    public void SetCrossFilled(bool value) => Side.SetCrossFilled(value);

    public void SetLineFilled(bool value) => Side.SetLineFilled(value);

    public void SetCapturedPointMesh() => Side.SetCapturedPointMesh();

    public void SetCurrentPointMesh() => Side.SetCurrentPointMesh();

    public void SetFuturePointMesh() => Side.SetFuturePointMesh();

    public Task RunFillLineAsync() => Side.RunFillLineAsync();

    public Task RunFillCrossAsync() => Side.RunFillCrossAsync();

    public Task AnimateConvert() => Side.AnimateConvert();
}
