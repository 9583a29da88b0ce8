/*
 * Builds the account popups in code, one template for each. A template's function receives the
 * popup's root node, makes a Window on it, fills the window's paper with controls, and returns the
 * popup with a view that holds those controls by property. The private helpers Card, Tile, Line,
 * SwitchRow and LinkButton make the repeated pieces, and Card serves both the menu and the
 * profile. Nothing here reacts to a press or fills in the player's data: that is left to the views
 * and configurators, which depend on each control being handed over under the right property.
 */
namespace Vorn.Notices;

/// <summary>The menu and what opens from it: the profile, its editor, the settings and account deletion.</summary>
public static class AccountLayouts
{
    /// <summary>
    /// Shared by the card, the tile rows, the profile lines and the switch rows, so that their
    /// edges line up. It leaves 140 of a 940 wide window; the sums below count on it.
    /// </summary>
    private const float CardWidth = 800;
    /// <summary>
    /// Static fields are set in the order they are written, so the sprite is there before any
    /// template below is created. Card draws it beside the reputation.
    /// </summary>
    private static readonly Sprite StarSprite = Sprite.Load("icons/star");

    public static readonly Template<MenuPopup> Menu = new(node =>
    {
        // Made before the window, so that it lies beneath: a press on the window should not count
        // as a press outside. The view gets it as BigCloseButton.
        var outside = OutsideButton(node);
        var window = new Window(node, "Menu", 940, 1300);
        var paper = window.Paper;
        // The "!" on avatarButton and nameButton further down rests on editable being true here;
        // with false both come back null.
        var card = Card(paper, editable: true, out var avatarButton, out var avatar, out var nameButton, out var name, out var level, out var reputation);
        card.At(Edge.Top, 0, -160);

        // Two rows of 250, one at the top and one at the bottom of 560, leave a gap of 60 between
        // them.
        var tiles = paper.Child("Tiles").Size(CardWidth, 560).At(Edge.Top, 0, -610);
        // Three tiles of 240 with two gaps of 30 take 780 of the 800. A fourth would not fit
        // without smaller tiles.
        var upper = tiles.Child("Upper").Size(CardWidth, 250).At(Edge.Top, 0, -125).With(new HorizontalLayout { Spacing = 30, Alignment = Edge.Center });
        var lower = tiles.Child("Lower").Size(CardWidth, 250).At(Edge.Bottom, 0, 125).With(new HorizontalLayout { Spacing = 30, Alignment = Edge.Center });
        var profile = Tile(upper, "ProfileButton", Palette.Sky, "profile", "Profile");
        var settings = Tile(upper, "SettingsButton", Palette.Grape, "settings", "Settings");
        var map = Tile(upper, "MapButton", Palette.Teal, "map", "Map");
        var news = Tile(lower, "NewsButton", Palette.Gold, "news", "News");
        // Badge returns something inside the mark, so the code steps up to the parent. That node
        // is moved, pulsed and handed over as NewsBadge, and whatever the view does to it takes in
        // the whole mark.
        var badge = news.Face.Badge("!", 64).Node.Parent!.At(Edge.TopRight, -30, -26)
            .With(new ScalePulse { TargetScale = new(1.18f), CycleDuration = 0.7f });
        var daily = Tile(lower, "DailyRewardsButton", Palette.Pink, "calendar", "Daily");

        var socialRow = paper.Child("SocialLoginRow").Size(CardWidth, 150).At(Edge.Bottom, 0, 200);
        var social = socialRow.Button("SocialLoginButton", Palette.Sky, MenuPopupView.LoginLabel, 560, 130);
        // Same size and place as the login row, so the two overlap when both are active. Both
        // nodes go to the view, which can show one in place of the other.
        var spacer = paper.Child("Spacer").Size(CardWidth, 150).At(Edge.Bottom, 0, 200);
        spacer.Caption("Brim Vale", TextStyles.PaperTitle, 600);
        paper.VersionInfo(TextStyles.PaperSmall, 760).At(Edge.Bottom, 0, 70);
        var developer = window.Frame.RoundButton("DeveloperButton", Palette.Steel, "wrench", 100).At(Edge.TopLeft, 60, -16);

        // The order given to Stagger is the order in which the tiles come in. MapLook is a group
        // on the map button's own node, so it covers the button with all its pictures.
        return new()
        {
            View = node.Add(new MenuPopupView
            {
                CloseButton = window.CloseButton,
                BigCloseButton = outside,
                ProfileButton = profile,
                SettingsButton = settings,
                MapButton = map,
                MapLook = map.Node.Add(new CanvasGroup()),
                NewsButton = news,
                NewsBadge = badge.Node,
                DailyRewardsButton = daily,
                SocialLoginButton = social,
                SocialLoginText = social.Label,
                Spacer = spacer,
                SocialLoginRow = socialRow,
                ProfileConfigurator = card.Node.Add(new MenuProfileConfigurator
                {
                    ReputationWidget = reputation,
                    LevelText = level,
                    NameText = name,
                    AvatarButton = avatarButton!,
                    NameButton = nameButton!,
                    AvatarImage = avatar,
                }),
                AnimationShowHide = window.Animation,
                Animation = Motion.Stagger([profile, settings, map, news, daily]),
                DeveloperButton = developer,
            }),
        };
    });

    public static readonly Template<ProfilePopup> Profile = new(node =>
    {
        var window = new Window(node, "Profile", 940, 1500);
        var paper = window.Paper;
        // A card that is not editable has no buttons, so both button results are null and are
        // dropped here.
        var card = Card(paper, editable: false, out _, out var avatar, out _, out var name, out var level, out var reputation);
        card.At(Edge.Top, 0, -160);
        var caps = paper.Child("Caps").Size(CardWidth, 420).At(Edge.Top, 0, -555);
        caps.Caption("Caps collected", TextStyles.PaperTitle, 600).At(Edge.Top, 0, -34);
        // The last argument is the row's place within its own block, so the count starts again at
        // 0 for the combos below.
        var ordinary = Line(caps, "Profile_Ordinary", Palette.Steel, "star-empty", 0);
        var rare = Line(caps, "Profile_Rare", Palette.Gold, "star", 1);
        var glitter = Line(caps, "Profile_Glitter", Palette.Pink, "season", 2);
        var combos = paper.Child("Combos").Size(CardWidth, 420).At(Edge.Top, 0, -985);
        combos.Caption("Combos hit", TextStyles.PaperTitle, 600).At(Edge.Top, 0, -34);
        var bigWin = Line(combos, "Profile_BigWin", Palette.Green, "coin", 0);
        var luckyNine = Line(combos, "Profile_LuckyNine", Palette.Sky, "trophy", 1);
        var strike = Line(combos, "Profile_Strike", Palette.Red, "hammer", 2);
        var ok = paper.Button("BigCloseButton", Palette.Green, "OK", 380, 130).At(Edge.Bottom, 0, 90);
        // Each line is used twice: in the stagger, which runs through the caps and then the
        // combos, and in the component on its block. A new line has to be added to both. Here
        // BigCloseButton is the OK button, as this popup has no button outside the window.
        return new()
        {
            View = node.Add(new ProfilePopupView
            {
                CloseButton = window.CloseButton,
                AnimationShowHide = window.Animation,
                Animation = Motion.Stagger([ordinary, rare, glitter, bigWin, luckyNine, strike]),
                ProfileConfigurator = card.Node.Add(new ProfileConfigurator { ReputationWidget = reputation, LevelText = level, NameText = name, AvatarImage = avatar }),
                ProfilePogsCollected = caps.Add(new ProfilePogsCollected { OrdinaryLine = ordinary, RareLine = rare, GlitterLine = glitter }),
                ProfileComboHit = combos.Add(new ProfileComboHit { BigWinLine = bigWin, LuckyNineLine = luckyNine, StrikeLine = strike }),
                BigCloseButton = ok,
            }),
        };
    });

    /// <summary>
    /// One face in the editor's strip. ProfileAvatarContainer receives this template, and the
    /// ProfileAvatar it yields holds the separate layers.
    /// </summary>
    private static readonly Template<ProfileAvatar> AvatarTile = new("AvatarTile", node =>
    {
        node.Size(190, 190);
        var button = node.BareButton("SelectButton", 190, 190).Stretch();
        // Both frames are knobs of 180 in the same place, gold for the selected one and grape for
        // the default. They are separate nodes so that either can be switched without redrawing
        // the other. The glow of 250 reaches 35 beyond the gold knob on each side.
        var selected = button.Face.Child("SelectedFrame").Stretch();
        selected.Glow(Palette.Gold.Light, 250);
        selected.Picture(Surfaces.Knob(Palette.Gold), 180);
        var frame = button.Face.Picture(Surfaces.Knob(Palette.Grape), 180).Named("DefaultFrame");
        var back = button.Face.Disc(Palette.Steel.Light, 148).Named("DefaultAvatarBackground");
        back.Icon("profile", 110);
        // The disc cuts its pictures to a circle. They are 156 wide against its 148, so 4 are
        // trimmed on each side and no white rim shows.
        var background = button.Face.Disc(Color.White, 148).At(0, 4).Named("AvatarBackground").With(new Mask { ShowsShape = true });
        var avatar = background.Picture((Sprite?)null, 156);
        var loaded = background.Picture((Sprite?)null, 156).Named("LoadedAvatar");
        // Without a sprite this upper picture must not cover the avatar under it, so it starts
        // fully transparent. Whoever gives it a sprite must also give it a visible colour.
        loaded.Color = Color.Clear;
        return new ProfileAvatar
        {
            AvatarImage = avatar,
            LoadedAvatarImage = loaded,
            SelectButton = button,
            DefaultFrame = frame.Node,
            SelectedFrame = selected,
            DefaultAvatarBackground = back.Node,
            AvatarBackground = background.Node,
        };
    });

    public static readonly Template<ProfileEditPopUp> ProfileEdit = new(node =>
    {
        var window = new Window(node, "Edit profile", 940, 1180);
        var paper = window.Paper;
        paper.Caption("Your name", TextStyles.PaperTitle, 600).At(Edge.Top, 0, -70);
        // The field and the clear button form one line: 640 wide around -50, the field ends at
        // 270, and the button, 100 wide around 340, begins at 290. Widening the field by more than
        // 20 on that side makes them touch.
        var field = paper.TextField("NicknameField", "Type a name", 640, 120).At(Edge.Top, -50, -180);
        var clear = paper.RoundButton("ClearButton", Palette.Red, "close", 100).At(Edge.Top, 340, -180);
        var refusal = paper.Caption("You can do better!", TextStyles.Paper with { Color = Palette.Red.Dark }, 700).Named("YouCanDoBetter").At(Edge.Top, 0, -280);
        paper.Caption("Your face", TextStyles.PaperTitle, 600).At(Edge.Top, 0, -400);
        var strip = paper.Child("Avatars").Size(CardWidth, 240).At(Edge.Top, 0, -560);
        strip.Block(Palette.Cream.Dark.WithAlpha(0.5f), 0, 0, radius: 60).Stretch(-10);
        // Four tiles of 190 with three gaps of 20 need 820, more than the strip's 800, so from the
        // fourth avatar on the list has to scroll.
        var list = strip.ScrollList(new HorizontalLayout { Spacing = 20, Padding = new Insets(20, 0, 20, 0), Alignment = Edge.Left });
        var container = strip.Add(new ProfileAvatarContainer { ProfileAvatarTemplate = AvatarTile, ScrollView = list });
        var proceed = paper.Button("ContinueButton", Palette.Green, "Continue", 460, 140).At(Edge.Bottom, 0, 110).Breathing();
        // The filters are given as a list, the profanity filter with BadWords.List first and the
        // markup filter second. ContinueLook is a group on the button's own node, so it covers the
        // whole button.
        return new()
        {
            View = node.Add(new ProfileEditPopUpView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                ProfileAvatarContainer = container,
                UserNickNameInputField = field,
                Filters = [new ProfanityFilter(BadWords.List), new MarkupFilter()],
                YouCanDoBetterText = refusal.Node,
                ContinueButton = proceed,
                ContinueLook = proceed.Node.Add(new CanvasGroup()),
                ClearButton = clear,
            }),
        };
    });

    public static readonly Template<SettingsPopup> Settings = new(node =>
    {
        var outside = OutsideButton(node);
        var window = new Window(node, "Settings", 940, 1340);
        var paper = window.Paper;
        // Three rows of 124 at steps of 140 end at 404, within the 420. A fourth switch needs a
        // taller block, and the links below moved down.
        var switches = paper.Child("Switches").Size(CardWidth, 420).At(Edge.Top, 0, -240);
        var sound = SwitchRow(switches, "SoundToggle", "sound", "Sound", 0);
        var music = SwitchRow(switches, "MusicToggle", "music", "Music", 1);
        var haptics = SwitchRow(switches, "HapticsToggle", "vibration", "Vibration", 2);
        // Four buttons of 120 with three gaps of 18 take 534 of the 560. SettingsPopupView turns
        // each of them on or off by itself, so not all four need be there.
        var links = paper.Child("Links").Size(CardWidth, 560).At(Edge.Top, 0, -780).With(new VerticalLayout { Spacing = 18, Alignment = Edge.Top });
        var privacy = LinkButton(links, "PrivacyPolicyButton", Palette.Sky, "document", "Privacy Policy");
        var terms = LinkButton(links, "TermsOfServiceButton", Palette.Sky, "document", "Terms of Service");
        var support = LinkButton(links, "SupportButton", Palette.Teal, "mail", "Support");
        var consent = LinkButton(links, "MyConsentButton", Palette.Grape, "shield-check", "My Consent");
        var delete = paper.Button("DeleteAccountButton", Palette.Red, "Delete account", 520, 120).At(Edge.Bottom, 0, 90);
        delete.Face.Icon("trash", 70).At(Edge.Left, 56, 6);
        // SwitchRow returns the toggle and not its row, so the stagger takes each toggle's parent:
        // the whole row comes in, with icon and caption. The property names must match what
        // SettingsPopupView wires, BigCloseButton being the area outside the window.
        return new()
        {
            View = node.Add(new SettingsPopupView
            {
                CloseButton = window.CloseButton,
                AnimationShowHide = window.Animation,
                Animation = Motion.Stagger([sound.Node.Parent!, music.Node.Parent!, haptics.Node.Parent!]),
                PrivacyPolicyButton = privacy,
                TermsOfServiceButton = terms,
                SupportButton = support,
                DeleteAccountButton = delete,
                MyConsentButton = consent,
                SoundToggle = sound,
                MusicToggle = music,
                HapticsToggle = haptics,
                BigCloseButton = outside,
            }),
        };
    });

    public static readonly Template<AccountDeletePopup> Delete = new(node =>
    {
        // No outside button is made here, unlike in the menu and the settings, so a press beside
        // the window does not close it through this layout.
        var window = new Window(node, "Delete account", 940, 1080, Palette.Red);
        var paper = window.Paper;
        paper.Icon("trash", 170).At(Edge.Top, 0, -130).With(new ClipPlayer(Motion.Bob()));
        paper.Paragraph("All your caps, cities and coins will be gone for good. Where shall we send the confirmation?", TextStyles.Paper, 760, 200)
            .At(Edge.Top, 0, -340);
        var field = paper.TextField("EmailField", "you@example.com", 720, 120).At(Edge.Top, 0, -510);
        // Starts hidden and is handed over as EmailHint, so it appears only once something
        // activates that node.
        var hint = paper.Caption("Please enter a valid e-mail address.", TextStyles.Paper with { Color = Palette.Red.Dark }, 740).Named("EmailHint")
            .At(Edge.Top, 0, -610).Hidden();
        var ok = paper.Button("OkButton", Palette.Red, "Delete", 420, 140).At(Edge.Bottom, 0, 100);
        return new()
        {
            View = node.Add(new AccountDeletePopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                OkButton = ok,
                EmailField = field,
                EmailHint = hint.Node,
            }),
        };
    });

    public static readonly Template<AccountDeleteCompletedPopup> Deleted = new(node =>
    {
        var window = new Window(node, "Account deleted", 900, 900);
        var paper = window.Paper;
        // The window's own cross is switched off and the view's CloseButton is set to the button
        // at the bottom, which leaves "Close game" as the one close button on view.
        window.CloseButton.Node.Active = false;
        // Added before the icon at the same spot, so the turning rays stay behind the face.
        paper.Picture("kit/rays", 420).Tinted(Palette.Sky.Light).At(Edge.Top, 0, -170)
            .With(new AlbumRotateShine { RotationTimeInSeconds = 12, RotationAxis = new(0, 0, -1) });
        paper.Icon("happy", 200).At(Edge.Top, 0, -170).With(new ClipPlayer(Motion.Bob()));
        paper.Paragraph("Your account has been deleted. The game will close now, and start afresh next time.", TextStyles.Paper, 720, 200).At(0, -60);
        var close = paper.Button("CloseGameButton", Palette.Green, "Close game", 460, 140).At(Edge.Bottom, 0, 100).Breathing();
        return new()
        {
            View = node.Add(new AccountDeleteCompletedPopupView { AnimationShowHide = window.Animation, CloseButton = close }),
        };
    });

    /// <summary>A press on the dimmed world around a popup closes it.</summary>
    private static ExtendedButton OutsideButton(Node node) => node.BareButton("OutsideButton", 0, 0).Stretch();

    /// <summary>
    /// The player's card: avatar, name, level and reputation. Only an editable card makes its avatar and name buttons, with
    /// a pencil on each; elsewhere they are plain pictures, for a pencil there would promise what no press does.
    /// </summary>
    private static Image Card(
        Node parent, bool editable, out ExtendedButton? avatarButton, out Image avatar, out ExtendedButton? nameButton, out Label name,
        out Label level, out TextWidget reputation)
    {
        // Places inside the card are measured from its left edge to the middle of each piece. The
        // avatar, 200 wide at 130, covers 30 to 230. The name, 470 at 490, covers 255 to 725, and
        // the reputation groove, 250 at 600, ends at 725 as well. Change a width and the place
        // must change by half as much to keep that edge.
        var card = parent.Plate(Palette.Sky, CardWidth, 250).Named("Card");
        var avatarFace = Slot("AvatarButton", 200, 200, 130, 6, out avatarButton);
        avatarFace.Picture(Surfaces.Knob(Palette.Gold), 200);
        avatar = avatarFace.Avatar(164, 5, 170);
        var nameFace = Slot("NameButton", 470, 96, 490, 46, out nameButton);
        name = nameFace.Caption("", TextStyles.Button, 400).Aligned(Edge.Left).At(-30, 0);
        // The name is text that a player types, so markup in it is shown as plain characters:
        // "<b>Al" appears just so and changes no style.
        name.RichText = false;
        if (editable)
        {
            avatarFace.Icon("pencil", 60).At(Edge.BottomRight, -2, 24);
            nameFace.Icon("pencil", 56).At(Edge.Right, -14, 0);
        }
        // The level pill, 170 wide at 360, ends at 445, and the groove beside it begins at 475,
        // which leaves 30 between them.
        var levelPill = card.Pill(Palette.Grape, 170, 76).At(Edge.Left, 360, -54);
        levelPill.Icon("level", 64).At(Edge.Left, 8, 2);
        level = levelPill.Caption("", TextStyles.Body, 90).At(22, 2);
        var groove = card.Groove(250, 76).At(Edge.Left, 600, -54);
        groove.Picture(StarSprite, 70).At(Edge.Left, 8, 2);
        var amount = groove.Caption("", TextStyles.Body, 160).At(24, 2);
        // The widget sits on the label's own node and writes through ContentText. Callers get the
        // widget and not the label.
        reputation = amount.Node.Add(new TextWidget { ContentText = amount });
        return card;

        // Where the pictures of a slot go: a button's face, or a plain node.
        Node Slot(string slot, float width, float height, float x, float y, out ExtendedButton? button)
        {
            // Reads editable from the enclosing Card, so the two slots are either both buttons or
            // both plain nodes. Both branches use the same size and place, so the pictures land
            // alike in the menu and in the profile.
            if (!editable)
            {
                button = null;
                return card.Child(slot).Size(width, height).At(Edge.Left, x, y);
            }
            button = card.BareButton(slot, width, height).At(Edge.Left, x, y);
            return button.Face;
        }
    }

    /// <summary>A big square button with an icon and its name.</summary>
    private static ExtendedButton Tile(Node row, string name, Tone tone, string icon, string text)
    {
        // The plate is 10 taller than the button's 240 and so fills the 250 of the tile rows.
        var tile = row.BareButton(name, 240, 240);
        tile.Face.Plate(tone, 240, 250);
        tile.Face.Icon(icon, 130).At(0, 34);
        tile.Face.Caption(text, TextStyles.Body, 210).At(0, -76);
        return tile;
    }

    /// <summary>
    /// The key serves twice, as the row's node name and as the LocalizationKey of its ProfileLine.
    /// Title and count are built empty, for ProfileLine to hold.
    /// </summary>
    private static ProfileLine Line(Node block, string key, Tone tone, string icon, int index)
    {
        // The first row sits at -126, below the block's caption, and each next one 118 lower:
        // -244, then -362. Rows are 104 high, so 14 stay free between them, and the third ends at
        // 414 of the block's 420.
        var row = block.Block(Palette.Cream.Light, CardWidth, 104, radius: 40).Named(key).At(Edge.Top, 0, -126 - index * 118);
        row.Disc(tone.Base, 84).At(Edge.Left, 60, 0).Icon(icon, 60);
        var title = row.Caption("", TextStyles.Paper, 460).Aligned(Edge.Left).At(Edge.Left, 350, 0);
        var count = row.Groove(190, 76).At(Edge.Right, -110, 0).Caption("", TextStyles.Body, 160);
        return row.Node.Add(new ProfileLine { LocalizationKey = key, TitleText = title, CountText = count });
    }

    /// <summary>
    /// Returns the switch, while the row stays reachable as its parent, which the settings stagger
    /// relies on. The name goes to the switch; the row is named after the text, "Sound" giving
    /// "SoundRow".
    /// </summary>
    private static ExtendedToggle SwitchRow(Node block, string name, string icon, string text, int index)
    {
        // Rows follow at steps of 140, at -62, -202 and -342, which leaves 16 between rows of 124.
        var row = block.Block(Palette.Cream.Light, CardWidth, 124, radius: 44).Named($"{text}Row").At(Edge.Top, 0, -62 - index * 140);
        row.Disc(Palette.Sky.Base, 96).At(Edge.Left, 66, 0).Icon(icon, 70);
        row.Caption(text, TextStyles.Paper with { Size = 50 }, 420).Aligned(Edge.Left).At(Edge.Left, 340, 0);
        return row.Switch(name).At(Edge.Right, -120, 0);
    }

    private static ExtendedButton LinkButton(Node list, string name, Tone tone, string icon, string text)
    {
        // The list's layout places the button, so no position is set here. The icon goes on the
        // face, so it belongs to the button and not to the row of links.
        var button = list.Button(name, tone, text, 640, 120);
        button.Face.Icon(icon, 70).At(Edge.Left, 60, 6);
        return button;
    }
}
