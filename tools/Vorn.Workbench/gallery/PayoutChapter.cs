/*
 * Slams twice for each stacked deck and pictures the second slam at that deck's own peak, from 1.7
 * seconds for five flipped caps to 3.1 for ten.
 */
namespace Vorn.Workbench;

internal sealed class PayoutChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        // Each deck decides the stack that is set up after the next slam.
        (string Name, int Flipped, double Peak)[] slams =
            [("payout", 5, 1.7), ("big-win", 8, 2.8), ("lucky-nine", 9, 2.9), ("strike", 10, 3.1)];
        foreach (var (name, flipped, peak) in slams)
        {
            PogRewardProvider.OverrideStrategy(new StackedDeck(flipped));
            // This slam still hits the stack already set up; the deck's stack follows it and takes
            // the second tap.
            game.Tap("SlamButton");
            game.Wait(9);
            game.Tap("SlamButton");
            game.Wait(peak);
            shot($"slam-{name}");
            game.Wait(7);
        }
    }
}
