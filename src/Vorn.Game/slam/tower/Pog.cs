namespace Vorn.Pogs;

/// <summary>What a cap does while a combination of one kind is celebrated.</summary>
public sealed record PogCombinationsParticleConfiguration(
    Pog.CombinationPogParticleType CombinationPogType, ParticleEmitter ParticleEffect, ClipPlayer ParticleAnimation);

/// <summary>One cap on the table. The tower takes it from a pool and dresses it for each round.</summary>
public sealed class Pog : Component
{
    public const int RimSlot = 0;
    public const int FaceSlot = 1;
    public const int BackSlot = 2;

    public enum CombinationPogParticleType
    {
        StrikeCombination,
        LuckyNineCombination,
        BigWinCombination,
    }

    /// <summary>The cap has left play by itself, as at the end of its conversion.</summary>
    public event Action<Pog>? SwipedOutPlayableEvent;

    /// <summary>The intact cap, with a slot each for its rim, face and back.</summary>
    public required MeshRenderer Renderer { get; init; }

    public required Node PogMeshHolder { get; init; }
    public required SortingGroup SortingGroup { private get; init; }
    public required Animator Animator { private get; init; }
    public required PogPartsDestroy PogPartsDestroy { private get; init; }
    public int DefaultSortingLayer { private get; init; }
    public int HighlightSortingLayer { private get; init; } = 2;
    public float HalfSize { get; init; } = 0.5f;

    /// <summary>A stack is striped with these.</summary>
    public IReadOnlyList<Color> RimColors { private get; init; } = [Color.White];

    public IAnimation? ColorCollectAnimation { private get; init; }
    public IReadOnlyList<PogCombinationsParticleConfiguration> CombinationsParticleConfigurations { private get; init; } = [];
    public IReadOnlyList<PogVisual> PogVisuals { private get; init; } = [];
    public IReadOnlyList<PogEventAnimation> PogEventAnimations { private get; init; } = [];

    /// <summary>The cap is won in this round.</summary>
    public bool Filled { get; private set; }

    public CapData? CapData { get; private set; }

    /// <summary>Called by a conversion when the cap's currency reaches its counter.</summary>
    public Action? HitAction { get; private set; }

    public CurrencyInfo? CurrencyInfo => CapData?.GetSmashCurrency();

    /// <summary>The pictures on its face and back.</summary>
    public IEnumerable<Sprite> Pictures => ((int[])[FaceSlot, BackSlot])
        .Select(slot => Renderer.Overrides(slot).GetTexture(MaterialOverrides.MainTexture)).OfType<Sprite>();

    private IEnumerable<PogVisual> OwnVisuals =>
        PogVisuals.Where(visual => CapData?.ClassificationIds.Contains(visual.Classification) == true);

    public void SetHitAction(Action? hitAction) => HitAction = hitAction;

    public void SetFilled(CapData capData, Sprite? sprite) => Dress(capData, sprite, filled: true);

    public void SetEmpty(CapData capData, Sprite? icon) => Dress(capData, icon, filled: false);

    public void SetTexture(Sprite? sprite)
    {
        sprite?.PaintAhead();
        try
        {
            var texture = ServiceLocator.GetService<MaterialBlockService>().TryGetOrCacheBlock(sprite).Texture;
            Renderer.Overrides(FaceSlot).SetTexture(MaterialOverrides.MainTexture, texture);
            PogPartsDestroy.SetSprite(texture);
        }
        catch (Exception exception)
        {
            Log.Error($"{nameof(SetTexture)} failed. Cap.Id: {CapData?.Id}, Cap.ViewId: {CapData?.ViewId} ", exception);
        }
    }

    public void Highlight() => SortingGroup.SortingLayer = HighlightSortingLayer;

    public void Unhighlight() => SortingGroup.SortingLayer = DefaultSortingLayer;

    public bool IsHighlighted() => SortingGroup.SortingLayer == HighlightSortingLayer;

    /// <summary>Lights the cap up as it is picked from the table.</summary>
    public void ColorCollectChange()
    {
        if (ColorCollectAnimation is null)
            return;

        ColorCollectAnimation.Initialize(Node);
        ColorCollectAnimation.Forward().Forget(this);
        foreach (var visual in PogVisuals.OfType<AnimateVisual>())
            visual.PlayAnimation();
    }

    public void PlayCollectionWin(CombinationPogParticleType type)
    {
        HideCollectionWin();
        if (CombinationsParticleConfigurations.FirstOrDefault(look => look.CombinationPogType == type) is not { } look)
        {
            Log.Warning($"No particle configuration found for type: {type}");
            return;
        }
        look.ParticleEffect.Node.Active = true;
        look.ParticleEffect.Play();
        look.ParticleAnimation.Play();
    }

    public void HideCollectionWin()
    {
        foreach (var look in CombinationsParticleConfigurations)
            look.ParticleEffect.Node.Active = false;
    }

    public void PlaySound() => CapData?.Sound.Play();

    public void HandleHaptic()
    {
        if (CapData is not null)
            HapticsService.PlayCustomHapticAsync(CapData.HapticType).Forget(this);
    }

    public async Task PlayEventAnimation(string classification)
    {
        foreach (var animation in PogEventAnimations)
        {
            if (string.IsNullOrEmpty(animation.Classification) || animation.Classification == classification)
                await animation.PlayAnimation(this);
        }
    }

    /// <summary>Breaks the cap, and completes when its pieces are gone.</summary>
    public Task StartParts()
    {
        HideCollectionWin();
        PlaySound();
        TryDeactivateVisuals();
        PogPartsDestroy.SetActive(true);
        Renderer.Node.Active = false;
        return PogPartsDestroy.StartParts();
    }

    public Task PlayConvertation(AnimatorController controller, string animation)
    {
        Animator.Controller = controller;
        return Animator.PlayAsync(animation);
    }

    public void SwipedOutPlayable()
    {
        ResetPog();
        SwipedOutPlayableEvent?.Invoke(this);
    }

    /// <summary>Forgets the round's cap.</summary>
    public void ResetPog()
    {
        TryDeactivateVisuals();
        (HitAction, Filled, CapData) = (null, false, null);
    }

    /// <summary>Makes the cap whole again, and undoes whatever its last conversion did to it.</summary>
    public void ResetState()
    {
        Unhighlight();
        HideCollectionWin();
        Animator.Rebind();
        Animator.Controller = null;
        PogPartsDestroy.SetActive(false);
        PogPartsDestroy.ResetParts();
        Renderer.Node.Active = true;
    }

    protected override void OnCreated() => ResetState();

    private void Dress(CapData capData, Sprite? sprite, bool filled)
    {
        (CapData, Filled) = (capData, filled);
        SetTexture(sprite);
        Renderer.Overrides(BackSlot).SetTexture(MaterialOverrides.MainTexture, ChooseBackground(capData).Sprite);
        Renderer.Overrides(RimSlot).SetColor(MaterialOverrides.BaseColor, RimColors.GetRandom());
        foreach (var visual in OwnVisuals.Where(visual => !visual.IsActivated))
            visual.ActivateVisual();
    }

    /// <summary>A won cap has the back of its kind; the others get any, so that a back gives nothing away.</summary>
    private CapBackgroundData ChooseBackground(CapData capData)
    {
        var caps = ServiceLocator.GetService<CapsConfigurationService>();
        return !Filled
            ? caps.GetBackgroundRandomData()
            : caps.Library.BackgroundCaps.FirstOrDefault(entry => capData.ClassificationIds.Contains(entry.ClassificationId))
                ?? caps.GetBackgroundData("");
    }

    private void TryDeactivateVisuals()
    {
        foreach (var visual in OwnVisuals.Where(visual => visual.IsActivated))
            visual.DeactivateVisual();
    }
}
