namespace Vorn.Lobby;

/// <summary>The number of upgrades that the player can afford, on the build button.</summary>
public sealed class ReadyIndicator(Label text, CanvasGroup canvasGroup) : Component
{
    public void SetAmount(int amount) => text.Text = $"{amount}";

    public void TurnObject(bool visible) => canvasGroup.Alpha = visible ? 1 : 0;

    protected override void OnStart() => canvasGroup.Interactable = canvasGroup.BlocksInput = false;
}

/// <summary>The mark on the album button while there are caps to look at or rewards to claim.</summary>
public sealed class UnviewedCapsCounter : Component
{
    private PlayerAlbumsData Albums => field ??= ServiceLocator.GetService<PlayerService>().Albums;

    protected override void OnCreated()
    {
        Refresh();
        Albums.OnCapUnlocked += Refresh;
    }

    protected override void OnDestroyed() => Albums.OnCapUnlocked -= Refresh;

    private void Refresh() => Node.Active = Albums.GetUnviewedCapsAmount() > 0 || Albums.GetUnclaimedRewardsCount() > 0;
}
