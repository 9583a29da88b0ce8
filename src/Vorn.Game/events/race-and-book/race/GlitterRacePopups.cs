using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>Every race popup takes a new one of these.</summary>
public sealed class GlitterRacePopupModel : PendingPopupModel;

/// <summary>A racer's token on the track and in the lists: a face and a place.</summary>
public sealed class GlitterRaceUser : UIComponent
{
    public required Label PlaceText { private get; init; }
    public required Image Avatar { private get; init; }

    public void SetAvatar(Sprite? sprite) => Avatar.Sprite = sprite;

    public void SetPlace(int place) => PlaceText.Text = place.ToString(CultureInfo.InvariantCulture);

    /// <summary>Beside a list of places a racer needs no badge of its own.</summary>
    public void HidePlace() => PlaceShown = false;

    /// <summary>Whether the badge with its place is in sight.</summary>
    public bool PlaceShown
    {
        get => PlaceText.Node.Parent!.Active;
        set => PlaceText.Node.Parent!.Active = value;
    }
}

/// <summary>What the four race popups share: the race's look, the player's racer and the pool in the race's currency.</summary>
public abstract class GlitterRaceBasePopupView : StandartPendingPopupView
{
    public required SkinsConfiguration Skins { protected get; init; }
    public required ITemplate<GlitterRaceUser> RacerTemplate { protected get; init; }
    public Label? RewardText { protected get; init; }
    public Image? RewardImage { protected get; init; }
    public GlitterRaceUser? Player { protected get; init; }
    public required Label TimerText { protected get; init; }
    public Label? RaceName { private get; init; }
    public required Image Logo { private get; init; }
    public IReadOnlyList<Node> TokenObjects { private get; init; } = [];

    /// <summary>What stands in the place of the token objects in a race that pays no tokens.</summary>
    public IReadOnlyList<Node> TokenlessObjects { private get; init; } = [];

    protected static GlitterRaceService Race => ServiceLocator.GetService<GlitterRaceService>();
    protected static GlitterRaceData Data => Race.Data;
    protected static GlitterRaceConfiguration Configuration => Race.Configuration;
    protected static IReadOnlyDictionary<string, Sprite> Avatars => ServiceLocator.GetService<PlayerService>().DefaultPlayerAvatar;
    protected static bool IsCoinsRace => Race.Currency == CurrencyTypeToString.CoinsId;
    protected static Sprite CurrencySprite => Sprite.Load(IsCoinsRace ? "icons/coin" : "icons/energy");
    protected string RaceType { get; private set; } = "";

    protected static Sprite? AvatarOf(GlitterRaceData.User? user) =>
        user?.Avatar is { } id && Avatars.TryGetValue(id, out var sprite) ? sprite : null;

    /// <summary>The player's own portrait, as the profile and the leagues show it.</summary>
    protected static Sprite PlayerAvatar => ServiceLocator.GetService<PlayerService>().Player.Value.GetPortraitSprite();

    public override void Initialize()
    {
        base.Initialize();
        RaceType = Race.RaceType;
        Logo.Sprite = Sprite.Load(Skins.RaceSkin(RaceType).Logo);
        RaceName?.Text = Race.RaceName;
        Player?.SetAvatar(PlayerAvatar);
        RewardImage?.Sprite = CurrencySprite;
        foreach (var tokens in TokenObjects)
            tokens.Active = Race.TokensAvailable;
        foreach (var node in TokenlessObjects)
            node.Active = !Race.TokensAvailable;
        DrawPopup().Forget(this);
    }

    /// <summary>Fades the popup out and lets taps through it.</summary>
    public async Task SetCanvasVisual(float targetValue, float duration, CancellationToken token)
    {
        await Tween.To(() => CanvasGroup.Alpha, value => CanvasGroup.Alpha = value, targetValue, duration).Eased(Ease.Linear).AsTask(token);
        CanvasGroup.BlocksInput = false;
    }

    protected abstract Task DrawPopup();

    /// <summary>The time the race has left; a finished race says so.</summary>
    protected override void OnUpdate()
    {
        if (Race.Initialized && Race.IsTimeUpdated)
            TimerText.Text = Race.State == GlitterRaceState.Finished ? "FINAL" : Countdown(Race.GetTimeSpanToEnd());
    }

    /// <summary>Under a minute "00h 01m", under a day hours and minutes, else days and hours.</summary>
    protected static string Countdown(TimeSpan span) => span.TotalMinutes < 1 ? "00h 01m"
        : span.TotalDays < 1 ? $"{span.Hours:D2}h {span.Minutes:D2}m"
        : $"{span.Days:D2}d {span.Hours:D2}h";

    /// <summary>A share of a pool in percent, as "12.5%".</summary>
    protected static string Percent(float share) =>
        (share / 100).ToString("P1", new NumberFormatInfo { PercentPositivePattern = 1, PercentDecimalDigits = 1 });
}

internal static class RaceLabels
{
    /// <summary>Gives a label's letters a colour of their own; the label's tint only darkens its style's.</summary>
    public static void Paint(this Label label, Color color) => label.Style = label.Style with { Color = color };
}
