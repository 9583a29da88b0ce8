namespace Vorn.Notices;

/// <summary>
/// The strip of the toaster. The player's row (the clone) stays put while a fixed set of rows scrolls down past it and is
/// recycled at the top, until the player has climbed to the new place. Placements are 0-based, best first.
/// </summary>
public sealed class LeaguesToasterScroll : Component
{
    private readonly Dictionary<LeaguesToasterUserView, Vector2> _startPositions = [];
    private List<Participant> _participants = [];
    private ParticipantsBundleData? _participantsBundleData;
    private int _changePositionIndex;
    private int _targetPositionIndex;
    private int _oldPlacement;
    private int _newPlacement;
    private int _oldRating;
    private int _newRating;
    private int _lastBotPlacement;
    private int _lastBotIndex;

    /// <summary>The participants' rows, top to bottom.</summary>
    public required IReadOnlyList<LeaguesToasterUserView> LeaguesToasterUserViews { private get; init; }

    public required LeaguesToasterUserView CloneView { private get; init; }

    /// <summary>The speed's factor over the climb's progress from 0 to 1. It must stay above 0, or the climb never ends.</summary>
    public required Curve SpeedCollerationPosition { private get; init; }

    /// <summary>Below this height a row goes back to the top.</summary>
    public required float TargetToSwapY { private get; init; }

    /// <summary>The height at which a recycled row comes back.</summary>
    public required float TargetToSpawnY { private get; init; }

    public required Animator CloneAnimator { private get; init; }
    public required string CloneAppearFirstTriggerName { private get; init; }
    public required string CloneToScaleTriggerName { private get; init; }
    public required string CloneToFirstPlaceTriggerName { private get; init; }
    public required string CloneToSecondPlaceTriggerName { private get; init; }

    /// <summary>Rows drawn below the player's old place.</summary>
    public int CountOfBotsAfter { private get; init; } = 2;

    public float DelayBeforeAnimationStart { private get; init; } = 0.2f;
    public float DelayAfterAnimationEnded { private get; init; } = 0.3f;
    public float DelayAfterInsertPlayer { private get; init; } = 0.3f;

    /// <summary>The rows' pitch, in local units.</summary>
    public float Spacing { private get; init; } = 100;

    public float TimeToLerpBotsAfter { private get; init; } = 0.5f;

    /// <summary>Places per second: at most, at least on a long climb, and at least on a climb of up to that many places.</summary>
    public int MaxSpeedPositionsChange { private get; init; } = 100;

    public int MinSpeedPositionsChange { private get; init; } = 20;
    public int MinSpeedBellowTenPositionsChange { private get; init; } = 10;

    private ParticipantsBundleData Bundle => _participantsBundleData ?? throw new InvalidOperationException("The strip has no participants.");

    public void SetBundle(List<Participant> participants, ParticipantsBundleData bundle) =>
        (_participants, _participantsBundleData) = (participants, bundle);

    public void SetPlacement(int oldPlacement, int newPlacement)
    {
        (_oldPlacement, _newPlacement) = (oldPlacement, newPlacement);
        _targetPositionIndex = oldPlacement - newPlacement;
    }

    public void SetRating(int oldRating, int newRating) => (_oldRating, _newRating) = (oldRating, newRating);

    /// <summary>Records where each row starts, once.</summary>
    public void Initialize()
    {
        if (_startPositions.Count > 0)
            return;

        foreach (var row in LeaguesToasterUserViews)
            _startPositions[row] = row.Rect.AnchoredPosition;
    }

    /// <summary>
    /// The board as it stood before, with the player's row left empty under the clone. A player who has dropped sees the
    /// board as it stands now instead, for nothing scrolls to bring the new neighbours in.
    /// </summary>
    public void DrawInitialUsers()
    {
        if (_newPlacement > _oldPlacement)
        {
            DrawCurrentBoard();
            return;
        }

        var first = _oldPlacement == 0 && _newPlacement == 0 ? 1 : 0;
        _lastBotIndex = Math.Min(_oldPlacement + 2 + 2 * first, _participants.Count - 1);
        DrawUser(Bundle.PlayerParticipant, _oldPlacement, _oldRating);
        var placement = _lastBotPlacement = _oldPlacement + first + CountOfBotsAfter;
        for (var i = LeaguesToasterUserViews.Count - 1; i >= 0; i--)
        {
            var row = LeaguesToasterUserViews[i];
            if (placement == _oldPlacement)
            {
                row.DrawEmpty();
                _lastBotPlacement--;
                placement--;
            }
            else if (_lastBotIndex < 0)
            {
                row.DrawEmpty();
            }
            else if (_participants[_lastBotIndex] is BotParticipant bot)
            {
                DrawBot(row, bot, _lastBotPlacement);
                _lastBotPlacement--;
                _lastBotIndex--;
                placement--;
            }
            else
            {
                // The player's own entry: the next bot takes the row.
                _lastBotIndex--;
                if (_lastBotIndex >= 0 && _participants[_lastBotIndex] is BotParticipant next)
                {
                    DrawBot(row, next, _lastBotPlacement);
                    _lastBotPlacement--;
                    _lastBotIndex--;
                }
                else
                {
                    row.DrawEmpty();
                }
                placement--;
            }
        }

        if (first == 1)
        {
            SetUserPlacementAndReputation(0, _newRating);
            CloneAnimator.SetTrigger(CloneAppearFirstTriggerName);
        }
    }

    /// <summary>The bots around the player's new place, each at its own place, the one above the player under the clone.</summary>
    private void DrawCurrentBoard()
    {
        // An old place before the first, as when no one listed had the old rating, shows as the new one.
        DrawUser(Bundle.PlayerParticipant, _oldPlacement < 0 ? _newPlacement : _oldPlacement, _oldRating);
        var index = _newPlacement + CountOfBotsAfter;
        for (var i = LeaguesToasterUserViews.Count - 1; i >= 0; i--, index--)
        {
            if (index == _newPlacement)
                index--;
            if (index >= 0 && index < _participants.Count && _participants[index] is BotParticipant bot)
                DrawBot(LeaguesToasterUserViews[i], bot, index);
            else
                LeaguesToasterUserViews[i].DrawEmpty();
        }
        _lastBotIndex = _lastBotPlacement = index;
    }

    public void DrawUser(PlayerParticipant player, int placement, int rating) => CloneView.DrawPlayer(player.RootUser, placement, rating);

    public static void DrawBot(LeaguesToasterUserView row, BotParticipant bot, int placement) => row.DrawBot(bot.RootUser, (int)bot.Rating, placement);

    public void SetUserPlacementAndReputation(int placement, int rating) => CloneView.SetPlacementAndReputation(placement, rating);

    public void ResetToast()
    {
        _changePositionIndex = _targetPositionIndex = 0;
        _oldPlacement = _newPlacement = _oldRating = _newRating = 0;
        foreach (var (row, position) in _startPositions)
            row.Rect.AnchoredPosition = position;
    }

    public async Task AnimateScroll(CancellationToken token)
    {
        if (_targetPositionIndex == 0)
            return;

        await Wait.Seconds(DelayBeforeAnimationStart, token);
        await CloneAnimator.SetTriggerByStateNameAsync(CloneToScaleTriggerName, token);
        if (_newPlacement == 0)
            _targetPositionIndex--;

        if (_oldPlacement >= 2)
            await ClimbAsync(token);

        SetUserPlacementAndReputation(_newPlacement, _newRating);
        await InsertPlayerLerp(token);
        await Wait.Seconds(DelayAfterAnimationEnded, token);
    }

    public async Task InsertPlayerLerp(CancellationToken token)
    {
        var rows = LeaguesToasterUserViews.OrderBy(row => row.Rect.AnchoredPosition.Y).ToList();
        var heights = rows.Select(row => row.Rect.AnchoredPosition.Y).ToList();
        var moving = _newPlacement == 0 ? 2 : 1;
        CloneAnimator.SetTrigger(_newPlacement == 0 ? CloneToFirstPlaceTriggerName : CloneToSecondPlaceTriggerName);
        var onlyOne = _newPlacement == 0 && _oldPlacement == 1;
        if (onlyOne)
        {
            moving = Math.Min(3, rows.Count - 1);
            rows[moving].SetPlacement(_newPlacement + 1);
            rows[Math.Min(1, rows.Count - 1)].SetPlacement(_newPlacement + 2);
        }
        else
        {
            moving = Math.Min(moving, rows.Count - 1);
            for (var i = 0; i <= moving; i++)
                rows[i].SetPlacement(moving + _newPlacement - i + 1);
        }

        // From the second place to the first, the one who was first drops in just below the player, and those below make
        // room; otherwise the rows that make room move one pitch down.
        var targets = Enumerable.Range(0, moving + 1).ToDictionary(i => i, i => heights[i] - Spacing);
        if (onlyOne)
        {
            var clone = CloneView.Rect.AnchoredPosition.Y;
            targets = Enumerable.Range(0, moving).Where(i => heights[i] < clone).ToDictionary(i => i, i => heights[i] - Spacing);
            targets[moving] = clone - Spacing;
        }

        for (var elapsed = 0f; elapsed < TimeToLerpBotsAfter; elapsed += Time.Delta)
        {
            foreach (var (i, target) in targets)
            {
                var position = rows[i].Rect.AnchoredPosition;
                rows[i].Rect.AnchoredPosition = position with { Y = float.Lerp(position.Y, target, Math.Min(elapsed, 1)) };
            }
            if (token.IsCancellationRequested)
                return;
            await Wait.NextFrame(token);
        }
        if (_newPlacement == 0)
            ClearAboveClone();
        await Wait.Seconds(DelayAfterInsertPlayer, token);
    }

    /// <summary>Nobody stands above the first place: the rows that ended above the player's are emptied.</summary>
    private void ClearAboveClone()
    {
        var top = CloneView.Rect.AnchoredPosition.Y + Spacing / 2;
        foreach (var row in LeaguesToasterUserViews.Where(row => row.Rect.AnchoredPosition.Y > top))
            row.DrawEmpty();
    }

    /// <summary>Pushes apart rows that have come closer than the pitch, from the top down.</summary>
    public void EnforceSpacing()
    {
        var rows = LeaguesToasterUserViews.OrderByDescending(row => row.Rect.AnchoredPosition.Y).ToList();
        for (var i = 1; i < rows.Count; i++)
        {
            var above = rows[i - 1].Rect.AnchoredPosition.Y;
            var position = rows[i].Rect.AnchoredPosition;
            if (position.Y < above - Spacing)
                rows[i].Rect.AnchoredPosition = position with { Y = above - Spacing };
        }
    }

    public void SwapPosition(int rowIndex)
    {
        var row = LeaguesToasterUserViews[rowIndex];
        row.Rect.AnchoredPosition = row.Rect.AnchoredPosition with { Y = TargetToSpawnY };
        if (_lastBotIndex >= 1 && _lastBotIndex < _participants.Count)
        {
            if (_participants[_lastBotIndex] is not BotParticipant)
                _lastBotIndex--;
            if (_participants[_lastBotIndex] is BotParticipant bot)
                DrawBot(row, bot, _lastBotPlacement);
        }
        SoundEnums.LEAGUES_POSITION_CHANGEFILE.Play();
        _changePositionIndex++;
        _lastBotPlacement--;
        _lastBotIndex--;
    }

    /// <summary>How fast a climb of that many places runs where the speed curve is 1: the climb itself, kept within bounds.</summary>
    public int PlacesPerSecond(int climb)
    {
        var minimum = climb > MinSpeedBellowTenPositionsChange ? MinSpeedPositionsChange : MinSpeedBellowTenPositionsChange;
        return Math.Clamp(climb, minimum, MaxSpeedPositionsChange);
    }

    private async Task ClimbAsync(CancellationToken token)
    {
        var speed = PlacesPerSecond(_targetPositionIndex);
        while (_changePositionIndex <= _targetPositionIndex)
        {
            var progress = InverseLerp(_oldPlacement, _newPlacement, _oldPlacement - _changePositionIndex + 1);
            var distance = Time.Delta * SpeedCollerationPosition.Evaluate(progress) * Spacing * speed;
            for (var i = 0; i < LeaguesToasterUserViews.Count; i++)
            {
                var row = LeaguesToasterUserViews[i];
                row.Rect.AnchoredPosition -= new Vector2(0, distance);
                if (row.Rect.AnchoredPosition.Y < TargetToSwapY)
                    SwapPosition(i);
            }

            var placement = _oldPlacement - _changePositionIndex + 1;
            var share = InverseLerp(_oldPlacement, _newPlacement, placement);
            SetUserPlacementAndReputation(placement, (int)(_oldRating + (_newRating - _oldRating) * share));
            EnforceSpacing();
            if (token.IsCancellationRequested)
                return;
            await Wait.NextFrame(token);
        }
    }

    private static float InverseLerp(int from, int to, int value) =>
        from == to ? 0 : Math.Clamp((value - from) / (float)(to - from), 0, 1);
}
