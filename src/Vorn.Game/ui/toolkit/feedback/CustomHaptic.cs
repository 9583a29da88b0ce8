namespace Vorn.UI;

/// <summary>One steady vibration of <paramref name="time"/> seconds.</summary>
public sealed class CustomHaptic(bool isEnabled, float time, float amplitude, float frequency)
{
    /// <summary>Ends when the vibration has, so that several can be played in a row.</summary>
    public async Task PlayHaptic()
    {
        if (!isEnabled)
            return;

        BackendSet.Current.Haptics.PlayConstant(amplitude, frequency, time);
        await Wait.Seconds(time);
    }
}
