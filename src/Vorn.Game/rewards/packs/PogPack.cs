namespace Vorn.RewardSystem;

/// <summary>The 3D pack, from its entrance to its last cap's flight into the album. Times are seconds.</summary>
public sealed class PogPack : Component
{
    public const string ShowTrigger = "Show";
    public const string IdleTrigger = "Idle";
    public const string OpenTrigger = "Open";
    public const string UpgradeTrigger = "Upgrade";
    public const string HideTrigger = "Hide";
    public const string CustomPackageFlyBool = "FromBuild";
    public const string CustomPackageFlyDozerBool = "FromDozer";

    /// <summary>How far into the upgrade clip the look changes.</summary>
    public const float ReplaceVisualDelay = 0.5f;

    private const int FullnessShape = 1;
    private const string PogPackCurvesFileName = "PogPackCurves";
    private const float Beat = 0.2f;
    private const float FxDelay = 1.2f;
    private const float Pause = 0.5f;

    private List<PogPackCap> _caps = [];
    private CancellationTokenSource? _recoil;

    public required MeshRenderer[] PackPiecesMeshRenderers { private get; init; }
    public required Node PackTransform { private get; init; }

    /// <summary>The pack as it is seen. The open clip hides it once the pack has fallen out of sight.</summary>
    public required Node Figure { private get; init; }

    public required Animator AnimatorPack { private get; init; }
    public required Animator AnimatorGlow { private get; init; }

    /// <summary>The entrance whose first position is moved onto the milestone prize.</summary>
    public required Clip ShowFromBuildAnimation { private get; init; }

    public required PogPackCap[] PogPackCaps { private get; init; }

    /// <summary>Entry n - 1 holds the slots of a pack of n caps.</summary>
    public required Node[] CapsHolders { private get; init; }

    public required RectTransform ParticlesAttractor { private get; init; }
    public required Node LightParent { private get; init; }
    public required Node GlowEffectParent { private get; init; }
    public required Node CrashEffectParent { private get; init; }

    /// <summary>The open clip switches it on, which is the cue to throw.</summary>
    public required Node PogsParent { private get; init; }

    /// <summary>Where things stand when there must be room for the upgrade offer.</summary>
    public required (Node Node, Vector3 Position)[] RvPositions { private get; init; }

    private IEnumerable<PogPackCap> CheapestFirst => _caps.OrderBy(cap => cap.CapData.UnlockCurrency.Amount);

    public void Initialize(PogPackReward reward) => ReplacePackage(reward.PackId, fromUpgrade: false);

    public void SetUpRvPositions() => Array.ForEach(RvPositions, moved => moved.Node.LocalPosition = moved.Position);

    public async Task ShowPackAsync(bool customPackageFly, MilestonePrize? milestonePrize)
    {
        if (milestonePrize.IsAlive())
        {
            var start = AnimatorPack.Node.Parent!.InverseTransformPoint(milestonePrize.PrizeImage.Node.Position);
            AnimationCurvesUtility.SetPositionKeyframe(PogPackCurvesFileName, 0, ShowFromBuildAnimation, 0, start, "");
        }
        await Wait.NextFrame(DestroyToken);
        bool isInDozer = ServiceLocator.GetService<ScreensService>().IsOpened<CoinDozerScreen>();
        AnimatorPack.SetBool(isInDozer ? CustomPackageFlyDozerBool : CustomPackageFlyBool, customPackageFly);
        await AnimatorPack.SetTriggerAsync(ShowTrigger);

        // A pack that flies in can be tapped while it is still settling.
        if (AnimatorPack.Current.Name == OpenTrigger)
            return;

        AnimatorGlow.SetTrigger(ShowTrigger);
        AnimatorPack.SetTrigger(IdleTrigger);
    }

    public async Task UpgradePackageAnimationAsync(string packId)
    {
        SoundEnums.LEVEL_UP_NEW_ITEM_APPEARFILE.Play();
        ReplaceVisual().Forget(this);
        await AnimatorPack.SetTriggerAsync(UpgradeTrigger, sender: this);

        async Task ReplaceVisual()
        {
            await Delay(ReplaceVisualDelay);
            CrashEffectParent.DestroyChildren();
            ReplacePackage(packId, fromUpgrade: true);
        }
    }

    public void ReplaceCaps(IReadOnlyList<OpenedCap> caps)
    {
        _caps = [.. PogPackCaps[..caps.Count]];
        foreach (var (place, cap) in _caps.Index())
        {
            cap.Initialization(caps[place]);
            cap.Node.SetParent(CapsHolders[caps.Count - 1].Children[place], keepWorldPose: false);
            cap.Node.Active = true;
        }
    }

    public async Task OpenPackAsync()
    {
        AnimatorGlow.SetTrigger(HideTrigger);
        AnimatorPack.SetTrigger(OpenTrigger);
        await Wait.Until(() => PogsParent.ActiveInHierarchy, DestroyToken);
        _ = LightParent.ScaleTo(0, Pause);
        foreach (var cap in _caps)
        {
            cap.ThrowToPosition();
            await Delay(Beat);
        }
        await Delay(Beat);
    }

    /// <summary>Whether the opened pack has fallen out of sight.</summary>
    public bool HasGone => !Figure.ActiveInHierarchy;

    public async Task RotateCapsAsync()
    {
        await Delay(Beat);
        foreach (var cap in _caps)
        {
            cap.RotateToScreenAsync().Forget(this);
            await Delay(Beat);
            SoundEnums.PACKAGE_POG_ROTATEFILE.Play();
        }
        await Delay(FxDelay);
        foreach (var cap in _caps)
        {
            await Delay(Beat);
            cap.ShowFX();
        }
        await Delay(Pause);
    }

    /// <summary>How long the reputation counts up: a little longer when the best cap is precious.</summary>
    public float SetDurationOfReputation()
    {
        var best = CheapestFirst.Last().CapData;
        return (best.IsGlitter() || best.IsRare() ? 0.5f : 0.35f) + 0.3f * _caps.Count;
    }

    /// <summary><paramref name="hitAction"/> runs when the first cap's stars arrive.</summary>
    public async Task ShowCapsReputationAsync(Action hitAction)
    {
        List<Task> bursts = [];
        foreach (var cap in CheapestFirst)
        {
            await Delay(Beat);
            int count = cap.CapData.IsGlitter() ? 14 : cap.CapData.IsRare() ? 8 : 5;
            cap.PlayShake();
            var stars = cap.PlayParticles(count, ParticlesAttractor, bursts.Count == 0 ? hitAction : null);
            bursts.Add(Task.WhenAll(stars, cap.ShowReputation()));
        }
        await Task.WhenAll(bursts);
        await Delay(Pause);
    }

    /// <summary>Nearest cap first. The button's counter rises only for new caps.</summary>
    public async Task DisplayPogToAlbumAsync(PackageAlbumButton button, CancellationToken token)
    {
        int arrived = 0;
        foreach (var cap in _caps.OrderBy(cap => Vector3.Distance(cap.Node.Position, button.Node.Position)).ToList())
        {
            if (token.IsCancellationRequested)
                return;

            var start = cap.Node.Position;
            cap.HideTextAsync().Forget(this);
            await cap.FlyToAlbumAsync();
            _recoil?.Cancel();
            _recoil = new CancellationTokenSource();
            button.RecoilAsync(button.DirectionTo(start), _recoil.Token).Forget(this);
            button.AddAsync(token, cap.Opened.NewCap ? ++arrived : arrived).Forget(this);
            button.AppearCounter();
            if (!token.IsCancellationRequested)
                SoundEnums.PACKAGE_POG_FLY_TO_ALBUMFILE.Play();
        }
    }

    private Task Delay(float seconds) => Wait.Seconds(seconds, DestroyToken);

    /// <summary>An upgrade keeps the first glow.</summary>
    private void ReplacePackage(string packId, bool fromUpgrade)
    {
        var look = ServiceLocator.GetService<PacksVisualService>().GetPackVisual(packId);
        foreach (var piece in PackPiecesMeshRenderers)
        {
            piece.Material = look.Material;
            piece.SetBlendShapeWeight(FullnessShape, look.BlendShapeValue);
        }
        if (!fromUpgrade)
            look.GlowEffect?.Instantiate(GlowEffectParent);
        look.CrashEffect.Instantiate(CrashEffectParent);
        PackTransform.Scaled(look.Scale);
    }
}
