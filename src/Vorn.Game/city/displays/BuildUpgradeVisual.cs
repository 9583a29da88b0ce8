/*
 * Hides the swap of a model behind a construction effect and a close-up camera. Creation binds the
 * three animations to the node and turns the camera on. BuildDisplay.PlayUpgrade then awaits the
 * start, show and final steps in that order and lastly sets off the removal, which destroys the
 * node.
 */
namespace Vorn.Cities;

/// <summary>The construction effect that covers a plot during an upgrade or a repair, and its close-up camera.</summary>
public sealed class BuildUpgradeVisual : Component
{
    public required Node ScaleHolder { private get; init; }
    public required IAnimation StartAnimation { private get; init; }
    public required IAnimation EndAnimation { private get; init; }
    public required IAnimation DestroyAnimation { private get; init; }
    public required VirtualCamera VirtualCamera { private get; init; }
    public AnimationHandler StartHandler { private get; init; } = new TimedForward();
    public AnimationHandler EndHandler { private get; init; } = new TimedForward();
    public AnimationHandler DestroyHandler { private get; init; } = new TimedForward();

    /// <summary>The seconds for which the close-up stays on after the building has been shown.</summary>
    public float BeforeFinishDelay { private get; init; } = 1;

    public void SetParticleSize(Vector3 size) => ScaleHolder.LocalScale = size;

    public Task PlayStartBuildingAsync() => StartHandler.Handle(StartAnimation);

    public Task PlayShowBuildingAsync() => EndHandler.Handle(EndAnimation);

    /// <summary>
    /// With shouldWait the caller is held until the delay is over and the camera is off. Without it
    /// the same work runs on in the background, so the removal can begin while the close-up is
    /// still showing.
    /// </summary>
    public Task PlayFinalBuildingAsync(bool shouldWait)
    {
        if (shouldWait)
            return CameraDisable();

        CameraDisable().Forget();
        return Task.CompletedTask;
    }

    /// <summary>Starts the removal and does not wait for it.</summary>
    public Task PlayDestroyAsync()
    {
        DestroyAnimationAsync().Forget();
        return Task.CompletedTask;
    }

    protected override void OnCreated()
    {
        StartAnimation.Initialize(Node);
        EndAnimation.Initialize(Node);
        DestroyAnimation.Initialize(Node);
        CameraRigUtility.SetActive(VirtualCamera, true).Forget();
    }

    /// <summary>
    /// The removal may have run during the delay, so the camera is checked before it is touched.
    /// </summary>
    private async Task CameraDisable()
    {
        await Wait.Seconds(BeforeFinishDelay);
        if (VirtualCamera.IsAlive())
            await CameraRigUtility.SetActive(VirtualCamera, false);
    }

    /// <summary>
    /// The node can vanish before or during the animation, for instance when
    /// BuildingDisplayBase.Initialize destroys the children of the plot, hence a check on both
    /// sides of the wait.
    /// </summary>
    private async Task DestroyAnimationAsync()
    {
        if (this.IsAlive())
            await DestroyHandler.Handle(DestroyAnimation);
        if (this.IsAlive())
            Node.Destroy();
    }
}
