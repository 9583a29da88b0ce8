namespace Vorn.Monetisation;

/// <summary>A free job on a building's card, for a video. Videos are not open yet, so no card is ever offered one.</summary>
public abstract class FreeCityRVControllerBase : Component
{
    public required string Id { get; init; }

    public void Initialize() { }

    public void SetTriggersConditions() { }

    public bool CheckCityCountUpgradeAvailable(string videoId, int count) => false;

    public void SetBuildingInfo(BuildingInfo building, BuildingUpdateCard card) { }

    public void ClearBuildingInfo() { }

    public bool CheckRVTriggersAndConditions() => false;

    public bool TrySpawnRVButton() => false;
}

public sealed class FreeFixRVController : FreeCityRVControllerBase
{
    public event Action<BuildingInfo, bool> FixForce { add { } remove { } }
}

public sealed class FreeUpgradeRVController : FreeCityRVControllerBase
{
    public event Action<BuildingInfo, bool, RectTransform> UpgradeForce { add { } remove { } }
}

/// <summary>More energy in a new city, for a video. Videos are not open yet, so it is never enabled.</summary>
public sealed class CityUnlockRVController : Component
{
    public event Action RVTapped { add { } remove { } }
    public event Action CityUnlockRVAcquired { add { } remove { } }
    public event Action CityUnlockParticlesFlyFinished { add { } remove { } }

    public bool IsEnabled => false;

    public void Initialize() { }

    public void InitializeWithCityIndex(int cityIndex) { }

    public void SetTriggersConditions() { }

    public bool IsRewardCorrect(string currencyId) => currencyId == CurrencyID.Energy;

    public bool TrySpawnRVButton() => false;

    public void CreateReward(int energy) { }

    public Component? TryGetRvPreview() => null;

    public void SetPreviewButtonInteractable(bool value) { }
}
