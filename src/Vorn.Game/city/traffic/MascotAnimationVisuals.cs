/*
 * Gives the walking mascot interchangeable looks behind one interface, so that its owner can
 * switch costume without knowing which is worn. SimpleMascotAnimationVisual does the work by
 * passing each call to its own MascotAnimator, with an id that names the kind of animation. The
 * detective look only fixes the type, while the league look also watches the player's league and
 * refreshes itself on reset.
 */
namespace Vorn.Cities;

/// <summary>One of the looks that the walking mascot can wear.</summary>
public interface IMascotAnimationVisual
{
    MascotAnimationVisualType GetMascotType();

    Node GetMascotTransform();

    Task PlayRandomMoveAnimation(CancellationToken cancellationToken);

    Task PlayRandomIdleAnimation(CancellationToken cancellationToken);

    Task PlayRandomTapAnimation(CancellationToken cancellationToken);

    Task PlayRandomNonInteractableAnimation(CancellationToken cancellationToken);

    Task PlayRandomAppearanceAnimation(CancellationToken cancellationToken);

    Task ScaleMascot();

    /// <summary>
    /// A look that answers true needs ResetAnimator to take on its new appearance; asking does not
    /// refresh it.
    /// </summary>
    bool HasMascotAppearanceChanged();

    void ResetAllTriggers();

    void ResetAnimator();
}

public class SimpleMascotAnimationVisual(MascotAnimationVisualType type, MascotAnimator animator) : IMascotAnimationVisual
{
    public MascotAnimationVisualType GetMascotType() => type;

    public Node GetMascotTransform() => animator.Node;

    public Task PlayRandomMoveAnimation(CancellationToken cancellationToken) => Play(MascotAnimationIds.Move, cancellationToken);

    public Task PlayRandomIdleAnimation(CancellationToken cancellationToken) => Play(MascotAnimationIds.Idle, cancellationToken);

    public Task PlayRandomTapAnimation(CancellationToken cancellationToken) => Play(MascotAnimationIds.Tap, cancellationToken);

    public Task PlayRandomNonInteractableAnimation(CancellationToken cancellationToken) =>
        Play(MascotAnimationIds.NonInteraction, cancellationToken);

    public Task PlayRandomAppearanceAnimation(CancellationToken cancellationToken) =>
        Play(MascotAnimationIds.AppearanceChange, cancellationToken);

    public Task ScaleMascot() => animator.ScaleMascot();

    /// <summary>
    /// A fixed costume has nothing to follow, so only a look that can change overrides this.
    /// </summary>
    public virtual bool HasMascotAppearanceChanged() => false;

    public void ResetAllTriggers() => animator.ResetAllTriggers();

    public virtual void ResetAnimator() => animator.ResetAnimator();

    /// <summary>
    /// The id selects a group of animations, and the animator picks one of them at random. The
    /// token goes along, so the caller can cancel the play.
    /// </summary>
    private Task Play(string id, CancellationToken token) => animator.PlayRandomAnimationFromDataByIdAsync(id, token);
}

public sealed class DetectiveMascotAnimationVisual(MascotAnimator animator)
    : SimpleMascotAnimationVisual(MascotAnimationVisualType.Detective, animator);

/// <summary>The look that follows the player's league.</summary>
public sealed class LeagueMascotAnimationVisual(MascotAnimator animator, MascotAppearance appearance)
    : SimpleMascotAnimationVisual(MascotAnimationVisualType.League, animator)
{
    public override bool HasMascotAppearanceChanged() => appearance.HasLeagueChanged();

    public override void ResetAnimator()
    {
        // Refreshed before the base resets the animator, so that the reset already works on the
        // new look.
        appearance.RefreshAppearance();
        base.ResetAnimator();
    }
}
