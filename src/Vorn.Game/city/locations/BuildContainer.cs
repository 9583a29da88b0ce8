namespace Vorn.Cities;

// PENDING: build
public sealed class BuildContainer : FixedCameraMiniGame
{
    public Task TryStartAlbumTutorial() => Task.CompletedTask;

    public Task PrepareGame() => Task.CompletedTask;

    protected override Task OnSetActive(bool isActive) => Task.CompletedTask;
}
