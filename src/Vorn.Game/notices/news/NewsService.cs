namespace Vorn.Notices;

public sealed record NewsServiceSettings
{
    /// <summary>How many reports the inbox keeps; the oldest goes first.</summary>
    public required int MaximumNewsCache { get; init; }

    /// <summary>The picture of each result but a shield, which is the player's own newest shield.</summary>
    public required IReadOnlyDictionary<AttackResult, Sprite> AttackResultSpriteProvider { get; init; }
}

/// <summary>The last few reports of what happened to the player's city, and whether the player has read them.</summary>
public sealed class NewsService(NewsServiceSettings settings) : PocoService<NewsServiceSettings>(settings)
{
    public const string NewsCacheKey = "NewsCache";
    public const string NewsReadKey = "NewsRead";

    /// <summary>After every other popup that waits.</summary>
    private const int PopupPriority = -300;

    private PrefsProperty<List<NewsMessageData>>? _newsCache;

    /// <summary>False while reports have come since the news popup was last closed.</summary>
    public PrefsProperty<bool> IsNewsRead { get => field ?? throw ServiceStart.NotStarted(this); private set; }

    /// <summary>The reports, oldest first.</summary>
    public IReadOnlyList<NewsMessageData> News => Cache.Value;

    private PrefsProperty<List<NewsMessageData>> Cache => _newsCache ?? throw ServiceStart.NotStarted(this);

    public void SendMessage(NewsMessageData message)
    {
        // A fresh list each time: the saved value's default must stay empty for when the saves are deleted.
        List<NewsMessageData> news = [.. Cache.Value];
        if (news.Count >= Settings.MaximumNewsCache && news.Count > 0)
            news.RemoveAt(0);
        SetNewsRead(false);
        news.Add(message);
        Cache.Value = news;
    }

    public void SetNewsRead(bool isRead) => IsNewsRead.Value = isRead;

    public Sprite GetSpriteByAttackResult(AttackResult result)
    {
        if (result == AttackResult.ShieldUsed
            && ServiceLocator.GetService<SwappableItemsService>().GetLastItem(typeof(SwappableShieldsContainer)) is SwappableShieldModel shield)
            return shield.UIImage;
        return Settings.AttackResultSpriteProvider.TryGetValue(result, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"The news has no picture for {result}.");
    }

    public void ShowPopup() =>
        ServiceLocator.GetService<PopupsService>().ScheduleOpen<NewsPopup>(new NewsPopupModel([.. Cache.Value]), PopupPriority);

    /// <summary>Over the popup that is open, as the menu's news button does.</summary>
    public void ShowPopupAsModal() => ServiceLocator.GetService<PopupsService>().ModalOpen<NewsPopup>(new NewsPopupModel([.. Cache.Value]));

    /// <summary>Shows the unread news once the lobby is idle on the slam or build screen.</summary>
    public async Task TryShowPopup()
    {
        if (IsNewsRead.Value)
            return;

        await ServiceLocator.GetService<AwatingService>().WaitPogsOrBuildScreen();
        ShowPopup();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        _newsCache = new PrefsProperty<List<NewsMessageData>>(NewsCacheKey, []);
        IsNewsRead = new PrefsProperty<bool>(NewsReadKey, true);
        return Task.CompletedTask;
    }
}
