namespace Vorn.LiveEvents;

/// <summary>
/// A mine cart of glitter pieces that shows how far the race has run. The pieces for the time run since the player last
/// looked fall in one by one, with a fill sound, until the popup's drawing ends.
/// </summary>
public sealed class GlitterRaceCart : UIComponent
{
    private readonly Dictionary<RectTransform, (Vector2 Position, float Angle)> _rest = [];
    private CancellationTokenSource? _fill;

    public bool UseAnimationFill { private get; init; } = true;

    /// <summary>The pieces, in the order in which they fill the cart.</summary>
    public required IReadOnlyList<RectTransform> Glitters { private get; init; }

    public required RectTransform FallSource { private get; init; }

    /// <summary>At least this many pieces fall whenever the cart fills.</summary>
    public int GlittersMinimalFallValue { private get; init; } = 2;

    /// <summary>Seconds between two falling pieces.</summary>
    public float DelayAfterParticlesFall { private get; init; } = 0.12f;

    /// <summary>The shortest and longest seconds of one piece's fall.</summary>
    public (float Min, float Max) FallDuration { private get; init; } = (0.35f, 0.6f);

    public required Animator CartAnimator { private get; init; }
    public Node? Sparkles { private get; init; }

    private float _startFillValue;

    /// <summary>The pieces that lie in the cart at that share of the race; the curve is a plain line here.</summary>
    public int PiecesAt(float progress) => GlitterRaceRacers.ToEven(Math.Clamp(progress, 0, 1) * Glitters.Count);

    public async Task DoFallAnimation(float startValue, float endValue)
    {
        if (UseAnimationFill)
            _startFillValue = Math.Clamp(startValue, 0, 1);
        endValue = Math.Clamp(endValue, 0, 1);
        _fill?.CancelAndDispose();
        var fill = _fill = new CancellationTokenSource();
        var token = fill.Token;
        var target = PiecesAt(endValue);
        var stayed = (int)(_startFillValue * Glitters.Count);
        for (var i = 0; i < Glitters.Count; i++)
            Glitters[i].Node.Active = i < stayed;
        var falling = Glitters.Skip(stayed).ToList();
        Prepare(falling);
        if (!UseAnimationFill || falling.Count == 0)
            return;

        Sparkles?.Active = true;
        CartAnimator.SetBool("Filling", true);
        var count = Math.Min(Math.Max(target - stayed, GlittersMinimalFallValue), falling.Count);
        for (var i = 0; i < count && !token.IsCancellationRequested; i++)
        {
            var piece = falling[i];
            if (piece.Node.Active)
                continue;
            piece.Node.Active = true;
            var (position, angle) = _rest[piece];
            _ = Tween.To(() => piece.AnchoredPosition, value => piece.AnchoredPosition = value, position, Rng.Range(FallDuration.Min, FallDuration.Max))
                .Eased(Ease.OutBounce).On(this);
            _ = Tween.Value(piece.Node.LocalEulerAngles.Z, angle, Rng.Range(FallDuration.Min, FallDuration.Max),
                z => piece.Node.LocalEulerAngles = new Vector3(0, 0, z)).On(this);
            await Wait.Seconds(DelayAfterParticlesFall);
            SoundEnums.GLITTER_CART_FILL.Play();
        }

        SoundPlayAfterPhysicsFall(token).Forget(this);
    }

    /// <summary>The pieces go on settling, to the sound of the fill, until the drawing ends.</summary>
    public async Task SoundPlayAfterPhysicsFall(CancellationToken token)
    {
        while (!await Wait.Seconds(DelayAfterParticlesFall, token).SuppressCancellation())
            SoundEnums.GLITTER_CART_FILL.Play();
        SoundEnums.GLITTER_CART_FILL.Stop();
    }

    public void StopFallAnimation()
    {
        if (IsDestroyed)
            return;
        CartAnimator.SetBool("Filling", false);
        _fill?.CancelAndDispose();
        _fill = null;
        Sparkles?.Active = false;
        SoundEnums.GLITTER_CART_FILL.Stop();
    }

    protected override void OnDestroyed()
    {
        _fill?.CancelAndDispose();
        _fill = null;
    }

    /// <summary>Remembers each piece's resting place the first time, then hides it above the cart, spun.</summary>
    private void Prepare(List<RectTransform> pieces)
    {
        foreach (var piece in pieces)
        {
            _rest.TryAdd(piece, (piece.AnchoredPosition, piece.Node.LocalEulerAngles.Z));
            piece.Node.Active = false;
            piece.Node.LocalEulerAngles = new Vector3(0, 0, Rng.Range(1080, 2160));
            var half = FallSource.SizeDelta.X / 2;
            piece.AnchoredPosition = FallSource.AnchoredPosition + new Vector2(Rng.Range(-half, half), 0);
        }
    }
}
