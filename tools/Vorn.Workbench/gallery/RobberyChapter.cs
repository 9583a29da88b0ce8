namespace Vorn.Workbench;

/// <summary>A slam wins the mallet; the player robs the victim's city once with success and once against a shield.</summary>
internal sealed class RobberyChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        // The first robbery is played at a higher bet, which the screen and the loot show.
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        HeadlessGame.Service<PogsSmasherService>().TryIncreaseStep();
        game.Give(CurrencyID.Energy, 100);
        foreach (var (successful, name) in new[] { (true, "smash"), (false, "shield") })
        {
            RiggedRobbery.Rig(successful);
            game.WinTheMallet();
            game.UntilRobberyScreen();
            if (successful)
                shot("robbery-targets");
            game.Tap("RobberyScreen/TargetButton");
            foreach (var (seconds, moment) in new[] { (1.75, "raised"), (0.55, "blow"), (0.6, "after") })
            {
                game.Wait(seconds);
                shot($"robbery-{name}-{moment}");
            }
            game.Until(nameof(RewardScreen), 20);
            game.Wait(1.6);
            shot($"robbery-{name}-reward");
            if (successful)
            {
                game.Tap("SkipitsInfoButton");
                game.Wait(0.8);
                shot("robbery-reward-skipits-tooltip");
                game.Tap("CloseTooltipButton");
                game.Wait(0.6);
                MonetisationChapter.ShootSkipitFace(game, shot, "robbery-reward-skipit");
            }
            game.Until("OkButton");
            game.Wait(1);
            game.Tap("OkButton");
            if (successful)
            {
                // The way back: the lobby comes in behind the clouds as they part.
                game.Wait(3.85);
                shot("robbery-way-back");
            }
            game.Until("SlamButton", 30);
            game.Wait(2);
            if (successful)
                HeadlessGame.Service<PogsSmasherService>().JustDecreaseStepAsync();
        }
    }
}
