namespace Vorn.Arena;

/// <summary>Greys out the half of the split screen whose turn it is not.</summary>
public sealed class ArenaEffectsController(ArenaCameraSpawner arenaCameraSpawner) : IInitializable
{
    /// <summary>Seconds for a half to turn grey or back to colour.</summary>
    private const float FocusSeconds = 0.3f;

    private Tween? _leftFocusTween;
    private Tween? _rightFocusTween;

    public void Initialize()
    {
    }

    /// <summary>Both halves start in colour.</summary>
    public void SpawnVolumes()
    {
        foreach (var camera in (Camera?[])[arenaCameraSpawner.LeftCamera, arenaCameraSpawner.RightCamera])
            camera?.Greyscale = 0;
    }

    /// <summary>The bot's turn: the player's half turns grey.</summary>
    public Task FocusOnLeftAsync() => FocusAsync(left: 0, right: 1, awaitRight: true);

    /// <summary>The player's turn: the bot's half turns grey.</summary>
    public Task FocusOnRightAsync() => FocusAsync(left: 1, right: 0, awaitRight: false);

    public void DeleteAll()
    {
        _leftFocusTween?.Kill();
        _rightFocusTween?.Kill();
    }

    private async Task FocusAsync(float left, float right, bool awaitRight)
    {
        _leftFocusTween?.Kill();
        _rightFocusTween?.Kill();
        _leftFocusTween = Grey(arenaCameraSpawner.LeftCamera, left);
        _rightFocusTween = Grey(arenaCameraSpawner.RightCamera, right);
        if ((awaitRight ? _rightFocusTween : _leftFocusTween) is { } awaited)
            await awaited;
    }

    private static Tween? Grey(Camera? camera, float weight) => camera is { IsDestroyed: false }
        ? Tween.To(() => camera.Greyscale, value => camera.Greyscale = value, weight, FocusSeconds).On(camera)
        : null;
}
