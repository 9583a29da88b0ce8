namespace Vorn.LiveEvents;

/// <summary>The race's widget in the lobby. The race is not open yet, so it has no template.</summary>
public sealed class GlitterRaceFragment : Fragment
{
    public const string HolderId = "GlitterRace";

    public RectTransform TargetFly => Rect;

    public Task PlayOneHitAnimation() => Task.CompletedTask;

    public Task UpdateSliderAsync() => Task.CompletedTask;
}
