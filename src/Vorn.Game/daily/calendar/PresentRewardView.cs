/*
 * Shows one milestone along the bar and plays and grants its claim. The model must be set before
 * the present is drawn or acquired; CheckAvailableAndAcquired in DailyRewardsService marks it as
 * collected, due or still to come. AcquireView without arguments runs the claim of the due present
 * and passes each reward to the overload, which adds the currency through the claim.
 */
namespace Vorn.Daily;

/// <summary>A present on the milestone bar: its claim number, or a tick once it has been collected.</summary>
public sealed class PresentRewardView : DailyRewardViewBase
{
    public const string OutState = "Out";

    private PresentRewardModel? _presentRewardModel;

    public required Node FinishOverlay { private get; init; }

    /// <summary>Frames between the collect animation and the bursts.</summary>
    public int DelayBeforeParticlesShow { private get; init; } = 12;

    /// <summary>Seconds after the grants.</summary>
    public float DelayAfterParticlesShow { private get; init; } = 1;

    public string CoinsId { private get; init; } = CurrencyID.Coins;
    public string EnergyId { private get; init; } = CurrencyID.Energy;
    public required ParticleImage CoinsParticles { private get; init; }
    public required ParticleImage EnergyParticles { private get; init; }

    private PresentRewardModel Model => _presentRewardModel ?? throw new InvalidOperationException("The present has no model.");

    public void SetPresentRewardModel(PresentRewardModel model) => _presentRewardModel = model;

    /// <summary>Stands at <paramref name="currentPos"/> of <paramref name="totalPos"/> along the bar's width.</summary>
    public void SetPosition(RectTransform targetRect, int currentPos, int totalPos, float yPos)
    {
        var width = targetRect.Area.Width;
        // Measured from the middle of the bar: with a width of 600 and totalPos 30, currentPos 0
        // gives -300, 15 gives 0 and 30 gives 300. totalPos must not be zero.
        Node.LocalPosition = new Vector3(width / totalPos * currentPos - width / 2, yPos, 0);
    }

    public override void Draw()
    {
        SetTexts($"{Model.Target}");
        SetFinishOverlay(!Model.IsAcquired, Model.IsAcquired);
    }

    public void SetFinishOverlay(bool textActive, bool finishActive)
    {
        foreach (var label in TextsTmps)
            label.Node.Active = textActive;
        FinishOverlay.Active = finishActive;
    }

    public override Task Show()
    {
        SoundAppear.Play();
        return Task.CompletedTask;
    }

    public override Task Hide()
    {
        SoundHide.Play();
        return Task.CompletedTask;
    }

    protected override DailyRewardModelBase? RewardModel => _presentRewardModel;

    /// <summary>A present's currencies are added at once, behind their burst; a pack on the track gives nothing.</summary>
    public override Task AcquireView(IReward reward)
    {
        // A pack, or a currency the service does not know, falls through with no Give.
        if (reward is CurrencyReward { CurrencyInfo: var info }
            && ServiceLocator.GetService<CurrencyService>().TryGetCurrency(info.Id, out var balance))
            Claim.Give(reward, () => balance.AddCurrency(info.Amount, overflow: true));
        return Task.CompletedTask;
    }

    public override async Task AcquireView()
    {
        // With the present counter at 7, only a present with target 7 is available. The flag is
        // worked out before the popup opens, so the counter's step to 8 in the claim does not
        // clear it.
        if (!Model.IsAvailable)
            return;

        // Set directly because the service leaves IsAcquired false for the due present, and Draw
        // would show the number again.
        SetFinishOverlay(false, true);
        AnalyticsUtility.TrySendEvent("daily_reward_milestone_claimed", new() { ["milestone"] = Model.Target });
        SoundEnums.SEASON_EVENT_GET_REWARD.Play();
        Animator.SetTriggerByStateNameAsync(OutState, DestroyToken).Forget(this);
        await Wait.Frames(DelayBeforeParticlesShow, DestroyToken);
        foreach (var reward in Model.DailyRewards)
        {
            // The burst is chosen apart from the grant: a plain CurrencyReward is added without
            // one.
            if (reward is TextColoredCurrencyReward { CurrencyInfo.Id: var id })
                Burst(id);
            await AcquireView(reward);
        }

        // Comes after the loop, so one refresh covers all the grants.
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
        await Wait.Seconds(DelayAfterParticlesShow, DestroyToken);
    }

    /// <summary>
    /// An id that matches neither CoinsId nor EnergyId plays nothing.
    /// </summary>
    private void Burst(string currencyId)
    {
        if (currencyId == CoinsId)
        {
            CoinsParticles.Play();
            SoundEnums.COINS_ACQUIRE_AFTER_FLYFILE.Play();
        }
        else if (currencyId == EnergyId)
        {
            EnergyParticles.Play();
            SoundEnums.POG_ENERGY_TYPE_CONVERTATIONFILE.Play();
        }
    }
}
