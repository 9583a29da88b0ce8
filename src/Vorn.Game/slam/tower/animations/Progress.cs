namespace Vorn.Pogs;

/// <summary>A movement that shows its first step at once, where a tween would wait for its turn in the frame.</summary>
internal static class Progress
{
    /// <summary>
    /// Calls <paramref name="show"/> once a frame with the share of the time that has passed, the last time with 1.
    /// </summary>
    public static async Task EachFrame(float seconds, Action<float> show)
    {
        for (var time = 0f; time < seconds;)
        {
            time = Math.Min(time + Time.Delta, seconds);
            show(time / seconds);
            await Wait.NextFrame();
        }
    }
}
