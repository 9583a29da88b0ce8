namespace Vorn.Platform;

/// <summary>Plays one sound, after a delay, when a control or an animation calls for it.</summary>
public sealed class PlayOneSound : Component
{
    public required SoundEnums Sound { private get; init; }

    /// <summary>Seconds of game time.</summary>
    public float Delay { private get; init; }

    public void PlaySound() => PlayAsync().Forget();

    private async Task PlayAsync()
    {
        await Wait.Seconds(Delay);
        Sound.Play();
    }
}
