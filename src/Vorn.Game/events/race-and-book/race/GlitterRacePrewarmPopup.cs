/*
 * Shows the race's look, the number of bots and the time to the start, while four tokens roll left
 * in an endless row. DrawPopup creates the tokens and sets the two counters; OnUpdate shifts the
 * row each frame and sends the leftmost token to the back with the next bot's avatar.
 * _firstUserIndex tells which token is leftmost and _lastUserNumber which bot comes next, so both
 * advance together.
 */
namespace Vorn.LiveEvents;

/// <summary>Before the race: how many will race, the time to the start, and a row of racers rolling past.</summary>
public sealed class GlitterRacePrewarmPopup : StandartPendingPopup<GlitterRacePopupModel, GlitterRacePrewarmPopupView>
{
    protected override Task OnShowAsync()
    {
        ServiceLocator.GetService<GlitterRaceService>().SendPopupOpened("gr_preview_popup_opened");
        return Task.CompletedTask;
    }
}

public sealed class GlitterRacePrewarmPopupView : GlitterRaceBasePopupView
{
    private const int UsersCount = 4;
    private const float FirstUserPosition = -66;
    private const float UserPositionDelta = 126;
    /// <summary>
    /// Has to equal UsersCount times UserPositionDelta, 4 * 126 = 504, for the gaps to stay even. A
    /// token at -67 goes to 437, which is 126 past the last one at 311.
    /// </summary>
    private const float LastPositionDelta = 504;

    /// <summary>Units a second that the row of racers rolls left.</summary>
    private const float UsersSpeed = 70;

    private const string TextFormat = "Race Against {0} Players";

    private readonly GlitterRaceUser[] _users = new GlitterRaceUser[UsersCount];
    private int _firstUserIndex;
    private int _lastUserNumber;

    public required Image Icon { private get; init; }
    public required Image Background { private get; init; }
    public required Image Background2 { private get; init; }

    /// <summary>The rays behind the picture, in the race's colour.</summary>
    public Image? Rays { private get; init; }

    public required Label Text { private get; init; }
    public required RectTransform UsersRoot { private get; init; }

    /// <summary>The racers have no places before the race.</summary>
    protected override Task DrawPopup()
    {
        var skin = Skins.RaceSkin(RaceType);
        Icon.Sprite = Sprite.Load(skin.PrewarmIcon);
        Background.Sprite = skin.ContentBackground;
        Background2.Sprite = skin.Background;
        Rays?.Color = skin.Tone.Light;

        var bots = Data.CurrentBots ?? [];
        Text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TextFormat, bots.Count);
        Player?.SetAvatar(PlayerAvatar);
        Player?.HidePlace();
        for (var i = 0; i < UsersCount; i++)
        {
            _users[i] = RacerTemplate.Instantiate(UsersRoot.Node);
            // Fewer than four bots repeat: three give 0, 1, 2, 0, and the roll goes on with 4 % 3
            // = 1. Without bots the avatar is null, which also avoids a division by zero.
            _users[i].SetAvatar(bots.Count > 0 ? AvatarOf(bots[i % bots.Count]) : null);
            _users[i].HidePlace();
            _users[i].Rect.AnchoredPosition = new Vector2(FirstUserPosition + UserPositionDelta * i, 0);
        }

        (_firstUserIndex, _lastUserNumber) = (0, UsersCount);
        return Task.CompletedTask;
    }

    protected override void OnUpdate()
    {
        // The slots are null until DrawPopup has filled them.
        if (!Race.Initialized || _users[0] is null)
            return;

        // Once the start has come the text keeps its last value, but the row rolls on.
        var left = Race.GetTimeSpanToStart();
        if (left > TimeSpan.Zero)
            TimerText.Text = left.TotalMinutes < 1 ? "00h 01m"
                : left.TotalDays < 1 ? $"{left.Hours:D2}h {left.Minutes:D2}m"
                : $"{left.Days:D2}d {left.Hours:D2}h {left.Minutes:D2}m";

        foreach (var user in _users)
            user.Rect.AnchoredPosition -= new Vector2(UsersSpeed * Time.Delta, 0);

        var first = _users[_firstUserIndex];
        var bots = Data.CurrentBots ?? [];
        // At most one token wraps per frame, which is enough while a frame moves the row by less
        // than one gap of 126.
        if (first.Rect.AnchoredPosition.X >= FirstUserPosition || bots.Count == 0)
            return;

        first.Rect.AnchoredPosition += new Vector2(LastPositionDelta, 0);
        first.SetAvatar(AvatarOf(bots[_lastUserNumber % bots.Count]));
        _firstUserIndex = (_firstUserIndex + 1) % UsersCount;
        _lastUserNumber = (_lastUserNumber + 1) % bots.Count;
    }
}
