namespace Vorn.Platform;

/// <summary>Where the install's media source waits for its readers.</summary>
public static class MediationContext
{
    private static readonly PerRun<string?> MediaSource = new(() => null);

    /// <summary>The first source wins.</summary>
    public static void SetMediaSource(string mediaSource) => MediaSource.Value ??= mediaSource;

    /// <summary>Gives the empty text when the source is not known within <paramref name="delay"/> of game time.</summary>
    public static async Task<string> GetMediaSourceAsyncWithTimeout(TimeSpan delay)
    {
        var end = Time.Game + delay.TotalSeconds;
        while (MediaSource.Value is null && Time.Game < end)
            await Wait.NextFrame();
        return MediaSource.Value ?? "";
    }
}
