namespace Vorn.AnimationSystem;

/// <summary>Plays a random member of a group of the mascot's states, and the pulse with which it answers a tap.</summary>
public sealed class MascotAnimator : Component
{
    private bool _isScaling;

    public required MascotAnimationSettings MascotAnimationSettings { get; init; }
    public required Animator Animator { private get; init; }

    /// <summary>The shape of the pulse: at 1 the mascot has <see cref="TargetScale"/>.</summary>
    public required Ease ScaleCurve { private get; init; }

    public Vector3 TargetScale { private get; init; } = new(1.5f);
    public float ScaleDuration { private get; init; } = 1;

    public async Task PlayRandomAnimationFromDataByIdAsync(string id, CancellationToken token = default)
    {
        var data = Find(id) ?? throw new NullReferenceException($"Not available to play mascot animation data with id - {id}");
        await PlayRandomAnimationAsync(data, token);
    }

    public Task PlayRandomAnimationAsync(MascotAnimationData mascotAnimationData, CancellationToken token = default) =>
        Animator.SetTriggerByStateNameAsync(mascotAnimationData.RandomAnimationToPlayName, token);

    public MascotAnimationData GetMascotAnimationData(string id) =>
        Find(id) ?? throw new NullReferenceException($"No such mascot animation data with id - {id}");

    public void ResetAllTriggers() => Animator.ResetAllTriggers();

    public void ResetAnimator()
    {
        Animator.Rebind();
        Animator.Update(0);
    }

    /// <summary>A tap during the pulse is ignored.</summary>
    public async Task ScaleMascot()
    {
        if (_isScaling)
            return;

        _isScaling = true;
        var scale = Node.LocalScale;
        SoundEnums.TAP_MASCOT_FILE.Play();
        await this.ScaleTo(TargetScale, ScaleDuration).Eased(ScaleCurve);
        Node.LocalScale = scale;
        _isScaling = false;
    }

    private MascotAnimationData? Find(string id) => MascotAnimationSettings.AnimationDatas.FirstOrDefault(data => data.Id == id);
}
