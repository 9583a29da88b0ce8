namespace Vorn.LiveEvents;

// The caps of the active book: their prices, the popup that opens by itself once the axes buy enough of them, the
// completion with its rewards, and the place of finished books in the player's collection.
public sealed partial class MysteryBookController
{
    private const string IndexesKey = "MysteryBookDictionaryIndexes";

    /// <summary>Axes for a cap this week: the product in single precision, rounded half to even.</summary>
    public int PriceOf(MysteryCap cap) => Round(SlamsInflationMultiplier * cap.TargetToUnlock);

    /// <summary>Energy that a cap pays this week.</summary>
    public int EnergyOf(MysteryCap cap) => Round(EnergyInflationMultiplier * cap.EnergyToReceive);

    public static int Round(float product) => (int)Math.Round((double)product, MidpointRounding.ToEven);

    /// <summary>The axes buy at least one cap of the active book that is not opened yet.</summary>
    public bool IsAvailableCapToOpen()
    {
        if (model.ActiveMysteryBook is not { IsCompleted: false } book || !TryGetAxe(out var axe))
            return false;
        var balance = (int)axe.Value;
        return book.MysteryCaps.Any(cap => PriceOf(cap) <= balance && !MysteryBookSaveAlbumController.IsCapUnlocked(cap));
    }

    /// <summary>On every change of the axes: once per book and run, the popup opens when they buy enough caps in a row.</summary>
    public void ForceCheckAvailableToOpenCaps(ulong axeBalance)
    {
        if (model.ActiveMysteryBook is not { } book || model.MysteryBookConfig is not { } config)
            return;

        var remaining = (int)axeBalance;
        var count = 0;
        foreach (var cap in book.MysteryCaps.OrderBy(cap => cap.TargetToUnlock))
        {
            var price = PriceOf(cap);
            if (price > remaining)
                break;
            remaining -= price;
            count++;
        }

        if (count < config.MinimalCapsToOpenPopup || book.IsForceOpened)
            return;
        ForceOpenMysteryBookPopupAsync().Forget();
        book.SetForceOpenedPopup();
    }

    /// <summary>Waits for the lobby to be idle, with no slam, auto-play, lesson or popup under way, then schedules the popup.</summary>
    public async Task ForceOpenMysteryBookPopupAsync()
    {
        if (!MysteryBookFeature.IsEnabled || model.ActiveMysteryBook is not { IsCompleted: false })
            return;

        var popups = ServiceLocator.GetService<PopupsService>();
        if (popups.IsOpened<MysteryBookPopup>())
        {
            await popups.WaitPopupToBeClosed<MysteryBookPopup>();
            return;
        }

        var screens = ServiceLocator.GetService<ScreensService>();
        if (!ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table)
            || !screens.TryGetOpened<PogsScreen>(out _))
            return;

        var tutorial = ServiceLocator.GetService<TutorialService>();
        var season = ServiceLocator.GetService<SeasonService>();
        var locker = ServiceLocator.GetService<ScreenInputLockerService>();
        await Wait.Until(() => !popups.HasOpened && !popups.InTransition && !tutorial.IsTutorialRunning && season.RewardGetTask is null
            && screens.OpenedScreen is PogsScreen lobby && !locker.IsScreenLocked(lobby)
            && !table.IsLooping() && !table.GetIsAutoPlaying().Value, _lifetime.Token);
        if (_lifetime.IsCancellationRequested || popups.IsOpened<MysteryBookPopup>())
            return;

        popups.ScheduleOpen<MysteryBookPopup>(new MysteryBookPopupModel(false, null));
        await popups.WaitPopupToBeClosed<MysteryBookPopup>();
    }

    /// <summary>The book's completion rewards for this iteration, scaled by the habit score from the same base amounts.</summary>
    public void GenerateRewards(DateTime eventStartTime)
    {
        if (model.ActiveMysteryBook is not { } book)
            return;

        var configured = book.MysteryBookData.MysteryBookCompleteRewards ?? [];
        var habits = ServiceLocator.GetService<HabbitScoreService>();
        List<MysteryBookCompleteReward> working;
        if (habits.Configuration.UseRewardsMultiplication && _habitRewards is { } saved)
        {
            if (saved.Value.Count == 0)
                saved.Value = [.. configured.Select(reward => reward.Copy())];
            else
                saved.Save();
            working = [.. saved.Value.Select(reward => reward.Copy())];
            working.ForEach(reward => reward.MultiplyReward(habits.RewardsMultiplier));
        }
        else
            working = [.. configured];

        AlbumsRewards = RewardUtility.GenerateRewards(
            [.. working.Select(reward => reward.RewardId)], [.. working.Select(reward => reward.RewardAmount)]);
    }

    /// <summary>
    /// The last cap's purchase, inside the disk change that pays for it: the book is recorded, takes its place in the
    /// collection and owes its <paramref name="rewards"/> (the book's <see cref="AlbumsRewards"/>), then
    /// <paramref name="capEnergy"/> last, until each of them is given.
    /// </summary>
    public OwedClaim ClaimAlbum(IReadOnlyList<ISkuReward> rewards, ISkuReward capEnergy) =>
        ServiceLocator.GetService<OwedRewards>().Owe(nameof(MysteryBookController), [.. rewards, capEnergy], () =>
        {
            TrySetAllCompletedStatus();
            if (model.ActiveMysteryBook is { } book)
                SetMysteryAlbumIndex(book.Album);
        });

    /// <summary>After the last cap: pays the <paramref name="rewards"/> that <see cref="ClaimAlbum"/> owes.</summary>
    public Task CompleteAlbum(OwedClaim claim, IReadOnlyList<ISkuReward> rewards) => AcquireAlbumCompleteRewards(claim, rewards);

    /// <summary>Currencies first, in list order, then packs; each is marked given in the disk change that gives it.</summary>
    public async Task AcquireAlbumCompleteRewards(OwedClaim claim, IReadOnlyList<ISkuReward> rewards)
    {
        var owed = ServiceLocator.GetService<OwedRewards>();
        foreach (var (index, reward) in rewards.Index().Where(entry => entry.Item is not ShopPackReward))
            owed.Give(claim, index, () => reward.Acquire().Forget());

        // A pack opens modally over the book's popup, which is waiting for it: scheduled behind the popup, it would wait
        // for the popup to close, and the popup for it.
        foreach (var (index, _) in rewards.Index().Where(entry => entry.Item is ShopPackReward))
            await owed.GivePacksAsync(claim, index, modal: true);
    }

    public void SetMysteryAlbumIndex(CapsAlbum album)
    {
        var indexes = Indexes();
        if (indexes.Value.ContainsKey(album.Id))
            return;
        var index = ServiceLocator.GetService<PlayerService>().Albums.UnlockedAlbumsCount();
        indexes.Value = new(indexes.Value) { [album.Id] = index };
        album.SetAlbumsIndexCapDatas(index);
    }

    public void LoadMysteryAlbumIndex(CapsAlbum album)
    {
        if (Indexes().Value.TryGetValue(album.Id, out var index))
            album.SetAlbumsIndexCapDatas(index);
    }

    /// <summary>A finished book whose caps stand behind albums that the player does not have yet is moved to the end of the collection.</summary>
    public void MigrateWrongsAlbumIds()
    {
        try
        {
            var index = ServiceLocator.GetService<PlayerService>().Albums.UnlockedAlbumsCount();
            foreach (var book in AvailableMysteryBooks.Where(book => book.IsCompleted))
            {
                var bookIndex = book.Album.GetAlbumIndex();
                if (bookIndex <= index)
                    continue;
                AnalyticsUtility.TrySendEvent("mb_fix_migration", new()
                {
                    ["prevAlbumIndex"] = bookIndex,
                    ["newAlbumIndex"] = index,
                    ["albumId"] = book.Album.Id,
                });
                var indexes = Indexes();
                indexes.Value = new(indexes.Value) { [book.Album.Id] = index };
                book.Album.SetAlbumsIndexCapDatas(index);
            }
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("mb_fix_migration", exception);
        }
    }

    private bool TryGetAxe(out UlongCurrency axe)
    {
        axe = _axe!;
        return _axe is not null;
    }

    private static PrefsProperty<Dictionary<string, int>> Indexes() => new(IndexesKey, new Dictionary<string, int>());
}
