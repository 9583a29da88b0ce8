using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>
/// One row of the race's track: its number, the star that tells how far the leader is ahead, what entering it adds to
/// the pool, and the prize of a milestone, which the player collects by passing the row.
/// </summary>
public sealed class GlitterRaceRank : UIComponent
{
    /// <summary>How far a reward pop lands from its row's reward, in units.</summary>
    private const float MaxOffset = 15;

    /// <summary>How much further left a reward pop lands when the rows show their shares, clear of that label.</summary>
    private const float ShareLabelClearance = 40;

    private const float ShakeDuration = 0.5f;
    private const float StarMaxScale = 1.2f;

    private SkinsConfiguration? _skins;
    private string _raceType = "";
    private bool _milestone;
    private Tween? _shake;

    public required int Rank { get; init; }
    public required Label RankText { private get; init; }
    public required Label RewardText { private get; init; }
    public required Image RewardImage { private get; init; }
    public required Image Star { private get; init; }
    public required Node PlayerMarker { private get; init; }
    public required Node Prize { private get; init; }
    public required Label PrizeText { private get; init; }
    public required RectTransform RewardsRoot { private get; init; }
    public required ITemplate<Label> RewardPop { private get; init; }

    private static GlitterRaceService Race => ServiceLocator.GetService<GlitterRaceService>();

    public void Initialize(SkinsConfiguration skins, string raceType)
    {
        (_skins, _raceType) = (skins, raceType);
        RankText.Text = (Rank + 1).ToString(CultureInfo.InvariantCulture);
        var contribution = Race.GetReward((ulong)Math.Max(0, Race.Race.Ranks[Rank].Contributions), divide: true);
        RewardText.Text = "+" + contribution.ToKiloFormat();
        RewardText.Node.Active = Race.Configuration.ShowRewardText;
        RewardImage.Sprite = Sprite.Load(Race.Currency == CurrencyTypeToString.CoinsId ? "icons/coin" : "icons/energy");
        RewardImage.Node.Active = Race.Configuration.ShowRewardText;

        var data = Race.Data;
        _milestone = Rank >= (data.LastPlayer?.Rank ?? 0) && Race.Race.MilestoneRewards.TryGetValue(Rank + 1, out var prize);
        Prize.Active = _milestone;
        if (_milestone && Race.Race.MilestoneRewards.TryGetValue(Rank + 1, out var reward))
            PrizeText.Text = Race.GetReward((ulong)Math.Max(0, reward), divide: false).FormatPrice();
        Star.Node.LocalScale = Vector3.One;

        OnPlayerRank(data.LastPlayer?.Rank ?? 0, data.LastPlayer?.PositionX ?? 0);
        OnBestRank(data.LastBestRank);
        Race.PlayerRankUpdated += OnPlayerRank;
        Race.BestRankUpdated += OnBestRank;
        Race.UserRankUpdated += OnUserRank;
    }

    protected override void OnDestroyed()
    {
        if (!ServiceLocator.IsServiceRegistered<GlitterRaceService>())
            return;
        Race.PlayerRankUpdated -= OnPlayerRank;
        Race.BestRankUpdated -= OnBestRank;
        Race.UserRankUpdated -= OnUserRank;
    }

    private void OnPlayerRank(int rank, float position)
    {
        PlayerMarker.Active = rank == Rank;
        if (_milestone && (Rank < rank || rank == GlitterRaceService.MAX_RANK && MathF.Abs(position - 1) <= float.Epsilon))
        {
            _milestone = false;
            Prize.Active = false;
            Star.Node.LocalScale = new Vector3(StarMaxScale);
        }
    }

    private void OnBestRank(int best)
    {
        if (_skins is null)
            return;
        var ahead = best - Rank;
        var index = ahead < 0 ? 4 : Math.Min(ahead, 3);
        Star.Color = _skins.RankStar(_raceType, index);
        RankText.Style = _skins.RankFont(_raceType, index);
    }

    /// <summary>A racer has just entered this row: its pool reward pops, and the star shakes.</summary>
    private void OnUserRank(int rank)
    {
        if (rank != Rank + 1)
            return;

        // The pop rises from the row's share, wherever the layout puts it.
        var pop = RewardPop.Instantiate(RewardText.Node.Parent!);
        pop.Rect.AnchoredPosition = RewardText.Rect.AnchoredPosition;
        pop.Node.SetParent(RewardsRoot.Node);
        pop.Text = RewardText.Text;
        pop.Rect.AnchoredPosition += Rng.InsideUnitCircle() * MaxOffset;
        if (Race.Configuration.ShowRewardText)
            pop.Rect.AnchoredPosition += new Vector2(-ShareLabelClearance, 0);
        if (_shake is { IsActive: true })
            return;

        _shake = Tween.Value(0, 1, ShakeDuration, t =>
        {
            var wobble = 1 + 0.25f * MathF.Sin(t * MathF.PI * 10) * (1 - t);
            Star.Node.LocalScale = new Vector3(wobble * (_milestone ? 1 : StarMaxScale));
        }).On(this);
        SoundEnums.GLITTER_STAR_HIT.Play();
    }
}
