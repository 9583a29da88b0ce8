namespace Vorn.UI;

/// <summary>The look of one classification of cap. A cap's view switches on the one that matches its cap.</summary>
public abstract class PogVisual : Component
{
    public required string Classification { get; init; }
    public required Node VisualHolder { protected get; init; }
    public TextStyle? TextMaterial { get; init; }
    public bool IsActivated { get; protected set; }

    public abstract void ActivateVisual();

    public abstract void DeactivateVisual();
}

public class ActiveVisual : PogVisual
{
    public override void ActivateVisual() => IsActivated = VisualHolder.Active = true;

    public override void DeactivateVisual() => IsActivated = VisualHolder.Active = false;
}

/// <summary>A look with a flourish that can be played.</summary>
public class AnimateVisual : ActiveVisual
{
    public required ClipPlayer AnimateVisualAnimaton { private get; init; }

    /// <summary>Brought one place forward by each play.</summary>
    public SpriteRenderer? SpriteRenderer { private get; init; }

    public void PlayAnimation()
    {
        SpriteRenderer?.SortingOrder += 1;
        AnimateVisualAnimaton.Play();
    }

    public override void DeactivateVisual()
    {
        base.DeactivateVisual();
        AnimateVisualAnimaton.Stop();
    }
}

/// <summary>The season cap's look, which takes its pictures from the running season.</summary>
public sealed class SeasonAnimateVisual : AnimateVisual
{
    public required SpriteRenderer Icon { private get; init; }
    public required SpriteRenderer Background { private get; init; }

    public override void ActivateVisual()
    {
        base.ActivateVisual();
        if (ServiceLocator.GetService<SeasonService>().CurrentSeasonSO is { } season)
            (Icon.Sprite, Background.Sprite) = (season.MainIconSprite, season.PogBackground);
    }
}
