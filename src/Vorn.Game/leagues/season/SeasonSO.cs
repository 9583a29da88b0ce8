namespace Vorn.Leagues;

/// <summary>The look of one season. The season track is not open yet, so none is authored.</summary>
public sealed record SeasonSO(
    ITemplate<ParticleImageContainer> ParticleImageContainer,
    Sprite MainBackgroundSprite,
    Sprite MainIconSprite,
    Sprite PopupTimerBackgroundSprite,
    Sprite PogBackground);
