namespace Vorn.Cities;

/// <summary>The map: a road winds up a sea, with a city in each bend and clouds over what lies beyond.</summary>
public static class MapLayout
{
    /// <summary>How far a city's marker, on the middle line of the map, lies below the middle of its row.</summary>
    private const float MarkerDrop = 180;

    private const float MarkerSize = 140;

    /// <summary>How far below the top edge the banner and the back button hang.</summary>
    private const float BarDrop = 130;

    /// <summary>How far below the top edge the banner and the back button reach, with a little air.</summary>
    private const float BannerReach = BarDrop + 75 + 15;

    /// <summary>How high the clouds over the last city stand.</summary>
    private const float CloudsHeight = 760;

    private static readonly Color Sea = Color.Hex(0x2FA8F2);
    private static readonly Vector2 CityOffset = new(272, 240);
    private static readonly TextStyle Number = TextStyles.Outlined(64);

    private static readonly Template<LoadingKnob> Knob = new(node => node.Size(0).LoadingKnob(MarkerSize));

    private static readonly Template<MapCityView> Row = new(node => new()
    {
        LeftHolder = Side(node.Size(Canvas.DesignSize.X, AgglomerationViewContent.ItemDelta), "Left", -1),
        RightHolder = Side(node, "Right", 1),
        LoadingKnobTemplate = Knob,
        ScaleFactor = 100,
    });

    private static readonly Template<Node> Clouds = new("Clouds", node =>
    {
        node.Size(Canvas.DesignSize.X, CloudsHeight);
        for (var i = 0; i < 12; i++)
        {
            var (tier, column) = (3 - i / 3, i % 3 - 1);
            node.Picture(i % 2 == 0 ? "clouds/round" : "clouds/long", 860)
                .At(Edge.Bottom, column * 500 + (tier % 2 * 2 - 1) * 70, 290 + tier * 290 + Math.Abs(column) * 60)
                .With(new ClipPlayer(Motion.Bob(14, 3 + i % 4 * 0.6f)));
        }
        node.Picture(Surfaces.Knob(Palette.Steel), MarkerSize).At(Edge.Bottom, 0, AgglomerationViewContent.ItemDelta / 2 - MarkerDrop)
            .Icon("lock", 80).At(0, 6);
        return node;
    });

    private static readonly Template<CapMascotMap> Mascot = new(node => new()
    {
        MascotAnimator = MascotModels.League.Instantiate(node.Child("Stand").Turned(-8, 180, 0).Scaled(230)),
        IdleAnimationId = MascotAnimationIds.Idle,
        CoinAnimationId = MascotAnimationIds.Coin,
    });

    private static readonly Template<VirtualCamera> SkyCamera =
        new("SkyCamera", node => node.At(0, 200, 0).Turned(-40, 0, 0).Add(new VirtualCamera { Priority = 1000 }));

    public static readonly Template<AgglomerationScreen> Screen = new(node =>
    {
        var content = node.Stretch().Layer("Content").With(new HitArea()).With(new ClipPlayer());

        // The view scales the sea up by hundreds.
        var sea = content.Child("Sea", new Image { Color = Sea }).Size(12);
        var cover = content.Child("Cover", new WorldCover()).Hidden();
        var rows = new VerticalLayout();
        var list = content.ScrollList(rows).Named("MapList");
        content.Node.Add(new ClearOfTheEdges(rows));
        list.Content.AnchorMin = Edge.BottomLeft;
        list.Content.AnchorMax = Edge.BottomRight;
        list.Content.Pivoted(Edge.Bottom).At(0, 0);

        var title = content.Banner("Brim Vale", 560).At(Edge.Top, 0, -BarDrop);
        var corner = content.Child("Back").At(Edge.TopLeft, 94, -BarDrop);
        var back = corner.RoundButton("BackButton", Palette.Red, "back", 140);
        return new()
        {
            Condition = new NoneCondition(),
            Holders = [],
            AgglomerationCamera = SkyCamera,
            View = node.Add(new AgglomerationScreenView
            {
                Animation = new AnimationOtherWrapper(content.Require<ClipPlayer>())
                {
                    ForwardClip = new Clip("Show").Alpha(content, (0, 0), (0.25f, 1)).Show(cover, from: 0.25f),
                    BackwardClip = new Clip("Hide").Alpha(content, (0, 1), (0.2f, 0)).Hide(cover),
                },
                HolderAnimation = Motion.Together(Motion.Slide(title, 0, 240), Motion.Pop(corner)),
                BackgroundRenderer = sea.Node,
                AgglomerationView = content.Add(new AgglomerationViewContent
                {
                    VerticalScroll = list,
                    DecelerationSpeed = 0.01f,
                    BackButton = back,
                    BackButtonRenderer = back.Face,
                    MapCitySettings = new MapCitySettings(MapPoints.BatchAddresses),
                    RowTemplate = Row,
                    CloudsTemplate = Clouds,
                    MascotTemplate = Mascot,
                    MascotUniversalOffset = new Vector3(0, MarkerSize * 0.36f, -300),
                }),
            }),
        };
    });

    /// <summary>Reads and paints the map's drawings on other threads, so that the first opening of the map need not.</summary>
    public static void PrepareArt() => _ = UiWarmUp.Prepare(
        flat: ((string[])["map/waves", "map/shallows", "clouds/round", "clouds/long"]).Select(Sprite.Load),
        standing: ((string[])["map/road", "map/road-travelled"]).Select(Sprite.Load).Concat(MapPoints.Sights));

    /// <summary>A side has its origin on the marker. <paramref name="sign"/> is 1 for the right and -1 for the left.</summary>
    private static MapCityHolderView Side(Node row, string name, int sign)
    {
        var side = row.Child(name).Size(0).At(0, -MarkerDrop).Hidden();
        side.Child("Waves", new Image("map/waves")).Size(1440, 600).At(0, MarkerDrop).Scaled(sign, 1, 1);
        side.Child("Shallows", new Image("map/shallows")).Size(640, 400).At(sign * CityOffset.X, CityOffset.Y - 85);

        // The road is drawn lying down, because pictures fill from the left.
        var road = side.Child("Road").Size(0).Scaled(sign, 1, 1).Child("Upright").Turned(90);
        Flat(road, "map/road", new Vector2(600, 400), new Vector2(0, 0.2f));
        var line = Flat(road, "map/road-travelled", new Vector2(600, 400), new Vector2(0, 0.2f));

        var holder = side.Child("City").At(sign * CityOffset.X, CityOffset.Y, 0);

        // A tap on a city that is still locked, or on its name, tells which city opens it; the others take no tap. Locked
        // cities lie up the map from the player's, so the bubble hangs below the name.
        var lockedCity = side.Child("LockedCity").Size(480, 510).At(sign * CityOffset.X, CityOffset.Y - 55);
        var lockedTooltip = lockedCity.InfoTooltip("tooltip_locked_city", width: 560, below: true, shift: -sign * 130);
        var plate = side.Pill(Palette.Grape, 480, 88).At(sign * 270, 0);
        side.Picture(Surfaces.Knob(Palette.Steel), MarkerSize);
        var cross = side.Child("Reached", new SpriteRenderer(Surfaces.Knob(Palette.Gold)) { Size = new Vector2(MarkerSize) })
            .At(0, 0, -250);
        return side.Add(new MapCityHolderView
        {
            ObjectHolder = holder,
            CityName = plate.Caption("", TextStyles.Outlined(48), 390).At(sign * 18, 2),
            CityIndexName = side.Caption("", Number, 100).At(0, 8),
            LockedCityButton = lockedCity.Require<Button>(),
            LockedCityTooltip = lockedTooltip,
            FillLineImage = line,
            FillCrossImage = cross,
            FontMaterialGrey = Number with { Color = Palette.Steel.Light },
            FontMaterialGold = Number with { Color = Palette.Cream.Light, BottomColor = Palette.Gold.Light },
            FontMaterialBlue = Number with { BottomColor = Palette.Sky.Light },
        });
    }

    /// <summary>
    /// The sea that the rows need at the bottom and the top of the list, so that a city's name and number stand clear of
    /// the banner and of the edges of a screen of <paramref name="height"/> where the map opens and at either end.
    /// </summary>
    private static Insets Padding(float height)
    {
        const float Pitch = AgglomerationViewContent.ItemDelta, Name = Pitch / 2 - MarkerDrop, Reach = MarkerSize / 2;

        // At the bottom, and where the map opens, a row's lower edge lies on the screen's. The rows are lifted until
        // the highest name that is clear of the banner has the next one wholly above the top edge.
        var highest = Name + Pitch * MathF.Floor((height - BannerReach - Reach - Name) / Pitch);
        var bottom = Math.Max(0, height + Reach - highest - Pitch);

        // At the top, the clouds' upper edge lies on the screen's. A name that the bottom edge would cut is sunk below it.
        var lowest = (height - CloudsHeight - Pitch + Name) % Pitch;
        var top = lowest < Reach ? lowest + Reach : lowest > Pitch - Reach ? lowest - Pitch + Reach : 0;
        return new Insets(0, top, 0, bottom);
    }

    private static SpriteRenderer Flat(Node parent, string art, Vector2 size, Vector2 pivot) =>
        parent.Child("Picture", new SpriteRenderer(Sprite.Load(art)) { Size = size, Pivot = pivot });

    private sealed class ClearOfTheEdges(VerticalLayout rows) : Component
    {
        protected override void OnCreated() => OnRectChanged();

        protected override void OnRectChanged() => rows.Padding = Padding(Rect.Area.Height);
    }
}
