namespace Vorn.Albums;

/// <summary>The album that a pack's caps fly into. Its badge counts the caps that the player has not looked at yet.</summary>
public sealed class PackageAlbumButton : UIComponent
{
    private Vector2 _startAnchoredPosition;
    private int _unviewedBeforePack;
    private bool _isCounterActivated;

    public required IAnimation AddPogAnimation { private get; init; }
    public required IAnimation MoveAnimation { private get; init; }
    public required IAnimation CounterAnimation { private get; init; }

    /// <summary>Its parent is the badge.</summary>
    public required Label CountNewPogs { private get; init; }

    public required RectTransform RecoilTransform { private get; init; }

    /// <summary>Seconds for each of a recoil's two legs.</summary>
    public float RecoilTime { private get; init; } = 0.1f;

    public float RecoilPower { private get; init; } = 36;

    /// <summary>The pack has been granted, so its new caps are among the unviewed already.</summary>
    public void Initialize(int totalOpenedCaps)
    {
        _startAnchoredPosition = RecoilTransform.AnchoredPosition;
        AddPogAnimation.Initialize(Node);
        MoveAnimation.Initialize(Node);
        CounterAnimation.Initialize(Node);
        CounterAnimation.Skip(AnimationState.Backward);
        _unviewedBeforePack = ServiceLocator.GetService<PlayerService>().Albums.GetUnviewedCapsAmount() - totalOpenedCaps;
        SetCountPogs(0);
    }

    /// <summary><paramref name="index"/> is how many new caps have arrived.</summary>
    public void SetCountPogs(int index)
    {
        int count = _unviewedBeforePack + index;
        CountNewPogs.Node.Parent?.Active = count > 0;
        if (count <= 0)
            return;

        CountNewPogs.Text = $"{count}";
        AppearCounter();
    }

    public void AppearCounter()
    {
        if (!_isCounterActivated)
            CounterAnimation.Forward().Forget(this);
        _isCounterActivated = true;
    }

    public Task AddAsync(CancellationToken token, int index)
    {
        SetCountPogs(index);
        return AddPogAnimation.Forward(token);
    }

    public Task AppearAsync(CancellationToken token) => MoveAnimation.Forward(token);

    public void Appear() => MoveAnimation.Skip(AnimationState.Forward);

    public Task DisappearAsync(CancellationToken token) => MoveAnimation.Backward(token);

    /// <summary>A unit vector towards a point, or zero.</summary>
    public Vector2 DirectionTo(Vector3 position) =>
        position - Node.Position is var way && way.Length() > 1e-5f ? Vector3.Normalize(way).AsVector2() : Vector2.Zero;

    /// <summary>Gives way to a cap that comes from <paramref name="direction"/>, and springs back. Cancelling leaves it where it is.</summary>
    public async Task RecoilAsync(Vector2 direction, CancellationToken token)
    {
        await LerpToAsync(RecoilTransform.AnchoredPosition - direction * RecoilPower, token);
        await LerpToAsync(_startAnchoredPosition, token);
    }

    private async Task LerpToAsync(Vector2 end, CancellationToken token)
    {
        var start = RecoilTransform.AnchoredPosition;
        for (float time = 0; time < RecoilTime && !token.IsCancellationRequested; await Wait.NextFrame(DestroyToken))
        {
            time = Math.Min(time + Time.Delta, RecoilTime);
            RecoilTransform.AnchoredPosition = Vector2.Lerp(start, end, time / RecoilTime);
        }
    }
}
