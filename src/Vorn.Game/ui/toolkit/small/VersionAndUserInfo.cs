namespace Vorn.UI;

/// <summary>The corner text with the game's version and the player's id, which a click copies.</summary>
public sealed class VersionAndUserInfo : Component
{
    private static readonly PerRun<string?> CachedUserId = new(() => null);

    public required Label VersionText { private get; init; }
    public required Label UserIdText { private get; init; }
    public required Button UserIdCopyButton { private get; init; }

    protected override void OnStart()
    {
        VersionText.Text = $"v{typeof(VersionAndUserInfo).Assembly.GetName().Version?.ToString(3)}";
        ShowUserIdAsync().Forget(this);
        UserIdCopyButton.Clicked += CopyUserId;
    }

    protected override void OnDestroyed() => UserIdCopyButton.Clicked -= CopyUserId;

    private static void CopyUserId()
    {
        if (CachedUserId.Value is { Length: > 0 } id)
            BackendSet.Current.Clipboard.SetText(id);
    }

    private async Task ShowUserIdAsync()
    {
        if (CachedUserId.Value is null)
            await Wait.Until(ServiceLocator.IsServiceInitialized<PlayerService>, DestroyToken);

        var id = CachedUserId.Value ??= UserIdProvider.GetUserId();
        UserIdText.Node.Active = id.Length > 0;
        UserIdText.Text = $"User id: {id}";
    }
}

/// <summary>The id by which support knows the player: the login's when there is a server, and else the device's own.</summary>
public static class UserIdProvider
{
    public static string GetUserId() => ServerRolloutProvider.GetServerAvailability().ServerAvailable
        ? BackendSet.Current.Auth.CurrentUser?.UserId ?? ""
        : ServiceLocator.GetService<PlayerService>().UserId;
}
