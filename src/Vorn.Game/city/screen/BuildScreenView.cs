/*
 * Builds one card per building and passes what the player does with it up to BuildScreen as the
 * Upgrade, Fix and Close events; it changes no building itself. A tap on a card and a press on a
 * video offer end in the same two events, told apart by the forRv flag. CreateBuildingButton
 * starts afresh each time: it drops the old cards, makes new ones and then hands the video
 * placements to the cards that qualify. The close button works only when it is both interactable
 * and subscribed, and these two are switched separately.
 */
namespace Vorn.Cities;

/// <summary>Lays out the buildings' cards, and moves the top part and the strip of cards in and out.</summary>
public sealed class BuildScreenView : ScreenView
{
    private const float ExitDelay = 2;

    /// <summary>
    /// Keeps the order of the model, which also decides which cards are offered a video first.
    /// Cards of finished buildings stay in here with their node inactive.
    /// </summary>
    private readonly OrderedDictionary<BuildingInfo, BuildingUpdateCard> _cards = [];
    /// <summary>
    /// The latest wish, shared by overlapping runs of ScreenAnimationCards: a run that brought the
    /// strip in but was overtaken by a hide must not connect the close button.
    /// </summary>
    private bool _wantsCards;

    /// <summary>With whether a video has paid, and the place from which the energy reward flies.</summary>
    public event Action<BuildingInfo, bool, RectTransform>? Upgrade;

    public event Action<BuildingInfo, bool>? Fix;
    public event Action? Close;

    public required ITemplate<BuildingUpdateCard> CardTemplate { private get; init; }
    public required ScrollView CardsHolder { private get; init; }
    public required ScrollRectAdjuster ScrollRectAdjuster { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }
    public required TextWidget NameWidget { private get; init; }
    public required TextWidget DescriptionWidget { private get; init; }
    public required BuildProgressWidget Progress { get; init; }
    public required IAnimation ScreenAnimation { private get; init; }
    public required IAnimation ScreenCardsAnimation { private get; init; }
    public required Counter EnergyCounter { private get; init; }

    /// <summary>
    /// Stands in the place of the cards, and of the hint that points at them, when none is left in the last city. Any
    /// other city moves on to the next once it is finished.
    /// </summary>
    public required Node AllBuiltNote { private get; init; }

    public required Node HintHolder { private get; init; }

    /// <summary>Each can serve one card.</summary>
    public IReadOnlyList<FreeFixRVController> FreeFixRvController { private get; init; } = [];

    public IReadOnlyList<FreeUpgradeRVController> FreeUpgradeRvController { private get; init; } = [];

    public IReadOnlyDictionary<BuildingInfo, BuildingUpdateCard> Cards => _cards;

    public void CreateBuildingButton(BuildingInfo[] buildingInfos, LocalizationKey modelName, LocalizationKey modelDescription)
    {
        foreach (var card in _cards.Values)
            card.Node.Destroy();
        _cards.Clear();

        foreach (var building in buildingInfos)
        {
            var card = _cards[building] = CardTemplate.Instantiate(CardsHolder.Content.Node);
            card.Named($"Card-{building.Building.Id}");
            // Must come before SetInfo, which hides the card of a finished building at once and
            // raises Hidden while doing so.
            card.Hidden += NoteWhenAllBuilt;
            card.SetInfo(building);
            card.Click += OnClick;
        }
        // Calls made from within the loop saw only the cards created so far; a finished first
        // card, for example, turns the hint off although others follow. This call decides from the
        // full set, and also covers an empty one.
        NoteWhenAllBuilt();

        OfferVideos(FreeFixRvController, building => building.IsBroken, placement =>
        {
            // Placements outlive the cards, so a rebuild meets them again. Removing the handler
            // first keeps one press from raising the event twice.
            placement.FixForce -= OnFix;
            placement.FixForce += OnFix;
        });
        // A broken building is left to the repair offers above, so no card qualifies for both
        // kinds.
        OfferVideos(FreeUpgradeRvController, building => building.IsNextLast() && !building.IsBroken, placement =>
        {
            placement.UpgradeForce -= OnUpgrade;
            placement.UpgradeForce += OnUpgrade;
        });

        var texts = ServiceLocator.GetService<LocalizationService>();
        NameWidget.SetContent(texts.GetText(modelName));
        DescriptionWidget.SetContent(texts.GetText(modelDescription));
        ScrollRectAdjuster.AdjustCardSize();
    }

    public Task ScreenAnimationTop(bool show) => show ? ScreenAnimation.Forward() : ScreenAnimation.Backward();

    /// <summary>The close button answers only once the strip has arrived.</summary>
    public async Task ScreenAnimationCards(bool show)
    {
        _wantsCards = show;
        CloseButton.Clicked -= OnClose;
        await (show ? ScreenCardsAnimation.Forward() : ScreenCardsAnimation.Backward());
        // Another run may have connected the handler during the wait; removing it first keeps it
        // to a single subscription.
        CloseButton.Clicked -= OnClose;
        if (_wantsCards)
            CloseButton.Clicked += OnClose;
    }

    public void EnableButton() => EnableButtonAsync().Forget(this);

    public void DisableExitButton() => CloseButton.Interactable = false;

    /// <summary>
    /// Does nothing for a building that has no card here.
    /// </summary>
    public void SetInteractableCard(BuildingInfo info, bool state) => _cards.GetValueOrDefault(info)?.SetInteractableCard(state);

    public void SwitchScrollerState(bool enable) => CardsHolder.Horizontal = enable;

    public void SetActiveCards(bool value) => CardsHolder.Node.Active = value;

    protected override void OnCreated()
    {
        base.OnCreated();
        ScreenCardsAnimation.Initialize(Node);
        ScreenAnimation.Initialize(Node);
        EnergyCounter.Display.OnShow().Forget(this);
    }

    protected override void OnStart() => EnergyCounter.Follow();

    private void NoteWhenAllBuilt()
    {
        // Reads the nodes' state, so a card has to be inactive before it raises Hidden.
        HintHolder.Active = _cards.Values.Any(card => card.Node.Active);
        AllBuiltNote.Active = !HintHolder.Active && BuildContainer.IsLastCity();
    }

    private void OfferVideos<T>(IReadOnlyList<T> placements, Func<BuildingInfo, bool> qualifies, Action<T> listen)
        where T : FreeCityRVControllerBase
    {
        foreach (var placement in placements)
        {
            placement.Initialize();
            placement.SetTriggersConditions();
        }

        // Index of the next free placement, which moves on only when a button has really appeared.
        // With broken cards A, B and C and two placements, if A's button fails to spawn, the first
        // placement goes on to B and the second to C.
        var used = 0;
        foreach (var (building, card) in _cards.Where(entry => qualifies(entry.Key)))
        {
            if (placements.ElementAtOrDefault(used) is not { } placement
                || !placement.CheckCityCountUpgradeAvailable(placement.Id, used))
                continue;

            placement.SetBuildingInfo(building, card);
            if (placement.CheckRVTriggersAndConditions() && placement.TrySpawnRVButton())
            {
                listen(placement);
                used++;
            }
            else
            {
                // The placement stays free for the next card, so it must not keep this one's
                // building.
                placement.ClearBuildingInfo();
            }
        }
    }

    private async Task EnableButtonAsync()
    {
        await Wait.Seconds(ExitDelay, DestroyToken);
        CloseButton.Interactable = true;
    }

    private void OnClick(BuildingInfo info, RectTransform energySource)
    {
        // The repair comes first: a broken building that also has a next step is not upgraded by
        // this tap.
        if (info.IsBroken)
            OnFix(info, false);
        else if (info.HasNext())
            OnUpgrade(info, false, energySource);
    }

    private void OnFix(BuildingInfo info, bool forRv) => Fix?.Invoke(info, forRv);

    private void OnUpgrade(BuildingInfo info, bool forRv, RectTransform energySource) =>
        Upgrade?.Invoke(info, forRv, energySource);

    private void OnClose() => Close?.Invoke();
}
