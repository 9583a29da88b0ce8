namespace Vorn.MiniGames;

/// <summary>Brings a safe in along its path when it is switched on, and takes it out and away when it is switched off.</summary>
public sealed class SafeAnimationContainer : WorldSpaceAnimationContainer
{
    private Node? _safe;

    public required ITemplate<SceneObject> SafeTemplate { private get; init; }

    public void Validate()
    {
        if (PointsToGo.Count != Durations.Count)
            throw new ArgumentException("Points lenght should be equal to duration lenght");
    }

    protected override async Task OnSetActive(bool isActive)
    {
        _safe ??= SafeTemplate.Instantiate(StartPoint).Node;
        ObjectToMove = _safe;
        if (isActive)
        {
            Validate();
            await PlayAnimationAsync();
            return;
        }

        await PlayAnimationReverseAsync();
        _safe.Destroy();
        _safe = null;
    }
}
