/*
 * Holds the cloud shake that derived views start and stop themselves: LoadingScreenView starts it
 * before showing and stops it after hiding.
 */
namespace Vorn.UI;

/// <summary>A screen made of clouds, which drift for as long as it shows.</summary>
public abstract class CloudScreenView : ScreenView
{
    public required IReadOnlyList<RectTransform> Clouds { private get; init; }
    /// <summary>
    /// Defaults for a slow drift; MapLoadingScreenView's constructor replaces them with 0.5 seconds
    /// at strength 50.
    /// </summary>
    public float ShakeDuration { private get; init; } = 10;
    public float ShakeStrength { private get; init; } = 30;
    public int Vibrato { private get; init; } = 1;
    public float Randomness { private get; init; } = 90;

    public void ShakeClouds()
    {
        foreach (var cloud in Clouds)
            cloud.ShakePosition(new Vector3(ShakeStrength, ShakeStrength, 0), ShakeDuration, Vibrato, Randomness);
    }

    public void StopCloudsShake()
    {
        foreach (var cloud in Clouds)
            cloud.KillTweens();
    }
}
