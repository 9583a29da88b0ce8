/*
 * Builds the arena's screens and popups outside the duel, together with the lobby button, as
 * templates that hand their parts to view components. Small builders such as Stake, Podium,
 * RangeCell and RewardTile make the repeated pieces and return the component or the nodes that a
 * view needs. Row and Toast are templates that a view receives uninstantiated, and the hub also
 * makes one Row itself for the player's pinned place. Pieces that depend on state, such as locks,
 * badges and reward tiles, are created up front and hidden, so showing data means switching nodes
 * on. Sizes depend on one another through the constants, so a changed height has to be followed
 * through the sums that use it.
 */
using static Vorn.UI.Palette;

namespace Vorn.Arena;

/// <summary>The arena's hub, its stake popup, its league popups and its button in the lobby.</summary>
public static class ArenaLeagueLayouts
{
    /// <summary>
    /// The width equals the board's 960 less its insets of 20 on either side, and the height also
    /// goes into the position of the pinned row.
    /// </summary>
    private const float RowWidth = 920, RowHeight = 112;

    /// <summary>A place range of the league rewards, and the line that the player's range adds for its ranking.</summary>
    private const float RangeWidth = 620, RangeHeight = 200, RankingHeight = 56;
    /// <summary>
    /// Podium indexes its arrays of positions and tones up to this count, so raising it needs a new
    /// entry in each of them.
    /// </summary>
    private const int PodiumPlaces = 3;

    /// <summary>
    /// A size of 38 and a width of 330 for the name keep it between the portrait and the coins.
    /// </summary>
    private static readonly TextStyle RowName = TextStyles.Paper with { Size = 38 };

    /// <summary>The board's lower edge above the bottom of the display: clear of a lesson balloon at the bottom, by about 20.</summary>
    private const float BoardBottom = 500;

    /// <summary>The board's upper edge below the top of the display, just under the podium.</summary>
    private const float BoardTop = 880;

    /// <summary>Between the board and the player's own row under it.</summary>
    private const float PinnedGap = 16;

    /// <summary>
    /// One template for the board's rows and for the player's pinned row, so a change here shows in
    /// both.
    /// </summary>
    private static readonly Template<ArenaLeaguesUserView> Row = new("Row", node =>
    {
        node.Size(RowWidth, RowHeight);
        // Created with no size and then stretched, so the background follows the size of the row.
        var background = node.Block(Cream.Light, 0, 0, radius: 36).Named("Background").Stretch();
        var number = node.Disc(Grape.Base, 88).At(Edge.Left, 60, 0);
        var place = number.Caption("", TextStyles.Body, 80).At(0, 2);
        var portrait = node.Picture(Surfaces.Knob(Grape), 96).At(Edge.Left, 170, 0);
        var avatar = portrait.Avatar(78, 4, 82);
        var name = node.Caption("", RowName, 330).Aligned(Edge.Left).At(Edge.Left, 400, 14);
        var level = node.Caption("", TextStyles.PaperSmall, 200).Aligned(Edge.Left).At(Edge.Left, 330, -26);
        // On the foot of the portrait, where it hides neither the name nor the level beside it.
        var you = node.Badge("YOU", 96, Red).Node.Parent!.At(Edge.Left, 170, -40).Hidden();
        // The groove runs from 675 to 905 of the row's 920, and its coin sticks out to 637. The
        // name ends at 565, which leaves some 70 units free.
        var coins = node.Groove(230, 70).At(Edge.Right, -130, 0);
        coins.Icon("coin", 76).At(Edge.Left, 8, 0);
        var amount = coins.Caption("", TextStyles.Body, 150).At(24, 2);
        // YouHolder is the parent of the node that Badge gives back, so switching it takes the
        // whole badge and not just a part of it.
        return node.Add(new ArenaLeaguesUserView
        {
            NumberText = place,
            AvatarImage = avatar,
            BackgroundMainImage = background,
            BackgroundNumberImage = number,
            NicknameText = name,
            LevelText = level,
            CoinsText = amount,
            YouHolder = you,
        });
    });

    /// <summary>
    /// The view gets this template itself, along with a holder to put messages in; nothing here
    /// creates one in advance.
    /// </summary>
    private static readonly Template<NotAvailableMessageBarView> Toast = new("NotEnoughEnergy", node =>
    {
        var label = node.Groove(700, 110).Caption("", TextStyles.Button, 640);
        // Rises by 160 units in 1.6 seconds and stays opaque for the first 1.2, so the text can be
        // read before it fades in the last 0.4. Both tracks end together.
        var rise = new Clip("Rise").Move("", (0, new Vector3(0, 0, 0)), (1.6f, new Vector3(0, 160, 0))).Alpha(label, (0, 1), (1.2f, 1), (1.6f, 0));
        return node.Add(new NotAvailableMessageBarView { MessageText = label, MessageAnimation = node.Add(new ClipPlayer(rise)) });
    });

    public static readonly Template<ArenaLeaguesScreen> Screen = new(node =>
    {
        var content = node.Stretch().Layer("Content");
        content.Backdrop(Grape);
        // The header is 860 high and ends 20 above the board. Its children hang from its top edge,
        // so a change of BoardTop does not move them; the room for the podium has to be checked by
        // hand.
        var header = content.Child("Header").Dock(Edge.Top, BoardTop - 20);
        var glow = header.Glow(Gold.Light, 560).At(Edge.Top, 0, -150);
        header.Rays(Gold.Light.WithAlpha(0.4f), 640).At(Edge.Top, 0, -150);
        // Starts without a sprite; the view receives the image as LeagueIcon.
        var icon = header.Picture((Sprite?)null, 230).At(Edge.Top, 0, -150).Breathing();
        var name = header.Banner("", 620).At(Edge.Top, 0, -300).Title;
        var timer = header.Pill(Palette.Sky, 560, 70).At(Edge.Top, 0, -405).Caption("", TextStyles.Small, 520).At(0, 2);
        var promoted = header.Caption("", TextStyles.Small, 900).At(Edge.Top, 0, -472);
        var close = content.CloseButton().At(Edge.TopRight, -80, -90);
        var rewards = content.RoundButton("RewardsButton", Gold, "gift").At(Edge.TopLeft, 80, -90);
        // Built last in the header, so the podium is drawn over the rays and the glow.
        var podium = Podium(header);

        // The board fills the height between the podium and the player's own row, and ends above the lesson's balloon,
        // which stands over that row and the battle button.
        var paper = content.Inlay(Cream).Named("Board").Stretch(60, BoardTop, 60, BoardBottom);

        // As wide as its rows on every screen: a tablet's wider window would leave empty cream on both sides.
        paper.Rect.AnchorMin = paper.Rect.AnchorMin with { X = 0.5f };
        // Only X changes, so the height still stretches with the screen. With both X anchors on
        // the middle, SizeDelta.X is the width itself and no longer a difference from the parent,
        // which is why the 960 is set after the anchors.
        paper.Rect.AnchorMax = paper.Rect.AnchorMax with { X = 0.5f };
        paper.Rect.SizeDelta = paper.Rect.SizeDelta with { X = 960 };
        paper.Rect.AnchoredPosition = paper.Rect.AnchoredPosition with { X = 0 };
        // Insets of 20 leave 960 - 40 = 920 for the rows, exactly RowWidth. The padding of 8 keeps
        // the first and last rows off the edges of the list.
        var board = paper.Node.Child("Rows").Stretch(20, 20, 20, 20).ScrollList(new VerticalLayout { Spacing = 10, Padding = new Insets(0, 8, 0, 8), Alignment = Edge.Top });
        // The centre is 500 - 16 - 56 = 428 above the bottom, so the row spans 372 to 484 and ends
        // one PinnedGap under the board.
        var pinned = Row.Instantiate(content.Node).At(Edge.Bottom, 0, BoardBottom - PinnedGap - RowHeight / 2);
        // Spans 105 to 275 above the bottom, 97 under the pinned row, which leaves room for the
        // breathing motion.
        var battle = content.Button("BattleButton", Green, "BATTLE", 520, 170).At(Edge.Bottom, 0, 190).Breathing();
        // Passes the Row template next to the pinned instance: the view fills the board from the
        // template and the player's own place through MainUserView.
        return new()
        {
            View = node.Add(new ArenaLeaguesScreenView
            {
                Animation = Motion.Fade(content),
                TimeLeftText = timer,
                PedestalViews = podium,
                LeagueName = name,
                NextLeagueAllowedPositionText = promoted,
                MainUserView = pinned,
                LeagueIcon = icon,
                BackgroundGlow = glow,
                BattleButton = battle,
                CloseButton = close,
                RewardsButton = rewards,
                Board = board,
                Row = Row,
            }),
        };
    });

    public static readonly Template<ArenaChooseBetPopup> ChooseBet = new(node =>
    {
        var window = new Window(node, "Choose your stake", 940, 1120, Palette.Sky);
        var paper = window.Paper;
        var energy = paper.Counter(CurrencyID.Energy, 300).At(Edge.Top, 0, -90);
        // The view writes to the counter's label directly. Throwing here makes a counter without a
        // label fail as the popup is built, not later when the amount is first set.
        var energyText = energy.Node.GetInChildren<Label>() ?? throw new InvalidOperationException("A counter has no label.");
        // Beside the counter's right end, not on it.
        var extra = paper.Pill(Pink, 240, 56).At(Edge.Top, 290, -40).Hidden();
        // The pill is centred 290 to the right and spans 170 to 410, while the counter ends at
        // 150, so they stay 20 apart.
        var extraText = extra.Caption("", TextStyles.Small, 220).At(0, 2);
        paper.Paragraph("The winner takes all the coins slammed in the duel.", TextStyles.Paper, 760, 120).At(Edge.Top, 0, -210);
        // The stakes are 360 wide and stand 200 either side of the middle, 40 apart. A chosen
        // stake's rim is 416 wide and crosses the middle by 8, still 12 short of the other stake.
        var (normal, normalText, normalLocked) = Stake(paper, "NormalBetButton", "SMALL", -200, Green);
        var (big, bigText, bigLocked) = Stake(paper, "MaxBetButton", "BIG", 200, Gold);
        var battle = paper.Button("LaunchBattleButton", Red, "BATTLE!", 460, 150).At(Edge.Bottom, 0, 100).Breathing();
        // A child of the popup's node and not of the paper, added after the window, so that a
        // message rises over the window.
        var messages = node.Child("Messages").At(0, -420);
        return new()
        {
            View = node.Add(new ArenaChooseBetPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                BattleButton = battle,
                NormalBetButton = normal,
                NormalBetNotAvailableState = normalLocked,
                MaxBetButton = big,
                MaxBetNotAvailableState = bigLocked,
                EnergyWidget = energy,
                EnergyText = energyText,
                ExtraEnergy = extra.Node,
                ExtraEnergyText = extraText,
                NormalBetEnergyText = normalText,
                MaxBetEnergyText = bigText,
                NotEnoughEnergyColor = Red.Base,
                MessagesHolder = messages,
                NotAvailableMessageBarView = Toast,
            }),
        };
    });

    public static readonly Template<ArenaNewLeaguePopup> NewLeague = new(node =>
    {
        var window = new Window(node, "New League!", 880, 1000, Gold);
        window.Paper.Rays(Gold.Light, 560).At(Edge.Top, 0, -200);
        // The icon bobs by itself while the rays behind it stay still; its sprite is empty until a
        // league is given.
        var icon = window.Paper.Picture((Sprite?)null, 280).At(Edge.Top, 0, -200).With(new ClipPlayer(Motion.Bob()));
        var name = window.Paper.Caption("", TextStyles.Title, 700).At(0, 20);
        window.Paper.Paragraph("Win duels to climb the board this week!", TextStyles.Paper, 700, 120).At(0, -90);
        // The one button handed to the view, as its CloseButton: confirming the news closes the
        // popup.
        var ok = window.Paper.Button("OkButton", Green, "LET'S GO", 460, 150).At(Edge.Bottom, 0, 95).Breathing();
        return new()
        {
            View = node.Add(new ArenaNewLeaguePopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = ok,
                LeagueNameText = name,
                LeagueIcon = icon,
            }),
        };
    });

    /// <summary>A claim popup for a league's rewards: a tile for each reward, in a row that closes up around them.</summary>
    public static readonly Template<ArenaLeagueRewardPopup> Reward = new(node =>
    {
        var window = new Window(node, "League Rewards!", 900, 1000, Gold);
        var paper = window.Paper;
        var glow = paper.Glow(Gold.Light, 820).At(0, 60);
        paper.Rays(Gold.Light.WithAlpha(0.5f), 760).At(0, 60);
        // The layout closes up around the tiles that are shown. Three take 3 * 240 + 2 * 24 = 768
        // of the row's 800; a fourth would run over its ends.
        var row = paper.Child("Rewards", new HorizontalLayout { Spacing = 24 }).Size(800, 320).At(0, 60);
        // Eight tiles, all hidden: two for coins, two for energy, one for each of four packs. The
        // order here is their order from left to right. A tile answers to the ids it is given, so
        // a reward with another id has no tile here.
        StarterPackItemViewBase[] tiles =
        [
            .. Enumerable.Range(0, 2).Select(i => RewardTile(row.Node, $"Coins{i}", [CurrencyID.Coins], "coin")),
            .. Enumerable.Range(0, 2).Select(i => RewardTile(row.Node, $"Energy{i}", [CurrencyID.Energy], "energy")),
            .. ((string[])[PacksLibrary.CommonPackId, PacksLibrary.UniquePackId, PacksLibrary.EpicPackId, PacksLibrary.GlitterPackId])
                .Select(pack => RewardTile(row.Node, pack, [pack], icon: null)),
        ];
        // Added to the popup's node after the window, so that the confetti falls in front of it.
        var jubilee = Fx.Ui.Confetti(node, 1200).At(0, 200);
        var claim = paper.Button("ClaimButton", Green, "CLAIM", 460, 150).At(Edge.Bottom, 0, 95).Breathing();
        // The reward clip scales the whole row from 0 past its size to 1.1 at 0.2 seconds and back
        // to 1 at 0.5, so tiles pop up together whichever of them are shown.
        return new()
        {
            View = node.Add(new ArenaLeagueRewardPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                ClaimButton = claim,
                RewardAnimator = node.Add(new ClipPlayer(new Clip("RewardAcquired").Scale(row, (0, 1), (0.2f, 1.1f), (0.5f, 1)))),
                StarterPackItemViewHolders = tiles,
                JubileeParticleSystemContainer = jubilee.Node.Add(new ParticleSystemContainer { ParticleSystemMain = jubilee, DelayAfterMainPlay = 0.6f }),
                BackgroundCanvas = glow,
            }),
        };
    });

    public static readonly Template<ArenaLeagueRewardsInfoPopup> RewardsInfo = new(node =>
    {
        var window = new Window(node, "League Rewards", 980, 1500, Grape);
        var paper = window.Paper;
        var column = paper.Child("Leagues").Size(200, 1200).At(Edge.Left, 120, -40);
        // One selector serves all five leagues. The view gets its rect to move it and its label to
        // rename it, so it is kept apart from the buttons.
        var selector = column.Child("Selector").Size(200, 210);
        selector.Block(Gold.Light, 200, 226, radius: 40);
        // The league's name, two words on two lines under its shield.
        var label = selector.Child("Text", new Label(TextStyles.Small, "")).Size(190, 84).At(0, -64);
        // Both lists are filled in the same loop, so an index means the same league in either of
        // them; the view relies on them being of equal length.
        var items = new List<ExtendedButton>();
        var icons = new List<Image>();
        for (var i = 0; i < 5; i++)
        {
            // Steps of 230 with buttons 200 high leave 30 between them. The last centre is at -110
            // - 4 * 230 = -1030 and its lower edge at -1130, inside the column's 1200.
            var item = column.BareButton($"League{i}", 180, 200).At(Edge.Top, 0, -110 - i * 230);
            icons.Add(item.Face.Picture((Sprite?)null, 130).At(0, 34));
            items.Add(item);
        }
        // Keeps the gold block behind the buttons, so that the icon of the chosen league shows on
        // top of it.
        selector.Node.SetAsFirstSibling();
        // A column from the top, so that the player's range, taller by its ranking, pushes the ranges under it down.
        var list = paper.Child("Ranges", new VerticalLayout { Spacing = 25, Alignment = Edge.Top }).Size(640, 1200).At(Edge.Right, -340, -40).Node;
        // Five ranges and four gaps take 5 * 200 + 4 * 25 = 1100, and the player's ranking adds
        // 56, which makes 1156 of the 1200 available. A sixth range would not fit.
        var cells = Enumerable.Range(0, 5).Select(i => RangeCell(list, i)).ToArray();
        return new()
        {
            View = node.Add(new ArenaLeagueRewardsInfoPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                LeagueItems = items,
                LeagueIcons = icons,
                Selector = selector.Rect,
                SelectorLabel = label,
                Cells = cells,
            }),
        };
    });

    /// <summary>
    /// The holder id is the template's name and recurs in the identifier and in the desired holder,
    /// so all of these have to change together.
    /// </summary>
    public static readonly Template<ArenaButtonFragment> Button = new(ArenaButtonFragment.HolderId, node =>
    {
        // From the top's middle, so that on a tablet it keeps to the column of the top bar rather than to the screen's edge.
        node.Stretch();
        var button = node.BareButton("ArenaButton", 190, 210).At(Edge.Top, 430, -470);
        // Marks the button's own node for the tutorial: the tutorial's id and the step's id
        // together name the press that the lesson waits for.
        button.Node.Add(new TutorialButton { TutorialId = TutorialService.ArenaOpenTutorialString, ButtonId = AuthoredTutorials.Steps.Arena });
        var face = button.Face;
        // The disc belongs to neither state node, so it stays in both states; the view gets it
        // through StateImages.
        var disc = face.Picture(Surfaces.Knob(Red), 170).At(0, 18);
        // Unlocked and Locked lie on the same spot and start as shown and hidden, so the two have
        // to be switched together. The remaining time is a child of the first and disappears with
        // it.
        var unlocked = face.Child("Unlocked");
        unlocked.Icon("arena", 120).At(0, 22);
        var time = unlocked.Pill(Grape, 170, 58).At(0, -64).Caption("", TextStyles.Small, 160).At(0, 2);
        var locked = face.Child("Locked").Hidden();
        locked.Icon("lock", 96).At(0, 20);
        locked.Pill(Steel, 170, 58).At(0, -64).Caption("ARENA", TextStyles.Small, 160).At(0, 2);
        return node.Add(new ArenaButtonFragment
        {
            Identifier = new Identifier(ArenaButtonFragment.HolderId, ArenaButtonFragment.HolderId),
            DesiredHolderId = ArenaButtonFragment.HolderId,
            FeatureType = typeof(ArenaFeature),
            MainButton = button,
            StateImages = [disc],
            UnlockedHolder = unlocked.Node,
            LockedHolder = locked.Node,
            TapAnimationTarget = face,
            TimeLeftText = time,
        });
    });

    /// <summary>
    /// Returns the button, its amount label and its lock node; the rim stays inside, as ChosenStake
    /// drives it without the view.
    /// </summary>
    private static (ExtendedButton Button, Label Amount, Node Locked) Stake(Node paper, string name, string title, float x, Tone tone)
    {
        var button = paper.BareButton(name, 360, 420).At(x, -40);
        var face = button.Face;

        // A bright rim round the stake that the duel will take; the chosen stake is the button that cannot be pressed again.
        var chosen = face.Child("Chosen").Hidden();
        // Drawn before the face's panel, so just the overhang shows: the white block stands out by
        // 15 units all round and the gold one by 28, which leaves a gold line of 13 outside the
        // white.
        chosen.Block(Gold.Base, 416, 476, radius: 90);
        chosen.Block(Color.White, 390, 450, radius: 76);
        face.Panel(tone, 360, 420, roundness: 0.7f);
        face.Caption(title, TextStyles.Title, 320).At(0, 130);
        face.Icon("energy", 150).At(0, 10);
        var amount = face.Groove(220, 80).At(0, -120).Caption("", TextStyles.Title, 200).At(0, 4);
        var locked = face.Child("NotAvailable").Hidden();
        // Comes last and is as large as the face, so the veil dims title, energy and amount
        // together while the lock stands clear on it.
        locked.Block(Steel.Base.WithAlpha(0.75f), 360, 420, radius: 60);
        locked.Icon("lock", 120).At(0, 20);
        // The component sits on the button's node and not on the rim that it hides, so it goes on
        // running while the rim is off.
        button.Node.Add(new ChosenStake(button, chosen, locked));
        return (button, amount, locked);
    }

    /// <summary>Shows a stake's rim while the stake is chosen: its button is off, and not because the stake is locked.</summary>
    private sealed class ChosenStake(ExtendedButton button, Node rim, Node locked) : Component
    {
        // The view switches the button and the lock one after the other, so the rim looks at both once they are set.
        protected override void OnLateUpdate() => rim.Active = !button.Interactable && !locked.Active;
    }

    /// <summary>The three leaders on blocks of three heights, the first in the middle.</summary>
    private static ArenaLeaguesPedestalView[] Podium(Node header)
    {
        // Index 0 is the first place, and the result keeps that order, so the view can match it
        // with the top of the ranking.
        var podium = new ArenaLeaguesPedestalView[PodiumPlaces];
        // Three parallel arrays, indexed by place: the first stands in the middle, the second on
        // the left, the third on the right. A smaller step down in tops means a higher stand.
        float[] xs = [0, -310, 310];
        float[] tops = [-580, -625, -635];
        Tone[] tones = [Gold, Steel, Wood];
        for (var i = 0; i < PodiumPlaces; i++)
        {
            var place = header.Child($"Place{i + 1}").At(Edge.Top, xs[i], tops[i]);
            var portrait = place.Picture(Surfaces.Knob(i == 0 ? Gold : Grape), 130);
            var avatar = portrait.Avatar(106, 4, 110);
            var name = place.Caption("", TextStyles.Small, 280).At(0, -86);
            var coins = place.Caption("", TextStyles.Small with { Color = Gold.Light }, 280).At(0, -124);
            // Each place loses 16 of height and moves up by 8, so a block's upper edge stays 145
            // under the place's centre, clear of the coins. For the second place: height 94,
            // centre -192, upper edge -192 + 47 = -145.
            var block = place.Plate(tones[i], 230, 110 - i * 16).At(0, -200 + i * 8);
            block.Caption($"{i + 1}", TextStyles.Title, 120).At(0, 6);
            podium[i] = place.Add(new ArenaLeaguesPedestalView { AvatarImage = avatar, NicknameText = name, CoinsText = coins });
        }
        return podium;
    }

    /// <summary>
    /// Makes one range with hidden entries for all the kinds of reward it knows, so filling it
    /// means switching entries on and setting amounts.
    /// </summary>
    private static ArenaLeagueRewardsInfoDataCell RangeCell(Node list, int index)
    {
        var cell = list.Child($"Range{index}").Size(RangeWidth, RangeHeight);
        // Stretched over the cell, so the background grows along when the cell takes its larger
        // UserHeight.
        var background = cell.Block(Cream.Light, RangeWidth, RangeHeight, radius: 40).Stretch();
        // The places and the rewards keep to the range's top; the player's ranking takes a line of its own under them.
        var top = cell.Child("Top").Size(RangeWidth, RangeHeight).At(Edge.Top, 0, -RangeHeight / 2);
        var places = top.Pill(Grape, 170, 70).At(Edge.Left, 100, 40).Caption("", TextStyles.Body, 150).At(0, 2);
        // Fixed to the cell's foot, 6 units above it. At the normal height it would lie over the
        // rewards, so the marker and the taller cell go together.
        var marker = cell.Child("You").Size(RangeWidth, RankingHeight).At(Edge.Bottom, 0, RankingHeight / 2 + 6).Hidden();
        var ranking = marker.Caption("", TextStyles.PaperSmall, RangeWidth - 80);
        var entries = new List<(Rewards, ArenaLeagueRewardItem)>();
        var kinds = new (Rewards Kind, string Icon)[] { (Rewards.Coin, "coin"), (Rewards.Energy, "energy") };
        var packs = new[] { Rewards.CommonPack, Rewards.EpicPack, Rewards.UniquePack, Rewards.GlitterPack };
        // Coins take slot 0 and energy slot 1, so after the first loop the slot is 2.
        var slot = 0;
        foreach (var (kind, icon) in kinds)
            entries.Add((kind, Item(top.Node, slot++, top.Icon(icon, 80))));
        // The slot is not raised here: all four packs lie on slot 2 and start hidden, so a range
        // has room for one kind of pack. A fourth slot would run into the places pill on the left.
        foreach (var pack in packs)
            entries.Add((pack, Item(top.Node, slot, top.Icon("gift", 80))));
        // The view gets both heights, 200 for a plain range and 200 + 56 = 256 for the player's,
        // and the list's layout moves the ranges below accordingly.
        return cell.Add(new ArenaLeagueRewardsInfoDataCell
        {
            RewardEntries = entries,
            UserPositionMarker = marker,
            UserPositionLabel = ranking,
            PlacesRangeLabel = places,
            Background = background,
            Height = RangeHeight,
            UserHeight = RangeHeight + RankingHeight,
        });
    }

    private static ArenaLeagueRewardItem Item(Node cell, int slot, Image icon)
    {
        // Slots count from the right in steps of 140: slots 0, 1 and 2 are centred 90, 230 and 370
        // from the edge.
        var item = cell.Child($"Reward{slot}").Size(130).At(Edge.Right, -90 - slot * 140, 0).Hidden();
        // The icon was created under the range's top node. Moved into the item, it is hidden and
        // shown with it; left where it was, it would show for rewards that the range lacks.
        icon.Node.SetParent(item, keepWorldPose: false);
        // Set after the move, because the position counts from the new parent: 20 above the item's
        // middle, with the amount under it.
        icon.Node.LocalPosition = new Vector3(0, 20, 0);
        var amount = item.Caption("", TextStyles.Small, 130).At(0, -45);
        return item.Add(new ArenaLeagueRewardItem { AmountLabel = amount });
    }

    /// <summary>
    /// A null icon marks a pack: its picture starts empty and the tile keeps all the ids. With an
    /// icon the tile stands for a currency and reads ids[0] alone, so the array must not be empty.
    /// </summary>
    private static StarterPackItemViewBase RewardTile(Node row, string name, string[] ids, string? icon)
    {
        var tile = row.Child(name).Size(240, 320).Hidden();
        tile.Block(Cream.Light, 240, 320, radius: 40);
        var picture = icon is null ? tile.Picture((Sprite?)null, 200).At(0, 40) : tile.Icon(icon, 170).At(0, 40);
        var amount = tile.Groove(210, 72).At(0, -110).Caption("", TextStyles.Body, 190).At(0, 2);
        // The tile is passed for both arguments, so the animation is set up on the same node that
        // carries the view.
        var animator = StarterPackTiles.Animate(tile.Node, tile.Node);
        return icon is not null
            ? tile.Add(new StarterPackItemCurrencyView { RewardCurrencyIds = ids[0], PriceTypeText = amount, Icon = picture, ItemViewAnimator = animator })
            : tile.Add(new StarterPackItemPackageView { PackagesIds = ids, PriceTypeText = amount, Icon = picture, ItemViewAnimator = animator });
    }
}
