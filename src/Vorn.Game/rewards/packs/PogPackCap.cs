/*
 * Drives one cap slot of a pack through its show, on cues from PogPack. Initialization must come
 * first, because it stores the opened cap that the later steps read for badges, stars and
 * reputation. The cap is then thrown, turned to the screen with its name, given its badges, shaken
 * while its stars fly to the reputation counter, and sent into the album. One animator plays the
 * throw, the turn and the shake, and is switched off before the flight.
 */
namespace Vorn.RewardSystem;

/// <summary>One cap of an opened pack. Times are seconds.</summary>
public sealed class PogPackCap : Component
{
    public const string RotateTrigger = "Rotate";
    public const string ShakeTrigger = "Shake";
    public const string IdleTrigger = "Idle";

    /// <summary>The suspense between a cap's cue and its turn.</summary>
    public const float BeforeShowTextAnimationDelay = 0.5f;

    private const float ScaleTime = 0.3f;
    private const float DelayBeforeOffParticle = 0.1f;

    /// <summary>
    /// Null until Initialization: a pack with fewer caps than slots leaves the rest unset, and
    /// reading Opened on those throws.
    /// </summary>
    private OpenedCap? _opened;

    /// <summary>Off at first: switching it on plays the throw.</summary>
    public required Animator AnimatorCap { private get; init; }

    public required SpriteRenderer Face { private get; init; }
    public required SpriteRenderer Background { private get; init; }
    public required IAnimation FlyToAlbumAnimation { private get; init; }
    public required AnimateVisual RareVisual { private get; init; }
    public required ActiveVisual GlitterVisual { private get; init; }
    public required Label CollectionNameText { private get; init; }
    public required IAnimation ShowTextAnimation { private get; init; }
    public required Node NewAlbum { private get; init; }
    public required Node NewCap { private get; init; }
    public required Node Fx { private get; init; }
    public required Node GlitterStarsParent { private get; init; }
    public required Node RareStarsParent { private get; init; }
    public required Node CommonStarParent { private get; init; }
    public required ParticleImageContainer ReputationParticleImageContainer { private get; init; }
    public required ReputationPreviewEffect NewReputationPreviewEffect { private get; init; }

    public OpenedCap Opened => _opened ?? throw new InvalidOperationException("This slot of the pack holds no cap.");
    public CapData CapData => Opened.CapData;

    public void Initialization(OpenedCap opened)
    {
        _opened = opened;
        CapData.SetSpriteAsync(Face).Forget(this);
        FlyToAlbumAnimation.Initialize(Node);
        ShowTextAnimation.Initialize(Node);
        // The last classification decides the background; with an empty list the sprite stays as
        // it was.
        if (CapData.ClassificationIds is [.., var last])
            Background.Sprite = ServiceLocator.GetService<CapsConfigurationService>().GetBackgroundData(last).Sprite;
        CollectionNameText.Text = CapData.CapName;
        foreach (var visual in new[] { RareVisual, GlitterVisual })
        {
            if (CapData.ClassificationIds.Contains(visual.Classification))
                visual.ActivateVisual();
        }
        (CapData.IsGlitter() ? GlitterStarsParent : CapData.IsRare() ? RareStarsParent : CommonStarParent).Active = true;
    }

    public void ThrowToPosition() => AnimatorCap.Enabled = true;

    public async Task RotateToScreenAsync()
    {
        if (RareVisual.IsActivated)
            RareVisual.PlayAnimation();
        // PogPack cues the caps 0.2 seconds apart without awaiting them, so three have been cued
        // before the first one turns.
        await Wait.Seconds(BeforeShowTextAnimationDelay, DestroyToken);
        ShowTextAnimation.Forward().Forget(this);
        await AnimatorCap.SetTriggerAsync(RotateTrigger, sender: this);
    }

    public Task HideTextAsync() => ShowTextAnimation.Backward();

    /// <summary>Grows the badges of a new cap or album.</summary>
    public void ShowFX()
    {
        // PogPack calls this for each cap, so a duplicate from a known album must pass through
        // with nothing grown. The shared effect grows for either kind of news, the two badges for
        // their own.
        Grow(Fx, Opened.NewAlbum || Opened.NewCap);
        Grow(NewAlbum, Opened.NewAlbum);
        Grow(NewCap, Opened.NewCap);

        static void Grow(Node badge, bool isEarned)
        {
            if (isEarned)
                badge.ScaleTo(1, ScaleTime).Eased(Ease.OutBack);
        }
    }

    public void PlayShake() => AnimatorCap.SetTrigger(ShakeTrigger);

    public async Task PlayParticles(int count, RectTransform target, Action? hitAction)
    {
        var stars = ReputationParticleImageContainer;
        // A null action adds no handler. PogPack passes the action with the first cap and null
        // with the others, so the title is not updated again by later caps.
        stars.ParticleHit += hitAction;
        stars.SetCount(count, Vector3.DistanceSquared(Node.Position, target.Node.Position));
        stars.SetAttractorTarget(target);
        stars.Node.Active = true;
        await stars.Play();
        // PlayShake has set the cap shaking just before; this returns it to rest once the stars
        // have finished.
        AnimatorCap.SetTrigger(IdleTrigger);
        await Wait.Seconds(DelayBeforeOffParticle, DestroyToken);
        stars.Node.Active = false;
    }

    public Task ShowReputation()
    {
        NewReputationPreviewEffect.Initialization(CapData.UnlockCurrency.Amount);
        return NewReputationPreviewEffect.Show();
    }

    public Task FlyToAlbumAsync()
    {
        // Switched off first, so that the animator and the flight do not both drive the cap.
        AnimatorCap.Enabled = false;
        return FlyToAlbumAnimation.Forward();
    }
}
