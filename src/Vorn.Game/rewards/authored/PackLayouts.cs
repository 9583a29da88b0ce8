using static Vorn.UI.Palette;

namespace Vorn.RewardSystem;

/// <summary>The stage on which a pack is opened.</summary>
public static class PackLayouts
{
    public static readonly Template<PogPackPopup> Popup = new(node => new()
    {
        View = node.Stretch().Add(new PogPackPopupView { AnimationShowHide = new EmptyAnimation(), RewardParent = node }),
    });

    public static readonly Template<PogPackRewardView> View = new(node =>
    {
        var backdrop = node.Stretch().Layer("Backdrop");
        var tint = backdrop.Child("Tint", new Image()).Stretch(-400);
        backdrop.Glow(Cream.Base.WithAlpha(0.35f), 1700);
        var open = node.BareButton("OpenPackButton", 0, 0).Stretch();
        open.Interactable = false;

        var caption = node.Child("Caption").At(0, 720);
        var counter = node.Child("Reputation").At(0, 720).Scaled(0.6f);
        counter.Groove(420, 110).At(30, 0);
        var star = counter.Icon("star", 170).At(-170, 4);
        var album = node.Child("Album").At(0, -720);
        var tap = node.Child("Tap").At(0, -600);
        tap.Caption("Tap to open!", TextStyles.Title).Breathing();
        return new()
        {
            RewardAnimation = new EmptyAnimation(),
            Header = Header(caption.Child("Header"), tint),
            YourRewardTextAnimation = Motion.Slide(caption, 0, 200),
            HolderBackgroundAnimation = Motion.Fade(backdrop),
            TapToOpenTextAnimation = Motion.Pop(tap),
            OpenPackButton = open,
            OpenButtonTextTransform = tap,
            OpenButtonYPosForRv = -820,
            PackageAlbumButton = AlbumButton(album),
            ReputationCounter = counter.Add(new ReputationCounter
            {
                Counter = counter.Caption("", TextStyles.Title, 280).At(60, 2),
                CanvasGroup = counter.Add(new CanvasGroup { Alpha = 0 }),
                Icon = star.Rect,
            }),
            ReputationCurrencyDisplay = star.Landing(CurrencyID.Reputation),
            UpgradePackageRvController = node.Child("UpgradeOffer", new UpgradePackageRVController()).At(0, -620),
            LightSettingsContainer = new(LightSetups.Day with { Intensity = 1.1f }),
            NewAlbum = node.Caption("", TextStyles.Button, 980).At(0, -620).Tinted(Gold.Light.WithAlpha(0)),
            Pack = PackModel.Pack(node.Child("Pack"), star.Rect, album),
        };
    });

    public static readonly Template<PogPackPreview> Preview = RewardPictures.Picture<PogPackPreview>(stage =>
    {
        var picture = stage.Picture(sprite: (Sprite?)null, 200);
        return new(picture, AnimationContainer.Forward(Motion.Pop(picture)));
    });

    public static PackageAlbumButton AlbumButton(Node node)
    {
        var slide = node.Child("Slide");
        var recoil = slide.Child("Recoil").Size(230);
        recoil.Glow(Cream.Light.WithAlpha(0.6f), 420);
        var book = recoil.Icon("album", 230);
        var badge = recoil.Child("Counter").At(92, 92).Scaled(1.4f);
        var move = Motion.Slide(slide, 0, -380);
        move.Initialize(node);
        var gulp = new Clip().Scale(book, (0, 1), (0.08f, 1.22f), (0.24f, 1, Ease.OutBack));
        var count = badge.Badge("", 72);
        return node.Add(new PackageAlbumButton
        {
            AddPogAnimation = new AnimationOtherWrapper(book.Node.Add(new ClipPlayer())) { ForwardClip = gulp },
            MoveAnimation = move,
            CounterAnimation = Motion.Pop(count.Node.Parent ?? badge),
            CountNewPogs = count,
            RecoilTransform = recoil.Rect,
        });
    }

    private static PogPackRewardHeader Header(Node node, Image background)
    {
        var ribbon = node.Pill(Steel, 400, 76).At(0, -112);
        var ribbonUpgrade = ribbon.Pill(Steel, 400, 76).Tinted(Color.White.WithAlpha(0));
        ribbon.Caption("Your reward", TextStyles.Body, 360).At(0, -2);
        var plate = node.Plate(Steel, 640, 170);
        var plateUpgrade = plate.Plate(Steel, 640, 170).Tinted(Color.White.WithAlpha(0));
        return node.Add(new PogPackRewardHeader
        {
            HeaderText = plate.Caption("", TextStyles.Outlined(92), 560).At(0, 12),
            HeaderImage = plate,
            RibbonImage = ribbon,
            HeaderImageUpgrade = plateUpgrade,
            RibbonImageUpgrade = ribbonUpgrade,
            BackgroundImage = background,
        });
    }
}
