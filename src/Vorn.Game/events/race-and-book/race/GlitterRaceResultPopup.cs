using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>The standings by place. For a finished race it pays the player three seconds in, and starts the next week.</summary>
public sealed class GlitterRaceResultPopup : StandartPendingPopup<GlitterRacePopupModel, GlitterRaceResultPopupView>
{
    public string TokenId { private get; init; } = CurrencyTypeToString.CoinDozerTokenId;
    public ITemplate<ParticleImageContainer>? TokensContainer { private get; init; }

    private static GlitterRaceService Race => ServiceLocator.GetService<GlitterRaceService>();

    public override void ClosePopup()
    {
        base.ClosePopup();
        // The next race starts in the change that owes first place its pack.
        if (Race.State == GlitterRaceState.Finished && !Race.Data.HasReward)
            Race.TryAcquirePackageReward(claim: Race.Reset).Forget();
        else if (Race.State == GlitterRaceState.Started)
            ServiceLocator.GetService<PopupsService>().ScheduleOpen<GlitterRaceMainPopup>(new GlitterRacePopupModel());
    }

    protected override Task OnPrepareShowAsync()
    {
        View.GetRewardAction += GetReward;
        return Task.CompletedTask;
    }

    protected override Task OnShowAsync()
    {
        Race.UpdateState(true);
        Race.SendPopupOpened("gr_result_popup_opened");
        return Task.CompletedTask;
    }

    private void GetReward(RectTransform[] rewardRoot) => GetRewardAsync(rewardRoot).Forget(this);

    private async Task GetRewardAsync(RectTransform[] rewardRoot)
    {
        View.GetRewardAction -= GetReward;
        if (Race.State != GlitterRaceState.Finished)
            return;

        // The claim and every good it gives reach the disk as one, so that a game stopped during the flights has paid the
        // place whole, and one stopped before it pays it at the next results.
        CurrencyReward[] rewards;
        using (BackendSet.Current.Disk.Together())
        {
            rewards = Race.GetRewards();
            foreach (var reward in rewards)
                reward.Acquire().Forget(this);
        }

        for (var i = 0; i < rewards.Length; i++)
        {
            var info = rewards[i].CurrencyInfo;
            var particles = info.Amount > 1 && info.Id == TokenId ? TokensContainer : null;
            await Race.ShowCurrencyVisual(info.Id, rewardRoot[Math.Min(i, rewardRoot.Length - 1)], particles);
        }

        // Closing after a claimed race starts the next one, but a close that came during the flight has done so already.
        if (!Race.IsPackageRewardNeeded && Race.State == GlitterRaceState.Finished)
            Race.Reset();
    }
}

public sealed class GlitterRaceResultPopupView : GlitterRaceBasePopupView
{
    private const float RewardDelay = 3;
    private const float YStep = 10;

    private readonly RectTransform[] _rewardRoot = new RectTransform[2];
    private GlitterRaceUser? _playerInList;
    private bool _final;

    public required ITemplate<GlitterRaceResult> ResultTemplate { private get; init; }
    public required RectTransform ResultRoot { private get; init; }
    public required RectTransform UsersRoot { private get; init; }
    public required ScrollView List { private get; init; }

    /// <summary>The player's racer beside the player's place, as on the track.</summary>
    public ITemplate<GlitterRaceUser>? PlayerRacerTemplate { private get; init; }
    public required Label TokenRewardText { private get; init; }

    /// <summary>The popup's own texts, which take the race's colour.</summary>
    public IReadOnlyList<Label> ContentTexts { private get; init; } = [];

    public string BottomFragmentId { private get; init; } = LobbyPanels.MainMenu;

    /// <summary>The window's title: the standings so far while the race runs, its results once it has finished.</summary>
    public Label? Title { private get; init; }

    public required LocalizationKey RunningTitle { private get; init; }
    public required LocalizationKey FinishedTitle { private get; init; }

    public event Action<RectTransform[]>? GetRewardAction;

    public float MaxY => (Data.CurrentBots?.Count ?? 0) - 2.8f;

    /// <summary>The scroll position that shows that place; 1 is the top of the list.</summary>
    public float Scroll(int place) => MathF.Abs(MaxY - 2.8f) < float.Epsilon ? 0 : Math.Clamp((place - 1 - MaxY) / (2.8f - MaxY), 0, 1);

    public override void ClosePopup()
    {
        TryShowBottomFragment();
        base.ClosePopup();
    }

    public void HideResultAfterReward() => SetCanvasVisual(0, 0.5f, CancellationToken).Forget(this);

    /// <summary>The standings of a finished race stay final, though the next race starts while they are shown.</summary>
    protected override void OnUpdate()
    {
        if (_final)
            TimerText.Text = "FINAL";
        else
            base.OnUpdate();
    }

    protected override async Task DrawPopup()
    {
        Race.ViewState();
        var data = Data;
        RewardText?.Text = Race.GetReward(data.CurrentCoins, divide: true).FormatPrice();
        if (Race.TokensAvailable)
            TokenRewardText.Text = ((ulong)Math.Max(0, GlitterRaceRacers.ToEven(data.CurrentTokens / Race.Race.ContributionDivider))).FormatPrice();

        var bots = data.CurrentBots ?? [];
        for (var p = 0; p < bots.Count; p++)
        {
            CreateResult(p);
            var racer = RacerTemplate.Instantiate(UsersRoot.Node);
            racer.SetAvatar(AvatarOf(bots[p]));
            racer.HidePlace();
            Place(racer, bots[p].Place, bots.Count);
        }

        CreateResult(bots.Count);
        UsersRoot.Node.SetAsLastSibling();
        _playerInList = (PlayerRacerTemplate ?? RacerTemplate).Instantiate(UsersRoot.Node);
        _playerInList.Node.Name = "PlayerRacer";
        _playerInList.SetAvatar(PlayerAvatar);
        _playerInList.HidePlace();
        Place(_playerInList, data.CurrentPlayer?.Place ?? bots.Count + 1, bots.Count);
        List.VerticalNormalizedPosition = Scroll(data.CurrentPlayer?.Place ?? 1);

        var skin = Skins.RaceSkin(RaceType);
        foreach (var label in ContentTexts)
            label.Paint(skin.ResultTextColor);

        var finished = Race.State == GlitterRaceState.Finished;
        Title?.Text = ServiceLocator.GetService<LocalizationService>().GetText(finished ? FinishedTitle : RunningTitle);
        if (!finished)
            return;

        _final = true;
        TryHideBottomFragment();
        CloseButton?.Interactable = false;
        await Wait.Seconds(RewardDelay, CancellationToken);
        GetRewardAction?.Invoke(_rewardRoot);
        CloseButton?.Interactable = true;
    }

    /// <summary>Racers stand beside their places, the first at the top.</summary>
    private static void Place(GlitterRaceUser racer, int place, int bots)
    {
        var a = (place - 1) / (float)(bots + 1);
        racer.Rect.AnchorMin = racer.Rect.AnchorMax = new Vector2(0, 1 - a);
        racer.Rect.AnchoredPosition = new Vector2(0, -YStep * a);
    }

    private void CreateResult(int index)
    {
        var row = ResultTemplate.Instantiate(ResultRoot.Node);
        row.Initialize(index);
        if (!row.IsPlayer)
            return;
        _rewardRoot[0] = row.RewardRoot;
        _rewardRoot[1] = row.TokenRewardRoot;
    }

    private void TryHideBottomFragment() => Bottom()?.Hide(default).Forget();

    private void TryShowBottomFragment() => Bottom()?.Show(default).Forget();

    private FragmentHolder? Bottom() => ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var lobby)
        ? (lobby as IFragmentContainer).GetHolderById(BottomFragmentId)
        : null;
}

/// <summary>One place of the results: its share of the pool in percent and in the race's currency, and its tokens.</summary>
public sealed class GlitterRaceResult : UIComponent
{
    public required Label PlaceText { private get; init; }
    public required Label PercentText { private get; init; }
    public required Label RewardText { private get; init; }
    public required Image RewardImage { private get; init; }
    public required RectTransform TokenReward { private get; init; }
    public required Label TokenRewardText { private get; init; }
    public required Node Token { private get; init; }
    public required Node PlayerMarker { private get; init; }

    /// <summary>The look of the texts of every other place, and of the player's own; each keeps its own size.</summary>
    public required TextStyle FontMaterial { private get; init; }

    public required TextStyle PlayerFontMaterial { private get; init; }
    public required Color FontColor { private get; init; }
    public required Color PlayerFontColor { private get; init; }
    public required Color CoinColor { private get; init; }
    public required Color EnergyColor { private get; init; }

    public bool IsPlayer { get; private set; }
    public RectTransform RewardRoot => RewardImage.Rect;
    public RectTransform TokenRewardRoot => TokenReward;

    public void Initialize(int index)
    {
        var race = ServiceLocator.GetService<GlitterRaceService>();
        var data = race.Data;
        IsPlayer = data.CurrentPlayer?.Place == index + 1;
        var material = IsPlayer ? PlayerFontMaterial : FontMaterial;
        PlaceText.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        Take(PlaceText, material);
        var prizes = race.Configuration.PrizesDistribution;
        var share = index < prizes.Length ? prizes[index] : race.MinPrize;
        PercentText.Text = (share / 100).ToString("P1", new NumberFormatInfo { PercentPositivePattern = 1, PercentDecimalDigits = 1 });
        PercentText.Paint(IsPlayer ? PlayerFontColor : FontColor);
        var coins = race.Currency == CurrencyTypeToString.CoinsId;
        RewardImage.Sprite = Sprite.Load(coins ? "icons/coin" : "icons/energy");
        RewardText.Text = ((ulong)Math.Max(0, GlitterRaceRacers.ToEven(share / 100 * race.GetReward(data.CurrentCoins, divide: true)))).FormatPrice();
        Take(RewardText, material);
        RewardText.Paint(coins ? CoinColor : EnergyColor);
        if (race.TokensAvailable)
        {
            var tokenPrizes = race.Configuration.DozerTokenPrizesDistribution;
            var tokenShare = index < tokenPrizes.Length ? tokenPrizes[index] : race.MinPrizeDozerTokens;
            TokenRewardText.Text = ((ulong)Math.Max(0, GlitterRaceRacers.ToEven(tokenShare / 100 * (data.CurrentTokens / race.Race.ContributionDivider)))).FormatPrice();
            Take(TokenRewardText, material);
        }
        else
            Token.Active = false;

        PlayerMarker.Active = IsPlayer;
        if (IsPlayer)
            Node.Name = "PlayerResult";
    }

    private static void Take(Label label, TextStyle material) => label.Style = material with { Size = label.Style.Size };
}
