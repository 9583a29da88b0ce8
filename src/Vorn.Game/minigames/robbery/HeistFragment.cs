namespace Vorn.MiniGames;

/// <summary>A shared panel with the raid's victim. It is drawn once: a victim drawn later shows in the next panel.</summary>
public sealed class HeistFragment : Fragment
{
    /// <summary>Follows the experience with the experience icon of the label's sprite sheet.</summary>
    public const string EXP_IMAGE_TAG = "     <sprite index=3>";

    private HeistService? _heistService;

    public required Label NameText { private get; init; }
    public required Label LevelText { private get; init; }
    public required Image AvatarImage { private get; init; }

    public void Draw(BotUser bot)
    {
        NameText.Text = bot.Nickname;
        LevelText.Text = bot.Experience + EXP_IMAGE_TAG;
        AvatarImage.Sprite = bot.GetPortraitSprite();
    }

    protected override void OnCreated() => DrawVictimAsync().Forget(this);

    private async Task DrawVictimAsync()
    {
        await Wait.Until(ServiceLocator.IsServiceRegistered<HeistService>, DestroyToken);
        await Wait.Until(ServiceLocator.IsServiceInitialized<HeistService>, DestroyToken);
        _heistService = ServiceLocator.GetService<HeistService>();
        if (_heistService.CurrentHeistBot is { } victim)
            Draw(victim);
    }
}
