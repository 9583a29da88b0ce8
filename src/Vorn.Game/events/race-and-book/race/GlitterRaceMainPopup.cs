/*
 * Draws the race track and plays the racers from their last seen standing to the present one. A
 * draw waits until nobody moves, has the service update its state, then starts one Move per racer.
 * Move takes a token from row to row with Slide and adds the contributions of each rank entered to
 * the pool. The moves share _movingCount, _bestRank, _coins and _tokens; once the count is back at
 * zero, the draw shows the data's own totals and calls ViewState. Draws start from the base's
 * Initialize, from unforced state updates and when the clock runs out.
 */
namespace Vorn.LiveEvents;

/// <summary>The race's track. Closing it on a finished race brings the results.</summary>
public sealed class GlitterRaceMainPopup : StandartPendingPopup<GlitterRacePopupModel, GlitterRaceMainPopupView>
{
    /// <summary>
    /// The results are scheduled after the base has closed this popup, and only in the Finished
    /// state; closing it during a running race opens nothing.
    /// </summary>
    public override void ClosePopup()
    {
        View.Cart.StopFallAnimation();
        base.ClosePopup();
        if (ServiceLocator.GetService<GlitterRaceService>().State == GlitterRaceState.Finished)
            ServiceLocator.GetService<PopupsService>().ScheduleOpen<GlitterRaceResultPopup>(new GlitterRacePopupModel());
    }

    protected override Task OnShowAsync()
    {
        ServiceLocator.GetService<GlitterRaceService>().SendPopupOpened("gr_main_popup_opened");
        return Task.CompletedTask;
    }

    protected override Task OnHideAsync()
    {
        View.Cart.StopFallAnimation();
        return Task.CompletedTask;
    }
}

/// <summary>
/// Forty rank rows, rank 1 at the bottom. Each drawing replays what happened since the player last looked: every racer
/// runs from where it was seen to where it is, rank by rank, and the pool counts up with each rank entered.
/// </summary>
public sealed class GlitterRaceMainPopupView : GlitterRaceBasePopupView
{
    public const float RowHeight = 143;
    private const float UserDelay = 0.03f;
    private const float MinPositionX = 65, MaxPositionX = 640, MinPositionY = 70, MaxPositionY = 5647;
    /// <summary>
    /// Where a running racer leaves a row, 760, and enters the next, -55. Both lie outside the span
    /// of 65 to 640 in which racers stand, so a racer at the end of its row still has some way to
    /// run.
    /// </summary>
    private const float MinPositionXFade = -55, MaxPositionXFade = 760;
    private const float ScrollDuration = 0.5f, SmoothTime = 0.5f, MaxSpeed = 800, Epsilon = 0.75f;
    private const float MinRandom = 0.7f, MaxRandom = 1.5f, RankRandom = 0.005f, MinProgress = 0.05f;
    private const string YourReward = "Your Rewards";

    /// <summary>How far apart two racers of one row stand, at the least, for both to show their place: a badge and a gap.</summary>
    public const float PlaceRoom = 84;

    private GlitterRaceUser[]? _users;
    /// <summary>
    /// Highest rank entered by anyone in the replay so far. The moves share it, so a new best is
    /// reported only by the first racer to enter it.
    /// </summary>
    private int _bestRank;
    /// <summary>
    /// The pool as the labels show it: it starts at the last seen amount and grows in Move, apart
    /// from the data's own total.
    /// </summary>
    private ulong _coins;
    private ulong _tokens;
    /// <summary>
    /// Number of Move calls still running. A draw neither resets the tokens nor settles the totals
    /// until this is back at zero.
    /// </summary>
    private int _movingCount;
    /// <summary>
    /// The state as the last draw found it, which OnUpdate needs to tell whether the end of the
    /// race is still to be drawn.
    /// </summary>
    private GlitterRaceState _state;
    private bool _started;
    private bool _timerStopped;
    private Tween? _scroll;

    public required GlitterRaceCart Cart { get; init; }
    public required ScrollView Track { private get; init; }
    public required RectTransform UsersRoot { private get; init; }
    public required ExtendedButton TutorialButton { private get; init; }
    public required ExtendedButton ResultButton { private get; init; }
    public required Label YourRewardPercentage { private get; init; }
    public required Label YourRewardCurrencyText { private get; init; }
    public required Image YourRewardImage { private get; init; }
    public required Label TokenRewardText { private get; init; }
    public required Label YourRewardTokenText { private get; init; }
    public required IReadOnlyList<GlitterRaceRank> Ranks { private get; init; }

    /// <summary>
    /// Maps progress onto the row and holds it inside: 0 or less gives 65, 0.5 gives 352.5, and 1
    /// or more gives 640.
    /// </summary>
    public static float X(float positionX) => positionX < 0 ? MinPositionX : MinPositionX + (MaxPositionX - MinPositionX) * Math.Min(positionX, 1);

    /// <summary>
    /// Rank 0 lies at 70 and rank 39 at 5647, so rows are 5577 / 39 = 143 apart. That is RowHeight,
    /// which has to change along with these limits.
    /// </summary>
    public static float Y(int rank) => rank / 39f < 0 ? MinPositionY : MinPositionY + (MaxPositionY - MinPositionY) * Math.Min(rank / 39f, 1);

    /// <summary>Where a racer stands on the track: along its row by its progress, on the row of its rank.</summary>
    public static Vector2 CalculatePosition(GlitterRaceData.User user) => CalculatePosition(user.PositionX, user.Rank);

    public static Vector2 CalculatePosition(float x, int rank) => new(X(x), Y(rank));

    /// <summary>
    /// Which racers show their place, where <paramref name="racers"/> stand and <paramref name="player"/> indexes the
    /// player among them. In a crowded row the badges would lie on one another, so the player's is always shown, and along
    /// the row from its front each other racer keeps its badge only with room beside every badge already shown.
    /// </summary>
    public static bool[] PlacesInSight(IReadOnlyList<Vector2> racers, int player)
    {
        var shown = new bool[racers.Count];
        var front = Enumerable.Range(0, racers.Count)
            .OrderByDescending(racer => racer == player)
            .ThenByDescending(racer => racers[racer].X);
        // A badge once shown is not taken back, so the order decides. With the player at 300 and
        // others at 350, 400 and 460 in one row, 460 is shown, 400 is hidden for being 60 from it,
        // and 350 for being 50 from the player.
        foreach (var racer in front)
            shown[racer] = !Enumerable.Range(0, racers.Count).Any(other => shown[other]
                && MathF.Abs(racers[other].Y - racers[racer].Y) < RowHeight / 2
                && MathF.Abs(racers[other].X - racers[racer].X) < PlaceRoom);
        return shown;
    }

    /// <summary>The scroll position that keeps that rank in sight; 1 is the top.</summary>
    public static float Scroll(int rank) => Math.Clamp((rank - 2.8f) / 33.4f, 0, 1);

    public override void Initialize()
    {
        // The base sets RaceType, which the rows take below, so it has to run first. It also
        // starts the first draw.
        base.Initialize();
        TutorialButton.Clicked += () => Popups.ForceOpen<GlitterRaceTutorialPopup>(new GlitterRacePopupModel());
        ResultButton.Clicked += () => Popups.ForceOpen<GlitterRaceResultPopup>(new GlitterRacePopupModel());
        foreach (var row in Ranks)
            row.Initialize(Skins, RaceType);
        Race.StateUpdated += OnStateUpdated;
    }

    public override async Task HideAsync()
    {
        if (Race.Initialized)
            Race.ViewState();
        await base.HideAsync();
    }

    protected override void OnUpdate()
    {
        // Racers on the move crowd and pass one another.
        if (_movingCount > 0)
            ShowPlacesApart();

        if (_timerStopped || !Race.Initialized || !Race.IsTimeUpdated)
            return;

        var left = Race.GetTimeSpanToEnd();
        if (left > TimeSpan.Zero)
        {
            TimerText.Text = Countdown(left);
            return;
        }

        // The last draw still saw the race running, so one more brings in the final standing.
        // Setting _timerStopped keeps this from starting a draw on every later frame.
        if (_state == GlitterRaceState.Started)
            DrawPopup().Forget(this);
        _timerStopped = true;
        TimerText.Text = "00h 00m";
    }

    protected override void OnDestroyed()
    {
        // The service does not belong to this view; left subscribed, the handler could still be
        // called on a destroyed view.
        Race.StateUpdated -= OnStateUpdated;
        base.OnDestroyed();
    }

    protected override async Task DrawPopup()
    {
        var token = CancellationToken;
        // Lets a running replay finish first, since a second one would put the same tokens back at
        // their start and reset the pool while the first still counts.
        await Wait.Until(() => _movingCount == 0, token);
        var last = Data;
        (_coins, _tokens) = (last.LastCoins, last.LastTokens);
        UpdateRewardText();
        // Only the first draw jumps to the player's last seen rank; later ones leave the scroll
        // alone until the player enters a new row. Ranks up to 2 give 0, and 37 or more give 1.
        if (!_started)
            Track.VerticalNormalizedPosition = Scroll(last.LastPlayer?.Rank ?? 0);
        _bestRank = last.LastBestRank;
        Player?.SetAvatar(PlayerAvatar);

        Race.UpdateState(true);
        var data = Data;
        // Judged by the pool, which grows when a racer enters a rank that contributes. Racers that
        // only moved along their rows do not count as progress here.
        var hasProgress = data.CurrentCoins != data.LastCoins;
        _state = Race.State;
        if (hasProgress)
        {
            // Early in the race the cart fills from empty, and the racers set off together.
            hasProgress = data.CurrentProgress > MinProgress;
            // Past 0.05 the fill covers at least 0.05, so a small gain still shows: going from
            // 0.40 to 0.42 it starts at 0.37. Up to 0.05 it starts at 0, and hasProgress, now
            // false, also drops the delay between the bots' starts.
            Cart.DoFallAnimation(hasProgress ? Math.Min(data.LastProgress, data.CurrentProgress - MinProgress) : 0, data.CurrentProgress).Forget(this);
        }
        else if (!_started)
            Cart.DoFallAnimation(data.CurrentProgress, data.CurrentProgress).Forget(this);

        _started = true;
        if (Player is { } player && data.LastPlayer is { } lastPlayer && data.CurrentPlayer is { } currentPlayer)
            Move(player, lastPlayer, currentPlayer, isPlayer: true).Forget(this);

        var lastBots = data.LastBots ?? [];
        var currentBots = data.CurrentBots ?? [];
        // Sized once, by the bots of the first draw. The Math.Min bounds keep both loops inside
        // this array and the lists if a later count differs.
        _users ??= new GlitterRaceUser[currentBots.Count];
        for (var i = 0; i < Math.Min(lastBots.Count, _users.Length); i++)
        {
            var user = _users[i] ??= RacerTemplate.Instantiate(UsersRoot.Node);
            user.SetAvatar(AvatarOf(lastBots[i]));
            user.SetPlace(lastBots[i].Place);
            // All bots go to their last seen positions before the first one starts, so those
            // waiting their turn already stand on the track.
            user.Rect.AnchoredPosition = CalculatePosition(lastBots[i]);
        }

        ShowPlacesApart();
        for (var i = 0; i < Math.Min(lastBots.Count, Math.Min(currentBots.Count, _users.Length)); i++)
        {
            if (hasProgress)
                await Wait.Seconds(UserDelay, token);
            Move(_users[i], lastBots[i], currentBots[i], isPlayer: false).Forget(this);
            Player?.Node.SetAsLastSibling();
        }

        // Move raises the count before its first await, so every move started above is included.
        // The totals then come from the data and replace the sums that the moves added up.
        await Wait.Until(() => _movingCount == 0, token);
        (_coins, _tokens) = (Data.CurrentCoins, Data.CurrentTokens);
        UpdateRewardText();
        Race.ViewState();
        Cart.StopFallAnimation();
    }

    private static PopupsService Popups => ServiceLocator.GetService<PopupsService>();

    private void ShowPlacesApart()
    {
        if (Player is not { } player)
            return;

        // The player goes first so that index 0 means the player in PlacesInSight. OfType drops
        // slots that hold no token.
        GlitterRaceUser[] racers = [player, .. (_users ?? []).OfType<GlitterRaceUser>()];
        var shown = PlacesInSight([.. racers.Select(racer => racer.Rect.AnchoredPosition)], player: 0);
        foreach (var (racer, inSight) in racers.Zip(shown))
            racer.PlaceShown = inSight;
    }

    private void OnStateUpdated(bool force)
    {
        // DrawPopup itself asks for a forced update, so answering forced ones with a draw could
        // set off one draw after another.
        if (!force)
            DrawPopup().Forget(this);
    }

    /// <summary>Runs a racer rank by rank: it leaves each row on the right and comes in on the left of the next.</summary>
    private async Task Move(GlitterRaceUser user, GlitterRaceData.User from, GlitterRaceData.User to, bool isPlayer)
    {
        _movingCount++;
        try
        {
            var token = CancellationToken;
            float factor = 1;
            if (isPlayer)
            {
                user.SetPlace(from.Place);
                user.Rect.AnchoredPosition = CalculatePosition(from);
            }
            else
                factor = Rng.Range(MinRandom, MaxRandom) + RankRandom * (to.Rank - from.Rank);

            // The player's limit is 800 units a second. A bot's factor lies between 0.7 and 1.5,
            // plus 0.005 per rank gained, so a bot ten ranks up gets a limit between 600 and 1240.
            var maxSpeed = factor * MaxSpeed;
            var velocity = maxSpeed;
            const float fadeDelta = MaxPositionXFade - MinPositionXFade;
            // The distance left after the current row: 815 for each full row between, then from
            // -55 to the final spot. From rank 3 to rank 5 at progress 0.5 it is 815 + 352.5 + 55
            // = 1222.5. Each row entered takes 815 off, so the racer slows only near its real
            // goal.
            var fakeTarget = Math.Max(to.Rank - from.Rank - 1, 0) * fadeDelta + X(to.PositionX) - MinPositionXFade;
            // Runs once per rank gained; a racer that gained none only slides along its row. The
            // velocity is carried over, so changing rows does not break the run.
            for (var rank = from.Rank; rank < to.Rank;)
            {
                velocity = await Slide(user, MaxPositionXFade, fakeTarget, velocity, maxSpeed, token);
                fakeTarget -= fadeDelta;
                rank++;
                user.Rect.AnchoredPosition = new Vector2(MinPositionXFade, Y(rank));
                if (isPlayer)
                {
                    Race.UpdatePlayerRank(rank, 0);
                    // Two scroll tweens would pull the track to different ranks, so the older one
                    // ends before the next starts from the present position.
                    _scroll?.Kill();
                    _scroll = Tween.To(() => Track.VerticalNormalizedPosition, value => Track.VerticalNormalizedPosition = value,
                        Scroll(rank), factor * ScrollDuration).Eased(Ease.Linear).On(this);
                }

                if (rank > _bestRank)
                {
                    Race.UpdateBestRank(rank);
                    _bestRank = rank;
                }

                Race.UpdateUserRank(rank);
                // A negative contribution counts as zero, as in GlitterRaceRacers.UpdateUser,
                // because cast to ulong it could wrap to a huge amount.
                _coins += (ulong)Math.Max(0, Race.Race.Ranks[rank].Contributions);
                _tokens += (ulong)Math.Max(0, Race.Race.Ranks[rank].TokenContributions);
                UpdateRewardText();
            }

            await Slide(user, X(to.PositionX), 0, velocity, maxSpeed, token);
            user.SetPlace(to.Place);
            // OnUpdate does this only while someone moves, so the last racer to arrive has to do
            // it here for its final position.
            ShowPlacesApart();
            // UpdateUser sets PositionX to 1 when the racer has passed the last threshold, so this
            // holds for a player at the end of the track.
            if (isPlayer && MathF.Abs(to.PositionX - 1) <= float.Epsilon)
                Race.UpdatePlayerRank(to.Rank, 1);
        }
        finally
        {
            // Runs on failure and cancellation too; a count stuck above zero would keep every
            // later draw waiting.
            _movingCount--;
        }
    }

    /// <summary>Eases a racer along its row towards the target, as though the rows still ahead lay end to end.</summary>
    private static async Task<float> Slide(
        GlitterRaceUser user, float target, float fakeTarget, float velocity, float maxSpeed, CancellationToken token)
    {
        var x = user.Rect.AnchoredPosition.X;
        // With rows still ahead the racer only has to pass the target, as its goal lies beyond it.
        // On the last row it settles, and within 0.75 of the target counts as there.
        while (!token.IsCancellationRequested && (fakeTarget > 0 && x < target || fakeTarget <= 0 && MathF.Abs(x - target) > Epsilon))
        {
            await Wait.FixedStep(token);
            x = SmoothDamp(x, target + fakeTarget, ref velocity, SmoothTime, maxSpeed, Time.FixedDelta);
            user.Rect.AnchoredPosition = user.Rect.AnchoredPosition with { X = x };
        }

        return velocity;
    }

    /// <summary>A critically damped spring towards the goal, no faster than the given speed.</summary>
    private static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float maxSpeed, float step)
    {
        var omega = 2 / smoothTime;
        var t = omega * step;
        // Approximates e to the power of -t: for t = 0.08 it gives 0.9232 against 0.9231.
        var decay = 1 / (1 + t + 0.48f * t * t + 0.235f * t * t * t);
        // Capping the distance is what caps the speed: at 800 units a second and 0.5 s, a goal
        // 1900 away is treated as 400 away.
        var change = Math.Clamp(current - goal, -maxSpeed * smoothTime, maxSpeed * smoothTime);
        var target = current - change;
        var temp = (velocity + omega * change) * step;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // True when the step reached or passed the goal from either side; it then stops there
        // instead of swinging back.
        if (goal - current > 0 == result > goal)
        {
            result = goal;
            velocity = 0;
        }

        return result;
    }

    private void UpdateRewardText()
    {
        var pool = Race.GetReward(_coins, divide: true);
        RewardText?.Text = pool.FormatPrice();
        var place = Data.CurrentPlayer?.Place ?? 1;
        var prizes = Configuration.PrizesDistribution;
        // Prizes are listed from place 1 at index 0, and places past the end of the list get the
        // minimum. Shares are percentages, so 12.5 of a pool of 1000 pays 125.
        var share = place - 1 < prizes.Length ? prizes[place - 1] : Race.MinPrize;
        YourRewardPercentage.Text = $"{YourReward} {Percent(share)}";
        YourRewardCurrencyText.Text = ((ulong)Math.Max(0, GlitterRaceRacers.ToEven(share / 100 * pool))).FormatPrice();
        YourRewardImage.Sprite = CurrencySprite;
        if (!Race.TokensAvailable)
            return;

        // The token pool is rounded before the player's share is taken, so the share is a part of
        // the pool as shown.
        var tokenPool = GlitterRaceRacers.ToEven(_tokens / Race.Race.ContributionDivider);
        var tokenPrizes = Configuration.DozerTokenPrizesDistribution;
        var tokenShare = place - 1 < tokenPrizes.Length ? tokenPrizes[place - 1] : Race.MinPrizeDozerTokens;
        TokenRewardText.Text = ((ulong)Math.Max(0, tokenPool)).FormatPrice();
        YourRewardTokenText.Text = ((ulong)Math.Max(0, GlitterRaceRacers.ToEven(tokenPool * tokenShare / 100))).FormatPrice();
    }
}
