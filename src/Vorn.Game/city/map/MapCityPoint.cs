/*
 * Swaps a city's mesh and material together, so that shape and colouring always change as a pair.
 * AnimateConvert turns a locked city into the current one, and its task also covers the pause
 * afterwards, which holds back whoever awaits it.
 */
namespace Vorn.Cities;

/// <summary>The model of a city on the map. Its first material shows the city's picture, in grey until it is reached.</summary>
public sealed class MapCityPoint : Component
{
    public required MeshRenderer PointMeshRenderer { private get; init; }
    public required Sprite MapPreviewSprite { private get; init; }
    public required Material BlackWhiteMaterial { private get; init; }
    public required Material NormalMaterial { private get; init; }
    public required Mesh CurrentCityMesh { private get; init; }
    public required Mesh CapturedCityMesh { private get; init; }
    public required Mesh FutureCityMesh { private get; init; }
    public required IAnimation ConvertAnimation { private get; init; }
    public float DelayAfterConvert { private get; init; } = 1.5f;

    public void SwapMeshToCurrent() => Swap(CurrentCityMesh, NormalMaterial);

    public void SwapMeshToCaptured() => Swap(CapturedCityMesh, NormalMaterial);

    public void SwapMeshToFuture() => Swap(FutureCityMesh, BlackWhiteMaterial);

    public async Task AnimateConvert()
    {
        ConvertAnimation.Initialize(Node);
        SoundEnums.NEW_CITY_UNLOCKFILE.Play();
        await ConvertAnimation.Forward();
        // The swap waits for the animation to end, so the city keeps its earlier mesh while it
        // plays.
        SwapMeshToCurrent();
        await Wait.Seconds(DelayAfterConvert);
    }

    private void Swap(Mesh mesh, Material material)
    {
        PointMeshRenderer.Mesh = mesh;
        // The with expression makes a copy, so the material given to this point keeps its own
        // texture.
        PointMeshRenderer.Material = material with { Texture = MapPreviewSprite };
    }
}
