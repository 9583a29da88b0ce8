/*
 * Fills the grid with this paper's slice of the player's skins: paper 2 skips 12 entries and takes
 * the next 6, and fewer if fewer are left.
 */
namespace Vorn.Albums;

/// <summary>A paper of smasher skins.</summary>
public sealed class FlipBatsPage : FlipPage<PageBat>
{
    public const int CountBatsOnPage = 6;

    public override void CreatePage(
        PlayerService playerService, AutoFlip flipper, int pageIndex, int albumsStartIndex, int maxPageIndex)
    {
        // Sets PageIndex, on which the slice below depends.
        base.CreatePage(playerService, flipper, pageIndex, albumsStartIndex, maxPageIndex);
        foreach (var (bet, skin) in playerService.PogsSkins.Skip(PageIndex * CountBatsOnPage).Take(CountBatsOnPage))
            AddElement().SetBat(bet, skin);
    }
}
