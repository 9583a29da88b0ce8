namespace Vorn.MiniGames;

/// <summary>The hammer of the hammer booster. Its clip brings it down on the table and calls <see cref="PlaySound"/> there.</summary>
public sealed class CoinDozerHammer : Component
{
    public required Animator HammerAnimator { private get; init; }
    public string HammerHitTriggerName { private get; init; } = "Hit";
    public required IAnimation CameraShakeAnimation { private get; init; }

    /// <summary>The jolt that the blow gives the table, at the point where it lands.</summary>
    public Action<Vector3>? Impact { private get; init; }

    public required Node Head { private get; init; }

    public void HitTableWithHammer() => HammerAnimator.SetTrigger(HammerHitTriggerName);

    public void PlaySound()
    {
        CameraShakeAnimation.Initialize(Node);
        CameraShakeAnimation.Forward().Forget(this);
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        SoundEnums.HAMMER_HIT_DOZER.Play();
        Impact?.Invoke(Head.Position);
    }
}
