namespace Vorn.Workbench;

internal sealed class SeasonChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        Looks(game, shot);

        // The season opens with its track, which glides down to the first step.
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(SeasonService));
        game.Away();
        game.UntilLoaded();
        game.Until(nameof(SeasonPopup));
        game.Wait(1.2);
        shot("popup-season-opening");
        game.Wait(2.5);
        shot("popup-season-started");
        game.Tap("OkButton");
        game.UntilGone(nameof(SeasonPopup));

        game.Give(CurrencyID.Energy, 500);
        game.Give(CurrencyID.Seasons, 1);
        game.Wait(1.5);
        shot("screen-lobby-season");

        // Points past three steps' targets pay the three at the next slam, in one rewards popup.
        game.Give(CurrencyID.Seasons, 8);
        Slam(game);
        game.Until(nameof(UniversalRewardsPopup), 60);
        game.Wait(2.5);
        shot("popup-season-rewards");
        Collect(game);
        game.Wait(1.5);
        shot("screen-lobby-season-after-steps");

        game.Tap("SeasonButton");
        game.Until(nameof(SeasonPopup));
        game.Wait(1.5);
        shot("popup-season");
        game.Tap("CloseButton");
        game.UntilGone(nameof(SeasonPopup));

        // Six more steps: energy, coins and two packs of higher rarities, opened one after the other.
        game.Give(CurrencyID.Seasons, 48);
        Slam(game);
        game.Until(nameof(UniversalRewardsPopup), 90);
        game.Wait(2.5);
        shot("popup-season-rewards-packs");
        Collect(game, shotOfPack: () => shot("pack-season-unique"));

        // The last step pays the glitter pack and finishes the season.
        game.Give(CurrencyID.Seasons, 15);
        Slam(game);
        game.Until(nameof(UniversalRewardsPopup), 60);
        game.Wait(2.5);
        shot("popup-season-rewards-last");
        Collect(game);
        game.Until(nameof(SeasonPopup), 60);
        game.Wait(1.5);
        shot("popup-season-finished");
        game.Tap("OkButton");
        game.Until(() => Sight.Texts.Contains("Sunny Splash"), "the next season");
        game.Wait(4);
        shot("popup-season-next");
    }

    /// <summary>Each season's cap over its emblem, one season to a column.</summary>
    private static void Looks(HeadlessGame game, Action<string> shot)
    {
        var caps = HeadlessGame.Service<CapsConfigurationService>().Library.SeasonCaps;
        var canvas = HeadlessGame.Service<CameraService>().GetMainCanvas();
        var paper = canvas.Child("SeasonLooks", new Image { Color = Palette.Cream.Base }).Stretch();
        foreach (var (column, season) in Seasons.Configuration().SeasonLibrary.Seasons.Index())
        {
            var x = (column - 1) * 330f;
            paper.Child("Cap", new Image { Sprite = Sprite.Load(caps[season.Id].SpriteRef) }).Size(300).At(x, 260);
            paper.Child("Emblem", new Image { Sprite = season.MainIconSprite }).Size(220).At(x, -60);
            paper.Caption(season.SeasonFullName, TextStyles.PaperTitle, 320).At(x, -260);
        }
        game.Wait(0.5);
        shot("season-looks");
        paper.Node.Destroy();
    }

    /// <summary>Collects the rewards popup, and opens each of its packs.</summary>
    private static void Collect(HeadlessGame game, Action? shotOfPack = null)
    {
        game.Tap("CollectButton");
        game.UntilGone(nameof(UniversalRewardsPopup), 30);
        for (var wait = 0; wait < 90 && (Sight.OpenPopups.Any(popup => popup != nameof(SeasonPopup)) || wait < 4); wait++)
        {
            // A pack may complete an album, which has its own celebration; one whose prize costs an advert is closed.
            if (Sight.Tappable.Any(node => node.Name == "ClaimButton"))
                game.Tap("ClaimButton");
            else if (Sight.OpenPopups.LastOrDefault() == nameof(CollectionCompletePopup)
                     && Sight.Tappable.Any(node => node.Name == "CloseButton"))
                game.Tap("CloseButton");
            if (Sight.Tappable.Any(node => node.Name == "OpenPackButton"))
            {
                shotOfPack?.Invoke();
                shotOfPack = null;
                game.Tap("OpenPackButton");
            }
            game.Wait(0.5);
        }
    }

    private static void Slam(HeadlessGame game)
    {
        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the slam button");
        game.Hold("SlamButton", 0.6);
    }
}
