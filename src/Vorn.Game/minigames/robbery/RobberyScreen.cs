namespace Vorn.MiniGames;

public sealed class RobberyScreenModel(BotUser botUser, BuildingInfo[] buildingPositions) : ScreenModel
{
    public BotUser BotUser => botUser;

    /// <summary>The victim's buildings; those shown in ruins carry no target.</summary>
    public BuildingInfo[] BuildingPositions => buildingPositions;
}

/// <summary>
/// The victim's profile over their city, and a target on each building still standing. The first target picked starts
/// the robbery; the shared panels come in only then.
/// </summary>
public sealed class RobberyScreen : ManualFragmentsScreen<RobberyScreenModel, RobberyScreenView>
{
    private const string RobberyTutorialId = "RobberyTutorial";

    /// <summary>Seconds after the screen is shown before the robbery lesson may start.</summary>
    public float DelayBeforeShowTutorial { private get; init; } = 0.5f;

    /// <summary>Seconds after the camera has settled before the targets appear.</summary>
    public float DelayBeforeShowTargets { private get; init; } = 0.5f;

    /// <summary>A target has been picked.</summary>
    public event Action? TargetSelected;

    /// <summary>Nobody awaits a pick: it drives the robbery to its end.</summary>
    public void OnTargetSelected(BuildingInfo target) => PickAsync(target).Forget();

    public async Task ShowTargets()
    {
        await CameraRigUtility.WaitForBlend();
        await Wait.Seconds(DelayBeforeShowTargets, DestroyToken);
        View.ShowTargets(Model.BuildingPositions);
    }

    public async Task SpawnTutorial()
    {
        await Wait.Seconds(DelayBeforeShowTutorial, DestroyToken);
        ServiceLocator.GetService<TutorialService>().TriggerTutorialAsync(RobberyTutorialId).Forget(this);
    }

    protected override void Rebuild() { }

    protected override Task OnPrepareShowAsync()
    {
        View.Initialize(Model.BotUser);
        return Task.CompletedTask;
    }

    protected override async Task OnShowAsync()
    {
        ShowTargets().Forget(this);
        Node.SetAsFirstSibling();
        await base.OnShowAsync();
        View.TargetSelected += OnTargetSelected;
        SpawnTutorial().Forget(this);
    }

    private async Task PickAsync(BuildingInfo target)
    {
        TargetSelected?.Invoke();
        View.HideTargets();
        SoundEnums.ROBBERY_CLICK_ON_TARGETFILE.Play();
        if (!ServiceLocator.GetService<AgglomerationService>().TryGetContainer<RobberyContainer>(out var location))
            return;

        await location.ToRobbingState(target);

        // The shop's way back to the table may have ended the visit meanwhile.
        if (location.Game is not null)
            await location.ToRewardState(target);
    }
}
