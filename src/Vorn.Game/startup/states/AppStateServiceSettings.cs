namespace Vorn.Initialization;

/// <summary>The settings of the application's states.</summary>
public sealed class AppStateServiceSettings
{
    public LobbySettings LobbySettings { get; init; } = new();
    public int TargetFrameRate { get; init; } = 60;
}

/// <summary>The settings of the lobby.</summary>
public sealed class LobbySettings
{
    /// <summary>The shake of the lobby's cameras: the widest sway in degrees, and its changes of direction a second.</summary>
    public (float Amplitude, float Frequency) ShakeProfile { get; init; } = (0.25f, 0.3f);
}
