/*
 * Drives the screen of the steal minigame, from picking safes to the reward. Initialize fills the
 * victim's profile, the message, the coins and the combination from the model, and has to come
 * first. While safes are opened, UpdateCombinationContainer and UpdateCoins refresh single parts.
 * ShowRewardPanel then fades the profile and the combination out and hands over to the reward
 * panel, which HideRewardPanel closes.
 */
namespace Vorn.MiniGames;

public sealed class StealScreenView : ScreenView
{
    private const float FadeSeconds = 0.8f;
    private const string VictimUnknown = "the vault";

    public required Image BotProfileIcon { private get; init; }
    public required TextWidget BotExperience { private get; init; }
    public required TextWidget BotName { private get; init; }
    public required TextWidget BotReputation { private get; init; }
    public required CanvasGroup ProfileCanvasGroup { private get; init; }
    public required CanvasGroup CombinationCanvasGroup { private get; init; }
    public required MultiplierWidget MultiplierWidget { private get; init; }
    public required StealRewardPanel StealRewardPanel { private get; init; }
    public required StealScreenCombinationContainer StealScreenCombination { private get; init; }

    /// <summary>Where coin bursts land.</summary>
    public required CurrencyDisplay CurrencyDisplayCoins { private get; init; }

    public required CurrencyWidget CoinsWidget { private get; init; }
    /// <summary>
    /// Defaults to an animation object rather than null, so Initialize can call it without a check.
    /// </summary>
    public IAnimation MultiplierWidgetAnimation { private get; init; } = new EmptyAnimation();

    /// <summary>What the mascot says over the take; it names the victim.</summary>
    public LocalizationKey? BalloonMessage { private get; init; }

    /// <summary>Sets off the last three digits of the victim's reputation.</summary>
    public string TitleFormat { private get; init; } = "{0:# ###}";

    public void Initialize(StealScreenModel model)
    {
        if (model.BotUser is { } bot)
        {
            BotName.SetContent(bot.Nickname);
            // With the default format 12345 becomes "12 345". The space is a literal, not a group
            // separator, so 1234567 becomes "1234 567".
            BotReputation.SetContent(string.Format(TitleFormat, bot.Reputation));
            BotProfileIcon.Sprite = bot.GetPortraitSprite();
            BotExperience.SetContent(bot.Experience.ToStringWithSpaces());
        }
        else
        {
            // Without a victim only the profile block is switched off; the rest of the screen is
            // set up as usual.
            ProfileCanvasGroup.Node.Active = false;
        }

        var message = ServiceLocator.GetService<LocalizationService>().GetText(BalloonMessage);
        // The localized text is itself a format string, and {0} is the victim's nickname.
        // VictimUnknown fills it when there is no victim or the nickname is null, so a translation
        // must not hold other placeholders.
        StealRewardPanel.SetMessage(string.Format(message, model.BotUser?.Nickname ?? VictimUnknown));
        CurrencyDisplayCoins.OnShow().Forget(this);
        UpdateCoins();
        StealScreenCombination.Initialize(model, model.StealCombinationData);
        MultiplierWidgetAnimation.Initialize(MultiplierWidget.Node);
        MultiplierWidget.SetContent();
    }

    public void UpdateCombinationContainer(StealRewardType type) => StealScreenCombination.UpdateCombinationContainer(type);

    public void UpdateCoins()
    {
        // When the player's coins can't be found the widget keeps what it showed before.
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyID.Coins, out var coins))
            CoinsWidget.SetModel(new SimpleWidgetModel<UlongCurrency>(coins));
    }

    public void SetCoinsEffect(ITemplate<ParticleImageContainer> effect) =>
        CurrencyDisplayCoins.SetNewParticleImageTemplate(effect);

    public Task HideCoins() => CurrencyDisplayCoins.OnHide();

    public async Task ShowRewardPanel(
        ulong amount, bool isX2Available, Completion<StealRewardPanel.StealRewardResult> completionSource)
    {
        // The panel gets its amount before the fades start, so it is ready by the time it is
        // shown.
        StealRewardPanel.Initialization(amount, isX2Available);
        StealScreenCombination.HideCombinationEffects();
        // The fades run side by side, so this step takes FadeSeconds once, not twice. Both waits
        // are tied to the view's DestroyToken.
        await Task.WhenAll(
            ProfileCanvasGroup.FadeTo(0, FadeSeconds).On(this).AsTask(DestroyToken),
            CombinationCanvasGroup.FadeTo(0, FadeSeconds).On(this).AsTask(DestroyToken));
        // Switched off only after the fade, or the combination would vanish at once instead of
        // fading.
        StealScreenCombination.Node.Active = false;
        SoundEnums.BANK_STEAL_WIN_POPUPFILE.Play();
        // The completion belongs to the caller and is only passed through; this method doesn't
        // read the player's choice from it.
        await StealRewardPanel.Show(completionSource);
    }

    public Task HideRewardPanel() => StealRewardPanel.Hide();
}
