/*
 * Builds three loading screens that look alike and differ only in the view class that drives them.
 * Each template passes Curtain a function that creates its view; Curtain builds the sky, the cloud
 * banks and the badge, and gives that function the animation, the clouds and the node for the
 * progress bar. One pair of clips is filled in along the way: "Close" plays forward to cover the
 * screen, "Open" backward to clear it.
 */
namespace Vorn.UI;

/// <summary>The three loading screens: banks of cloud roll in from both sides, and the mascot bounces on top.</summary>
public static class Curtains
{
    /// <summary>
    /// Two banks to a row make 14. An odd number leaves a true middle row, from which the lag below
    /// spreads evenly.
    /// </summary>
    private const int Rows = 7;
    private const float Travel = 1300;

    private static readonly Template<LoadingProgress> Progress = new(node =>
        new(node.Size(760, 96).Groove(760, 96).Caption("", TextStyles.Body).Stretch(36, 8, 36, 10)));

    public static readonly Template<LoadingScreen> Loading = new(node => new()
    {
        View = Curtain(node, (animation, clouds, root) => new LoadingScreenView
        {
            Animation = animation,
            Clouds = clouds,
            LoadingRoot = root,
            LoadingProgressTemplate = Progress,
        }),
    });

    public static readonly Template<LoadingScreenArena> Arena = new(node => new()
    {
        View = Curtain(node, (animation, clouds, root) => new LoadingScreenArenaView
        {
            Animation = animation,
            Clouds = clouds,
            LoadingRoot = root,
            LoadingProgressTemplate = Progress,
        }),
    });

    public static readonly Template<MapLoadingScreen> Map = new(node => new()
    {
        View = Curtain(node, (animation, clouds, root) => new MapLoadingScreenView
        {
            Animation = animation,
            Clouds = clouds,
            LoadingRoot = root,
            LoadingProgressTemplate = Progress,
        }),
    });

    /// <summary>Builds the sky, its clouds and the badge, and dresses them in the view that <paramref name="make"/> gives.</summary>
    private static TView Curtain<TView>(Node screen, Func<IAnimation, List<RectTransform>, Node, TView> make) where TView : LoadingScreenView
    {
        var view = screen.Stretch().Layer("Curtain").With(new HitArea());
        // Backdrop shades from Light to Dark, so putting Base in Dark keeps the foot of the sky
        // from turning deep blue.
        var sky = view.Backdrop(Palette.Sky with { Dark = Palette.Sky.Base });
        var cover = sky.Child("Cover", new WorldCover()).Hidden();
        // The cover appears at 0.45 s, just as the sky becomes opaque, so its switching on is not
        // seen through the sky.
        var close = new Clip("Close").Alpha(sky, (0.15f, 0), (0.45f, 1)).Show(cover, from: 0.45f);
        var open = new Clip("Open").Alpha(sky, (0.05f, 1), (0.3f, 0)).Hide(cover);
        var clouds = new List<RectTransform>();
        for (var i = 0; i < Rows * 2; i++)
        {
            // Each row gets one bank per side, and the side that comes first alternates: i = 0, 1,
            // 2, 3 gives rows 0, 0, 1, 1 and sides -1, 1, 1, -1.
            var (row, side) = (i / 2, (i + i / 2) % 2 * 2 - 1);
            var place = new Vector2(0.5f + side * (0.24f + 0.05f * (row % 3)), 1.02f - (i + 0.2f) / (Rows * 2 - 0.6f));
            var bank = view.Child("Bank").At(place, 0, 0);
            var shade = Color.Lerp(Palette.Sky.Light, Color.White, 0.72f + 0.28f * (i % 2));
            // The view gets the picture while the clips move the bank around it, so the two
            // movements add up instead of overwriting each other. The test gives round clouds to
            // the left side and long ones to the right.
            clouds.Add(bank.Picture(row % 2 == i % 2 ? "clouds/round" : "clouds/long", 1000 + 60 * (i % 3)).Tinted(shade)
                .Scaled(side, 1, 1).Rect);

            // The middle row, 3, leads and the outer rows, 0 and 6, trail by 0.075 s, so the last
            // bank settles at 0.575 s.
            var lag = 0.025f * Math.Abs(row - Rows / 2);
            close.Offset(bank, (lag, side * Travel, 0), (lag + 0.5f, 0, 0, Ease.OutCubic));
            open.Offset(bank, (lag, 0, 0), (lag + 0.45f, side * Travel, 0, Ease.InCubic));
        }

        var badge = view.Child("Badge").Size(0);
        badge.Glow(Color.White, 1100);
        badge.Mascot(MascotEmotion.HappySmall).Scaled(0.75f).At(0, -230).With(new ClipPlayer(Hop()));
        close.Scale(badge, (0.25f, 0), (0.55f, 1, Ease.OutBack));
        open.Scale(badge, (0, 1), (0.2f, 0, Ease.InBack));
        view.Add(new ClipPlayer());
        return view.Add(make(new AnimationWrapper { ForwardClip = close, BackwardClip = open }, clouds, badge.Child("Progress").At(0, -330)));
    }

    private static Clip Hop() =>
        new Clip("Hop").Offset("", (0, 0, 0), (0.3f, 0, 46, Ease.OutQuad), (0.6f, 0, 0, Ease.InQuad)).Looping();
}
