namespace Vorn.UI;

public sealed class TransitionScreenModel(
    MascotEmotion emotion, LocalizationKey phrase, BotUser? bot, bool activeFlyingPlate) : ScreenModel
{
    public MascotEmotion Emotion => emotion;
    public LocalizationKey Phrase => phrase;
    public BotUser? Bot => bot;
    public bool ActiveFlyingPlate => activeFlyingPlate;
}

/// <summary>The mascot's interlude on the way into a side mode. It stays until that mode's screen takes its place.</summary>
public sealed class TransitionScreen : Screen<TransitionScreenModel, TransitionScreenView>
{
    protected override Task OnPrepareShowAsync()
    {
        View.SetFlyPlateActive(Model.ActiveFlyingPlate);
        View.Draw(Model);
        return Task.CompletedTask;
    }
}
