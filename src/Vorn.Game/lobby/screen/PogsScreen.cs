namespace Vorn.Lobby;

public sealed class PogsScreenModel : ScreenModel;

/// <summary>The home screen, on which the slams are played. Its controls are shared panels.</summary>
public sealed class PogsScreen : FragmentsScreen<PogsScreenModel, PogsScreenView>
{
    /// <summary>Come before the condition that every fragments screen has.</summary>
    public IReadOnlyList<FragmentCondition> FragmentConditions { private get; init; } = [];

    /// <summary>The energy balloon that crosses the lobby now and then.</summary>
    public EnergyBalloonRVController? EnergyBalloon { private get; init; }

    public override FragmentCondition[] GetFragmentConditions() => [.. FragmentConditions, .. base.GetFragmentConditions()];

    public void SpawnAvailableFromLevel(ulong level) => View.Toast(View.LevelToast, $"{level}");

    public void SpawnAvailableFromLeague(string league) => View.Toast(View.LeagueToast, $"Opens from {league} league");

    /// <summary>Asked at every return to the lobby; the token service decides whether the popup is due.</summary>
    public void TryLaunchCoinDozerFullTankPopup() => ServiceLocator.GetService<DozerTokenService>().TryLaunchPopup();

    protected override async Task OnPrepareShowAsync()
    {
        using var inputLock = LockInput();
        await base.OnPrepareShowAsync();
    }

    protected override async Task OnShowAsync()
    {
        using var inputLock = LockInput();
        await base.OnShowAsync();
        ServiceLocator.GetService<ToastsService>().TryCheckForLeagues().Forget(this);
        TryLaunchCoinDozerFullTankPopup();
        CheckTutorialAsync().Forget(this);
    }

    protected override async Task OnPrepareHideAsync()
    {
        ServiceLocator.GetService<SpeedIncreaseService>().TryResetSpeed();
        // The panels go first: the next screen takes them in this frame, and the balloon needs two.
        await base.OnPrepareHideAsync();
        if (EnergyBalloon is { } balloon)
            await balloon.TryRemoveEnergyBalloonAsync();
    }

    private ScreenInputLocker LockInput() => ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(this);

    private async Task CheckTutorialAsync()
    {
        if (await ServiceLocator.GetService<AwatingService>().WaitForPopups(DestroyToken).SuppressCancellation())
        {
            Log.Warning("CheckTutorial cancelled.");
            return;
        }

        if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<BuildContainer>(out var build))
            build.TryStartAlbumTutorial().Forget(this);
        var arena = ServiceLocator.GetService<ArenaService>();
        if (arena.IsOpen && CurrencyUtility.CurrencyService[CurrencyID.Energy].Value >= arena.GetMinBet())
            ServiceLocator.GetService<TutorialService>().TryArenaTutorialTriggerTutorial().Forget(this);
    }
}

public sealed class PogsScreenView : ScreenView
{
    public required ITemplate<NotAvailableMessageBarView> LevelToast { get; init; }
    public required ITemplate<NotAvailableMessageBarView> LeagueToast { get; init; }
    public required Node PoolObjectsHolder { private get; init; }

    public void Toast(ITemplate<NotAvailableMessageBarView> template, string text)
    {
        var toast = Pool.Spawn(template, PoolObjectsHolder);
        toast.SetText(text);
        toast.PlayAnimation();
    }
}

/// <summary>Tells the player when a locked feature opens.</summary>
public sealed class NotAvailableMessageBarView : UIComponent
{
    public required Label MessageText { private get; init; }
    public required ClipPlayer MessageAnimation { private get; init; }

    public void SetText(string text) => MessageText.Text = text;

    public void PlayAnimation() => MessageAnimation.Play();
}
