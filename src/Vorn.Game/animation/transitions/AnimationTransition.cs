namespace Vorn.AnimationSystem;

public interface ITransition
{
    Task PlayTransition(TransitionBotDataModel? botData);
}

/// <summary>The mascot says a line, and the opponent flies in on a plate.</summary>
public sealed class AnimationTransition(MascotEmotion emotion, LocalizationKey phrase) : ITransition
{
    public bool UseFlyingPlateWithWings { private get; init; } = true;

    public Task PlayTransition(TransitionBotDataModel? botData) =>
        ServiceLocator.GetService<ScreensService>().OpenAsync<TransitionScreen, TransitionScreenModel>(
            new TransitionScreenModel(emotion, phrase, botData?.Bot, !Preloader.IsLoading && UseFlyingPlateWithWings));
}
