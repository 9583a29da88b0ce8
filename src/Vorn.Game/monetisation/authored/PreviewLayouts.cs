namespace Vorn.Monetisation;

/// <summary>The visuals of the advert offers: each holds an advert button, in both of its faces.</summary>
public static class PreviewLayouts
{
    /// <summary>The energy balloon in both looks, over the whole lobby; only its button takes a tap.</summary>
    public static readonly Template<BalloonPreview> Balloon = new("EnergyBalloon", node =>
    {
        node.Stretch();
        var fly = node.Child("BalloonFly").Size(240, 420);
        fly.Picture("adverts/balloon", 220).Size(220, 352).At(0, 40).Node.With(new ClipPlayer(Motion.Bob(seconds: 1.4f)));
        var flyReward = RewardTag(fly.Child("Reward").At(0, 90));
        var flyHolder = fly.Child("ButtonHolder").At(0, -190).Node;

        var mascot = node.Child("MascotFly").Size(420, 520);
        var figure = MascotFigures.All[(int)MascotEmotion.Happy].Instantiate(mascot.Child("Figure").At(0, 40).Scaled(0.42f).Node);
        var mascotReward = RewardTag(mascot.Child("Reward").At(0, 340));
        var mascotHolder = mascot.Child("ButtonHolder").At(0, -190).Node;

        var button = node.VideoButton("BalloonButton", 240, 104, "FREE");
        return new()
        {
            SkipitsButton = button,
            FlyRvPreview = fly.Node.Add(new FlyRvPreview { RewardText = flyReward, ButtonHolder = flyHolder }),
            MascotFlyRvPreview = mascot.Node.Add(new MascotFlyRVPreview { RewardText = mascotReward, ButtonHolder = mascotHolder, Figure = figure }),
        };
    });

    /// <summary>A bare advert button, as a build card or a locked cap carries it.</summary>
    public static readonly Template<FreeButtonRvPreview> FreeButton = new("FreeVideo", node =>
    {
        node.Stretch();
        return new() { SkipitsButton = node.VideoButton("VideoButton", 190, 80, "FREE") };
    });

    /// <summary>A small advert button on a locked cap of an album.</summary>
    public static readonly Template<FreeButtonRvPreview> CapOffer = new("CapVideo", node =>
    {
        node.Stretch();
        return new() { SkipitsButton = node.VideoButton("VideoButton", 120, 74, "") };
    });

    /// <summary>An advert button for the extra energy of a new city, with the whole amount on it.</summary>
    public static readonly Template<TextButtonRVPreview> EnergyOffer = new("EnergyVideo", node =>
    {
        node.Size(400, 150);
        var button = node.VideoButton("VideoButton", 400, 150, " ");
        var text = button.Node.Child("Amount").At(50, 6).Caption("", TextStyles.Button, 230);
        text.Sprites = [Sprite.Load("icons/energy")];
        return new() { SkipitsButton = button, TextRV = text, Format = "+{0} <sprite=icons/energy>", AppearAnimation = Motion.Pop(button) };
    });

    /// <summary>The pack upgrade: the next pack's outline beside an advert button.</summary>
    public static readonly Template<UpgradePackageRVPreview> PackUpgrade = new("PackUpgradeVideo", node =>
    {
        var next = node.Picture((Sprite?)null, 150).At(-190, 20);
        var button = node.VideoButton("VideoButton", 300, 120, "UPGRADE").At(90, 0);
        return new() { SkipitsButton = button, RvNextPackageImage = next };
    });

    /// <summary>
    /// An offer of axes in the mystery book, in its waiting look with a countdown, which it leaves once it finds the
    /// offer available.
    /// </summary>
    public static readonly Template<MysteryBookButtonWithTimeout> MysteryBookOffer = new("MysteryBookVideo", node =>
    {
        node.Size(180, 84);
        var active = node.Child("Active").Hidden();
        var button = active.VideoButton("VideoButton", 170, 72, " ");
        var reward = button.Node.Child("Reward").At(26, 2);
        reward.Icon("axe", 42).At(-24, 0);
        var amount = reward.Caption("", TextStyles.Outlined(40), 60).At(22, 0);
        var pending = node.Child("Pending");
        pending.Pill(Palette.Steel, 170, 60);
        pending.Icon("clock", 32).At(-64, 1);
        var timer = pending.Caption("", TextStyles.Outlined(28), 120).At(16, 1);
        return new() { SkipitsButton = button, RewardLabel = amount, Timer = timer, ActiveItem = active.Node, PendingItem = pending.Node };
    });

    /// <summary>The energy that a balloon carries, on a tag.</summary>
    private static Label RewardTag(Node tag)
    {
        tag.Pill(Palette.Grape, 210, 80);
        tag.Icon("energy", 64).At(-62, 4);
        return tag.Caption("", TextStyles.Body, 120).At(30, 2);
    }
}
