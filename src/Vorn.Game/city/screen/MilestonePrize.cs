namespace Vorn.Cities;

/// <summary>A prize's marker on the city's progress bar.</summary>
public sealed class MilestonePrize : UIComponent
{
    public const string ShowTrigger = "Show";
    public const string HideFlag = "Hide";

    private const float Punch = 0.3f;
    private const float PunchDuration = 0.5f;

    public required Animator PrizeAnimator { private get; init; }

    /// <summary>Frames from the marker's wind-up until its pack takes off.</summary>
    public int FramesDelayAnimationShow { private get; init; } = 17;

    public required Image PrizeImage { get; init; }
    public required ParticleEmitter Celebration { private get; init; }

    /// <summary>0 for the prize of the whole city.</summary>
    public int Milestone { get; set; }

    public void SetPrizeImage(Sprite? sprite, bool animate)
    {
        PrizeImage.Enabled = sprite is not null;
        PrizeImage.Sprite = sprite ?? PrizeImage.Sprite;
        if (!animate)
            return;

        PrizeImage.KillTweens();
        Celebration.Play();
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        SoundEnums.ROULETTE_SALUT.Play();
        PrizeImage.PunchScale(new Vector3(Punch), PunchDuration);
    }

    /// <summary>Ends when the pack may fly out of the marker.</summary>
    public Task ShowAnimationPrize()
    {
        PrizeAnimator.SetBool(HideFlag, true);
        PrizeAnimator.SetTrigger(ShowTrigger);
        return Wait.Frames(FramesDelayAnimationShow);
    }
}
