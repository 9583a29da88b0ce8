namespace Vorn.Workbench;

/// <summary>The piggy bank: its lobby widget, its screen with the pig of each fill, the info bubble and the break.</summary>
internal sealed class PiggyBankChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var bank = HeadlessGame.Service<PiggyBankService>();
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(PiggyBankService));
        game.Finish(bank.TryLoadSession(false));
        game.Wait(1);
        Fill(game, bank, 0.4f);
        game.Until("PiggyBankButton", 20);
        game.Wait(1.5);
        shot("widget-piggy");

        foreach (var (share, look) in new[] { (0.4f, 0), (0.8f, 1) })
        {
            Fill(game, bank, share);
            game.Tap("PiggyBankButton");
            game.Until("BuyButton", 20);
            game.Wait(2.5);
            shot($"screen-piggy-look{look}");
            game.Tap("CloseButton");
            game.Until("PiggyBankButton", 20);
            game.Wait(1);
        }

        // A full pig opens its screen by itself.
        Fill(game, bank, 1);
        game.Until("BuyButton", 30);
        game.Wait(2.5);
        shot("screen-piggy-full");
        game.Tap("PigButton");
        game.Wait(0.15);
        shot("screen-piggy-poked");
        game.Wait(1);
        game.Tap("HintButton");
        game.Wait(0.6);
        shot("screen-piggy-info");
        game.Wait(0.3);
        game.Tap("BuyButton");
        game.Until("StoreBuyButton", 20);
        game.Wait(0.6);
        shot("screen-piggy-checkout");
        game.Tap("StoreBuyButton");
        game.Wait(1.1);
        shot("screen-piggy-break");
        game.Wait(0.6);
        shot("screen-piggy-energy-flies");
        game.Until("PiggyBankButton", 30);
        game.Wait(1.5);
        shot("widget-piggy-next-session");

        // Past the last regular session, each pig lives in the weekly turbo window, whose intake is multiplied.
        bank.SaveSessionIndex(int.MaxValue / 2);
        game.Finish(bank.TryLoadNextSession(false));
        Fill(game, bank, 0.5f);
        game.Until("PiggyBankButton", 20);
        game.Wait(1.5);
        shot("widget-piggy-turbo");
        game.Tap("PiggyBankButton");
        game.Until("BuyButton", 20);
        game.Wait(2.5);
        shot("screen-piggy-turbo");
        game.Tap("CloseButton");
        game.Until("PiggyBankButton", 20);
    }

    private static void Fill(HeadlessGame game, PiggyBankService bank, float share)
    {
        // A turbo window multiplies what goes in.
        var target = (ulong)(bank.AmountThreshold * share);
        if (target > bank.StorageValue)
            game.Finish(bank.AddEnergyToStorage((ulong)((target - bank.StorageValue) / (bank.Turbo ? bank.Multiplier : 1))));
        game.Wait(0.2);
    }
}
