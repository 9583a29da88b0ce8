namespace Vorn.Monetisation;

/// <summary>
/// The new city's extra energy: beside the plain claim of the city's energy, an advert gives that energy and an extra
/// amount that the document sets for each city, even beyond the tank.
/// </summary>
public sealed class CityUnlockRVController : RVControllerBase
{
    private int _energyAmount;
    private int _cityIndex;
    private CurrencyReward? _energyReward;

    /// <summary>Only a reward of this currency gets the offer.</summary>
    public string EnergyId { private get; init; } = CurrencyID.Energy;

    /// <summary>The popup's plain claim.</summary>
    public required ExtendedButton ClaimButton { private get; init; }

    public event Action? CityUnlockRVAcquired;
    public event Action? RVTapped;
    public event Action? CityUnlockParticlesFlyFinished;

    public int CurrencyRewardAmount => (int)(_energyReward?.CurrencyInfo.Amount ?? 0);

    public bool IsConfigAvailable => Videos.RVRemoteConfig?.CityUnlockRVConfigV2 is { IsEnabled: true };

    public void InitializeWithCityIndex(int cityIndex)
    {
        _cityIndex = cityIndex;
        Initialize();
    }

    public override void SetRVPlacement()
    {
        RVPlacement = RVPlacement.CityUnlock;
        base.SetRVPlacement();
    }

    public override void SetTriggersConditions()
    {
        if (CityMeetsCondition(out var entry))
        {
            IsEnabled = true;
            _energyAmount = entry.EnergyAmount;
            return;
        }

        IsEnabled = false;
        base.SetTriggersConditions();
    }

    /// <summary>The city's entry, or the last one for a city that the list does not name; none without a list.</summary>
    public bool CityMeetsCondition(out CityUnlockRVConfigEntry entry)
    {
        entry = new CityUnlockRVConfigEntry();
        if (Videos.RVRemoteConfig?.CityUnlockRVConfigV2 is not { IsEnabled: true, CityUnlockRVConfigEntries: { Length: > 0 } entries })
            return false;

        if (entries.FirstOrDefault(candidate => candidate.CityIndex == _cityIndex) is { } own)
        {
            entry = own;
            return own.EnergyAmount > 0;
        }
        entry = entries[^1];
        return true;
    }

    public bool IsRewardCorrect(string id) => id == EnergyId;

    public void CreateReward(int energy)
    {
        _energyReward = new CurrencyReward(new CurrencyInfo(EnergyId, (ulong)(energy + _energyAmount)), isOverflow: true);
        if (TryGetRvPreview() is not { } preview)
            return;

        (preview as TextButtonRVPreview)?.SetText($"{energy + _energyAmount}");
        preview.RewardVideoLaunched += RVTap;
    }

    public override void HandleSkipitsSpendLaunched()
    {
        base.HandleSkipitsSpendLaunched();
        ClaimButton.Interactable = false;
        RVTapped?.Invoke();
    }

    public override void ProceedRVReward(bool result, bool destroyPreview) => ProceedAsync(result, destroyPreview).Forget(this);

    private void RVTap()
    {
        TryGetRvPreview()?.RewardVideoLaunched -= RVTap;
        RVTapped?.Invoke();
    }

    private async Task ProceedAsync(bool result, bool destroyPreview)
    {
        if (!result || _energyReward is not { } reward)
        {
            base.ProceedRVReward(result, destroyPreview);

            // A player without an advert must still be able to leave with the plain claim.
            ClaimButton.Interactable = true;
            return;
        }

        // Given in the disk change that marks the city's gift claimed, which the popup makes as it hears of it.
        using (BackendSet.Current.Disk.Together())
        {
            reward.Acquire().Forget(this);
            CityUnlockRVAcquired?.Invoke();
        }
        if (reward.CurrencyInfo.Id == EnergyId && TryGetRvPreview() is { } preview)
        {
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            await counters.ShowAtWorldPosition(EnergyId, preview.Node.Position, useAttractor: true, () =>
            {
                SoundEnums.POG_ENERGY_TYPE_CONVERTATIONFILE.Play();
                counters.InvokeUpdateVisualValuesForOneCurrency(EnergyId);
            });
        }
        CityUnlockParticlesFlyFinished?.Invoke();
        base.ProceedRVReward(true, false);
    }
}
