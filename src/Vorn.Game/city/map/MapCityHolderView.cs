/*
 * Draws one city on its side of the row and switches it between the locked, current and captured
 * looks. Draw comes before the mesh setters, because it spawns the point whose mesh they swap;
 * without a point they change just the number's style and the button. The fills are separate from
 * these looks and need no city, so a loading row can be emptied before its city is known.
 */
namespace Vorn.Cities;

/// <summary>One side of a row: the city, its name, its numbered marker (the cross) and the road onward (the line).</summary>
public sealed class MapCityHolderView : Component
{
    private MapCityPoint? _spawnedPoint;

    public required Node ObjectHolder { get; init; }
    public required Label CityName { private get; init; }
    public required Label CityIndexName { private get; init; }

    /// <summary>Takes taps only while the city is locked, and then tells which city opens it.</summary>
    public required Button LockedCityButton { private get; init; }

    public required TextTooltipMessage LockedCityTooltip { private get; init; }
    public required SpriteRenderer FillLineImage { private get; init; }
    public required SpriteRenderer FillCrossImage { private get; init; }
    public required TextStyle FontMaterialGrey { private get; init; }
    public required TextStyle FontMaterialGold { private get; init; }
    public required TextStyle FontMaterialBlue { private get; init; }
    public float FillTime { private get; init; } = 1;

    public void Draw(MapCity mapCity, int scaleFactor, LocalizationService localizationService)
    {
        _spawnedPoint = mapCity.PointTemplate.Instantiate(ObjectHolder);
        _spawnedPoint.Node.LocalScale *= scaleFactor;
        CityName.Text = localizationService.GetText(mapCity.LocalizationKey);
        CityIndexName.Text = $"{mapCity.Id}";
        // City 5 passes 5 and 4, the second being the city that opens it.
        LockedCityTooltip.SetArguments(mapCity.Id, mapCity.Id - 1);
        // The button stays off until SetFuturePointMesh marks the city as locked.
        LockedCityButton.Interactable = false;
    }

    public void SetCurrentPointMesh()
    {
        _spawnedPoint?.SwapMeshToCurrent();
        CityIndexName.Style = FontMaterialGold;
        LockedCityButton.Interactable = false;
    }

    public void SetCapturedPointMesh()
    {
        _spawnedPoint?.SwapMeshToCaptured();
        CityIndexName.Style = FontMaterialBlue;
        LockedCityButton.Interactable = false;
    }

    public void SetFuturePointMesh()
    {
        _spawnedPoint?.SwapMeshToFuture();
        CityIndexName.Style = FontMaterialGrey;
        LockedCityButton.Interactable = true;
    }

    public void SetFilled(bool value)
    {
        SetCrossFilled(value);
        SetLineFilled(value);
    }

    public void SetCrossFilled(bool value) => Fill(FillCrossImage, value ? 1 : 0);

    public void SetLineFilled(bool value) => Fill(FillLineImage, value ? 1 : 0);

    public async Task RunFillLineAsync()
    {
        // Time is added before the fill is drawn, and the loop ends once the elapsed time exceeds
        // FillTime. With a FillTime of 1 and frames of 0.25 seconds, the shares are 0.25, 0.5,
        // 0.75, 1 and 1.25, the last clamped to 1.
        for (var elapsed = 0f; elapsed <= FillTime; await Wait.NextFrame())
        {
            elapsed += Time.Delta;
            // The check avoids a division by zero; the line then stays empty for one frame, and
            // the call after the loop fills it.
            Fill(FillLineImage, FillTime == 0 ? 0 : elapsed / FillTime);
        }
        SetLineFilled(true);
    }

    /// <summary>The marker fills at one width a second, whatever <see cref="FillTime"/> is.</summary>
    public async Task RunFillCrossAsync()
    {
        for (var elapsed = 0f; elapsed < FillTime; await Wait.NextFrame())
        {
            Fill(FillCrossImage, elapsed);
            elapsed += Time.Delta;
        }
    }

    /// <summary>
    /// Without a drawn point there is nothing to play, and the task is already complete.
    /// </summary>
    public Task AnimateConvert() => _spawnedPoint?.AnimateConvert() ?? Task.CompletedTask;

    /// <summary>
    /// Clamping lets callers pass a share beyond 1, as the line does in its last frame.
    /// </summary>
    private static void Fill(SpriteRenderer image, float share) =>
        image.Overrides().SetFloat(MaterialOverrides.FillAmount, Maths.Clamp01(share));
}
