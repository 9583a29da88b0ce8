using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The advert buttons of the coin dozer's boosters: each with its picture, its amount and its countdown.</summary>
public static class DozerBoosters
{
    private const float Width = 240;
    private const float Height = 120;

    public static readonly Template<CoinDozerRVButton> Hammer = new("HammerVideo", node => Booster(node, "hammer", "HIT"));

    public static readonly Template<CoinDozerRVButton> Tokens = new("TokensVideo", node => Booster(node, "token", ""));

    public static readonly Template<CoinDozerBombRVButton> Bomb = new("BombVideo", node =>
    {
        var look = node.Size(Width, Height).Add(new CanvasGroup());
        var video = node.VideoButton("VideoButton", Width, Height, " ");
        var (text, timer, countdown) = Labels(video.Node, "bomb", "BOMB");
        var bought = node.BareButton("BoughtBombButton", Width, Height);
        bought.Face.Plate(Red, Width, Height);
        bought.Face.Icon("bomb", 84).At(-50, 6);
        var amount = bought.Face.Caption("", TextStyles.Button, 100).At(50, 4);
        bought.Node.Active = false;
        return new CoinDozerBombRVButton
        {
            SkipitsButton = video,
            Text = text,
            TimerText = timer,
            TimerHolder = countdown,
            Look = look,
            BoughtButton = bought,
            BoughtAmount = amount,
            VideoPart = video.Node,
        };
    });

    /// <summary>The same reward once more when the tokens run out, beside the panel's collect button.</summary>
    public static readonly Template<CoinDozerRVButton> OutOfTokens = new("OutOfTokensVideo", node =>
    {
        var look = node.Size(300, 140).Add(new CanvasGroup());
        var video = node.VideoButton("VideoButton", 300, 140, " ");
        var text = video.Node.Child("Amount").At(40, 8).Caption("", TextStyles.Button, 150);
        var timer = video.Node.Child("Timer").At(0, -92).Caption("", TextStyles.Small, 240);
        return new CoinDozerRVButton { SkipitsButton = video, Text = text, TimerText = timer, Look = look };
    });

    private static CoinDozerRVButton Booster(Node node, string icon, string word)
    {
        var look = node.Size(Width, Height).Add(new CanvasGroup());
        var video = node.VideoButton("VideoButton", Width, Height, " ");
        var (text, timer, countdown) = Labels(video.Node, icon, word);
        return new CoinDozerRVButton { SkipitsButton = video, Text = text, TimerText = timer, TimerHolder = countdown, Look = look };
    }

    /// <summary>
    /// The booster's picture peeking over the button's left corner, clear of the skip-its badge on the right one, its
    /// word or amount on it, and its countdown below.
    /// </summary>
    private static (Label Text, Label Timer, Node Countdown) Labels(Node button, string icon, string word)
    {
        button.Child("Picture").At(-Width * 0.34f, Height * 0.58f).Icon(icon, 84);
        var text = button.Child("Word").At(Width * 0.14f, 4).Caption(word, TextStyles.Outlined(42), 140);
        var countdown = button.Child("Countdown").At(0, -Height * 0.7f);
        countdown.Pill(Grape, 200, 54);
        var timer = countdown.Caption("", TextStyles.Small, 180);
        countdown.Node.Active = false;
        return (text, timer, countdown.Node);
    }
}
