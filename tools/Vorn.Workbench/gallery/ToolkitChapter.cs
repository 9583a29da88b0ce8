/*
 * Lays the shared widgets out on one layer and pictures them twice, at rest with a tooltip open
 * and in action with the slam button held. The wallet is filled before the counters are made and
 * shown, so that they have known amounts to display. The layer is destroyed at the end, but the
 * wallet keeps the amounts.
 */
namespace Vorn.Workbench;

/// <summary>The counters, controls and text that every screen is made of, on one sheet.</summary>
internal sealed class ToolkitChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var sheet = HeadlessGame.Service<CurrencyDisplayService>().Layer("Sheet");
        sheet.Backdrop(Palette.Sky);
        var wallet = HeadlessGame.Service<CurrencyService>();
        wallet[CurrencyID.Coins].SetCurrency(128_500);
        wallet[CurrencyID.Reputation].SetCurrency(1240);
        wallet[CurrencyID.Shields].SetCurrency(2);
        wallet[CurrencyID.Energy].SetCurrency(35);
        Counter[] counters =
        [
            sheet.Counter(CurrencyID.Coins, 380).At(-320, 860),
            sheet.Counter(CurrencyID.Reputation, 290).At(50, 860),
            sheet.ShieldCounter().At(350, 860),
            sheet.Meter(CurrencyID.Energy, Palette.Sky, 460).At(0, -520),
        ];
        // Each counter is set to follow its currency and then shown, without waiting for one to
        // appear before the next.
        foreach (var counter in counters)
        {
            counter.Follow();
            counter.Display.OnShow().Forget();
        }

        var tabs = sheet.Tabs(960).At(0, 700);
        tabs.Setup([Tab("Albums", "album"), Tab("League", "trophy"), Tab("Map", "map")]);
        tabs.TrySelectFirst();
        sheet.Amount(TextStyles.Prize, 600).At(0, 520).SetContent(new CurrencyInfo(CurrencyID.Coins, 48_000UL));
        sheet.Stars(72).At(-240, 380).Setup(new FillDotsWidgetModel(3, 5));
        sheet.LoadingKnob().At(240, 380).StartAnimating();
        // One paragraph tries colour, an inline icon, bold, underline, a line break, a smaller
        // size and Cyrillic letters.
        var note = "Slam the stack and keep <color=#F03E52>every cap</color> that flips. " +
            "Each pays <sprite=icons/coin> <b>250</b>, says the <u>rule book</u>.<br><size=32>Їжак грає у фішки</size>";
        sheet.Panel(Palette.Cream, 900, 300).At(0, 120).Paragraph(note, TextStyles.Paper, 800, 220).At(0, 14);
        var locked = sheet.IconButton("Locked", Palette.Steel, "lock").At(-280, -300);
        // Tied to a feature, so that the tap on Locked below has a tooltip to bring up.
        locked.UnlockTooltip(typeof(BetMultiplier));
        sheet.VersionInfo(TextStyles.Small, 640).At(170, -300);
        // Has a name of its own, apart from the SlamButton that the table uses.
        var slam = sheet.SlamButton().Named("SampleSlam").At(0, -760);
        game.Wait(1);
        game.Tap("Locked");
        game.Wait(0.5);
        shot("toolkit");

        // All the counters are sent to the sheet at once, and the picture is taken while these
        // calls are under way.
        foreach (var counter in counters)
            HeadlessGame.Service<CurrencyDisplayService>().ShowAtScreenPositionWithDisplay(counter.Display, sheet.Rect).Forget();
        game.Wait(0.3);
        // The pointer is driven directly because a tap would let go at once; the button has to
        // stay pressed for the picture, and is released before its sheet is destroyed.
        Pointer.Move(HitTest.ScreenPointOf(slam.Node));
        Pointer.Down();
        game.Wait(0.45);
        shot("toolkit-in-action");
        Pointer.Up();
        sheet.Destroy();
    }

    /// <summary>
    /// The icon's name is completed to a path, so album loads icons/album.
    /// </summary>
    private static SampleTab Tab(string title, string icon) =>
        new(title) { TitleKey = title, IconSprite = Sprite.Load($"icons/{icon}") };

    /// <summary>
    /// A tab whose only addition to the default is its title as text.
    /// </summary>
    private sealed class SampleTab(string title) : DefaultTabBehaviour
    {
        public override void CollectWidgetsModels(WidgetsModelsContainer models)
        {
            // The base's models go in first and the title is added after them.
            base.CollectWidgetsModels(models);
            models.AddSimple<TextWidget, string>(title);
        }
    }
}
