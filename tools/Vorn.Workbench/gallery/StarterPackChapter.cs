namespace Vorn.Workbench;

/// <summary>The starter pack: its widget on the lobby, its popup, a purchase's celebration, and the widget shrinking away.</summary>
internal sealed class StarterPackChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Until("StarterPackButton", 20);
        game.Wait(1);
        shot("starter-pack-widget");
        game.Tap("StarterPackButton");
        game.Until(nameof(StarterPackOfferPopup));
        game.Wait(1.2);
        shot("starter-pack-popup");
        game.Tap("Panel/Paper/BuyButton");
        game.Until("StoreBuyButton");
        game.Tap("StoreBuyButton");
        game.Wait(0.9);
        shot("starter-pack-celebration");
        game.Wait(1.2);
        shot("starter-pack-hammer");
        game.UntilGone(nameof(StarterPackOfferPopup), 20);
        game.Wait(1);
        shot("starter-pack-bought");
    }
}
