/*
 * Holds two league popups: one announces a league by name and icon, the other lets the player
 * browse rewards by league and place range. The rewards popup builds its provider from the league
 * settings before showing, fills the strip of leagues, moves the selector to the current one and
 * fills the cells. A click on the strip returns through the view's event as an index into the same
 * list of entries, and the cells are filled again. Order matters here: names go in before the
 * selector moves, since its label is read from them, and the provider must exist before rewards
 * are asked for.
 */
namespace Vorn.Arena;

public sealed class ArenaNewLeaguePopupModel(string leagueName, ArenaLeagueDataEntry? arenaLeagueDataEntry, Sprite? leagueIcon)
    : PendingPopupModel
{
    public string LeagueName => leagueName;
    public Sprite? LeagueIcon => leagueIcon;
    public ArenaLeagueDataEntry? ArenaLeagueDataEntry => arenaLeagueDataEntry;
}

/// <summary>Announces the league that the player's week is in.</summary>
public sealed class ArenaNewLeaguePopup : StandartPendingPopup<ArenaNewLeaguePopupModel, ArenaNewLeaguePopupView>
{
    protected override Task OnInitializeAsync()
    {
        View.SetLeagueName(Model.LeagueName, Model.ArenaLeagueDataEntry);
        View.SetLeagueIcon(Model.LeagueIcon);
        return base.OnInitializeAsync();
    }
}

public sealed class ArenaNewLeaguePopupView : StandartPendingPopupView
{
    public required Label LeagueNameText { private get; init; }
    public required Image LeagueIcon { private get; init; }

    public void SetLeagueName(string leagueName, ArenaLeagueDataEntry? entry)
    {
        LeagueNameText.Text = leagueName;
        // Without an entry only the text changes, and the label keeps the style it already has.
        if (entry is not null)
            LeagueNameText.Style = entry.LeagueNameMaterial;
    }

    public void SetLeagueIcon(Sprite? icon) => LeagueIcon.Sprite = icon;
}

public sealed class ArenaLeagueRewardsInfoPopupModel : PendingPopupModel;

/// <summary>Each league's rewards by final place; the row of the player's place is marked in the current league.</summary>
public sealed class ArenaLeagueRewardsInfoPopup : StandartPendingPopup<ArenaLeagueRewardsInfoPopupModel, ArenaLeagueRewardsInfoPopupView>
{
    private ArenaLeagueRewardProvider? _arenaLeagueRewardProvider;

    public void SetLeagueRewards(string leagueId)
    {
        var league = ServiceLocator.GetService<ArenaLeagueService>();
        // -1 means that the player has no place in this league. SetRewardsByRange marks a row only
        // for places above 0, so browsing another league marks none.
        var place = league.CurrentLeagueId.Value.CompareId(leagueId) ? league.GetUserPlace() : -1;
        // Until OnPrepareShowAsync has built the provider the list is empty, which switches off
        // all the cells.
        var ranges = _arenaLeagueRewardProvider?.GetRewardRangesForLeague(leagueId) ?? [];
        // The amounts are worked out at each call from the league service's multipliers and
        // LevelOnIterationStart, so one range can show other amounts once those change.
        var rows = ranges.Select(range => (range.PlaceRange, (IReadOnlyList<(Rewards, ulong)>)LeagueRewardConverter.ConvertRewards(
            range.Rewards, league.RewardMultiplier, league.InflationMultiplier, league.LevelOnIterationStart))).ToArray();
        View.SetRewardsByRange(place, rows);
    }

    public void OnLeagueItemClicked(int itemIndex)
    {
        // The index is a position in GetLeagueEntries, the order in which OnPrepareShowAsync
        // filled the strip; one outside the list is ignored.
        var entries = ServiceLocator.GetService<ArenaLeagueService>().ArenaLeagueSettings.GetLeagueEntries();
        if (itemIndex >= 0 && itemIndex < entries.Count)
            SetLeagueRewards(entries[itemIndex].LeagueId);
    }

    protected override async Task OnPrepareShowAsync()
    {
        var league = ServiceLocator.GetService<ArenaLeagueService>();
        var settings = league.ArenaLeagueSettings;
        _arenaLeagueRewardProvider = new ArenaLeagueRewardProvider(settings);
        var entries = settings.GetLeagueEntries();
        View.SetLeagueIcons([.. entries.Select(entry => (entry.Icon, settings.GetLeagueName(entry.LeagueId)))]);
        var current = entries.ToList().FindIndex(entry => league.CurrentLeagueId.Value.CompareId(entry.LeagueId));
        // FindIndex gives -1 when the current league is not among the entries, and Math.Max turns
        // that into 0, so the selector rests on the first item.
        View.SetCurrentLeague(Math.Max(current, 0));
        // Asked for directly, because SetCurrentLeague moves only the selector and raises no
        // ItemClicked.
        SetLeagueRewards(league.CurrentLeagueId.Value.Id);
        View.ItemClicked += OnLeagueItemClicked;
        await base.OnPrepareShowAsync();
    }

    protected override Task OnPrepareHideAsync()
    {
        View.ItemClicked -= OnLeagueItemClicked;
        return base.OnPrepareHideAsync();
    }
}

public sealed class ArenaLeagueRewardsInfoPopupView : StandartPendingPopupView
{
    public required IReadOnlyList<ExtendedButton> LeagueItems { private get; init; }
    public required IReadOnlyList<Image> LeagueIcons { private get; init; }
    public required RectTransform Selector { private get; init; }
    public required Label SelectorLabel { private get; init; }
    public required IReadOnlyList<ArenaLeagueRewardsInfoDataCell> Cells { private get; init; }

    /// <summary>
    /// The running slide, kept so that the next move can stop it; two at once would both write the
    /// selector's height.
    /// </summary>
    private Tween? _moveSelectorTween;
    /// <summary>
    /// League names by item index, for the selector's label. Empty until SetLeagueIcons fills it.
    /// </summary>
    private string[] _names = [];

    public event Action<int>? ItemClicked;

    public void SetLeagueIcons((Sprite Icon, string Name)[] leagues)
    {
        _names = [.. leagues.Select(league => league.Name)];
        for (var i = 0; i < LeagueItems.Count; i++)
        {
            // The index is copied because a for loop's variable is shared by its lambdas; without
            // the copy each click would report the value that i had after the loop.
            var (item, index) = (LeagueItems[i], i);
            // The strip has a fixed set of items: with 5 items and 3 leagues, items 3 and 4 are
            // switched off and get no handler.
            item.Node.Active = i < leagues.Length;
            if (i >= leagues.Length)
                continue;
            LeagueIcons[i].Sprite = leagues[i].Icon;
            item.Clicked += () =>
            {
                MoveSelectorTo(index);
                ItemClicked?.Invoke(index);
            };
        }
    }

    public void SetCurrentLeague(int leagueIndex) => MoveSelectorTo(leagueIndex, at: true);

    /// <summary>One row per place range, the player's marked.</summary>
    public void SetRewardsByRange(int userPlacement, (Range Places, IReadOnlyList<(Rewards Kind, ulong Amount)> Rewards)[] ranges)
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            Cells[i].Node.Active = i < ranges.Length;
            if (i >= ranges.Length)
                continue;
            Cells[i].SetRewardsInfo(ranges[i].Places, ranges[i].Rewards);
            // Must come after SetRewardsInfo, which resets the cell to its plain look and would
            // wipe the mark.
            if (userPlacement > 0 && ranges[i].Places.IsInRange(userPlacement))
                Cells[i].SetAsUser(userPlacement);
        }
    }

    private void MoveSelectorTo(int index, bool at = false)
    {
        // An index without an item leaves the selector, its label and any running slide untouched.
        if (index < 0 || index >= LeagueItems.Count)
            return;

        _moveSelectorTween?.Kill();
        var target = LeagueItems[index].Node;
        SelectorLabel.Text = SelectorLabelOf(_names.ElementAtOrDefault(index) ?? "");
        var y = target.LocalPosition.Y;
        // Both branches change only Y, so the selector keeps its column. The first showing jumps
        // to the place, while a click slides there in 0.2 seconds.
        if (at)
            Selector.Node.LocalPosition = Selector.Node.LocalPosition with { Y = y };
        else
            _moveSelectorTween = Tween.To(() => Selector.Node.LocalPosition.Y, value => Selector.Node.LocalPosition = Selector.Node.LocalPosition with { Y = value },
                y, 0.2f).Eased(Ease.InOutQuint).On(Selector);
    }

    /// <summary>A name of two words takes two lines.</summary>
    private static string SelectorLabelOf(string name)
    {
        var middle = name.Length / 2;
        var spaces = Enumerable.Range(0, name.Length).Where(i => name[i] == ' ').ToList();
        if (spaces.Count == 0)
            return name;
        // Breaks at the space nearest the middle and drops that space. "Top Gold League" has 15
        // characters and a middle of 7; its spaces at 3 and 8 lie 4 and 1 away, so 8 wins and
        // gives "Top Gold<br>League". On a tie the earlier space is taken.
        var nearest = spaces.MinBy(i => Math.Abs(i - middle));
        return name[..nearest] + "<br>" + name[(nearest + 1)..];
    }
}

/// <summary>One place range of a league, with its rewards.</summary>
public sealed class ArenaLeagueRewardsInfoDataCell : Component
{
    public required IReadOnlyList<(Rewards Kind, ArenaLeagueRewardItem Item)> RewardEntries { private get; init; }
    public required Node UserPositionMarker { private get; init; }
    public required Label UserPositionLabel { private get; init; }
    public required Label PlacesRangeLabel { private get; init; }
    public required Image Background { private get; init; }
    public Color DefaultColor { private get; init; } = Palette.Cream.Light;
    public Color UserColor { private get; init; } = Palette.Gold.Light;

    /// <summary>The range's height, and the height of the player's range with its ranking under it.</summary>
    public required float Height { private get; init; }
    public required float UserHeight { private get; init; }

    public void SetRewardsInfo(Range range, IReadOnlyList<(Rewards Kind, ulong Amount)> rewards)
    {
        // A cell is reused for each league the player looks at, so everything an earlier range or
        // SetAsUser changed is put back before the new rewards go in.
        foreach (var (_, item) in RewardEntries)
            item.Node.Active = false;
        UserPositionMarker.Active = false;
        Rect.Resize(Rect.Area.Size with { Y = Height });
        Background.Color = DefaultColor;
        // A range of one place prints as "1", a wider one as "4 - 10".
        PlacesRangeLabel.Text = range.IsSingle ? $"{range.Min}" : $"{range.Min} - {range.Max}";
        foreach (var (kind, amount) in rewards)
        {
            // When no entry has this kind, FirstOrDefault returns a default tuple whose Item is
            // null, so the pattern fails and the reward gets no tile in the cell.
            if (RewardEntries.FirstOrDefault(entry => entry.Kind == kind).Item is { } item)
            {
                item.SetAmount(amount);
                item.Node.Active = true;
            }
        }
    }

    /// <summary>
    /// Adds to a cell that SetRewardsInfo has already filled: the marker, the greater height and
    /// the colour stay until that method resets them.
    /// </summary>
    public void SetAsUser(int userPosition)
    {
        UserPositionLabel.Text = $"Current Ranking: {userPosition}";
        UserPositionMarker.Active = true;
        Rect.Resize(Rect.Area.Size with { Y = UserHeight });
        Background.Color = UserColor;
    }
}

public sealed class ArenaLeagueRewardItem : Component
{
    public required Label AmountLabel { private get; init; }

    public void SetAmount(ulong amount) => AmountLabel.Text = PriceFormatterUtility.FormatPrice(amount);
}
