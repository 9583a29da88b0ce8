/*
 * Opens packs in three passes and pictures them: three named kinds, then each size from one cap to
 * the largest, then the glitter pack at set moments of its opening. The first and last go through
 * Offer, which prepares the album and shows the pack as a shop reward; the middle pass schedules
 * the popup itself, to choose the exact caps. Each pack must be gone before the next is offered,
 * as they share one popup and one album.
 */
namespace Vorn.Workbench;

internal sealed class PacksChapter : IGalleryChapter
{
    /// <summary>Seconds after the tap, for a pack of six.</summary>
    private static readonly (double Time, string Name)[] Moments =
    [
        (0.6, "strain"), (0.8, "burst"), (1.1, "first-caps"), (1.7, "throw"), (3.4, "turn"), (6.3, "badges"), (7.9, "pay"),
        (8.6, "count"), (10.4, "album"), (11.2, "fly"),
    ];

    public void Show(HeadlessGame game, Action<string> shot)
    {
        foreach (var id in new[] { PacksLibrary.CommonPackId, PacksLibrary.UniquePackId, PacksLibrary.EpicPackId })
        {
            // The first word of the pack's id, in lower case, names its pictures.
            var name = $"pack-{id.Split(' ')[0].ToLowerInvariant()}";
            Offer(game, id);
            shot(name);
            game.Tap("OpenPackButton");
            game.Until("Reputation/Groove");
            game.Wait(0.3);
            shot($"{name}-caps");
            game.UntilGone(nameof(PogPackPopup));
        }

        // Every size of pack that has a layout, as its caps are counted and as the first flies into the album.
        for (var count = 1; count <= PackModel.MostCaps; count++)
        {
            var caps = AuthoredAlbums.StarterCapIds.Take(count).ToArray();
            // The caps of the previous size are among these too, so without a reset they would
            // already be in the album.
            HeadlessGame.Service<PlayerService>().Albums.ResetAlbum(AlbumIds.Beasts);
            HeadlessGame.Service<PopupsService>().ScheduleOpen<PogPackPopup>(new PogPackPopupModel(
                new PogPackReward(PacksLibrary.UniquePackId, [new(AlbumIds.Beasts, caps)]), false, false, null, false));
            game.Until("OpenPackButton");
            game.Tap("OpenPackButton");
            game.Until("Reputation/Groove");
            game.Wait(0.3);
            shot($"pack-size-{count}");
            game.Until("PackAlbum/Badge");
            shot($"pack-size-{count}-album");
            game.UntilGone(nameof(PogPackPopup));
        }

        Offer(game, PacksLibrary.GlitterPackId);
        shot("pack-glitter");
        game.Tap("OpenPackButton");
        // The moments count from here, not from one another.
        var tapped = game.Clock.Seconds;
        foreach (var (step, (time, name)) in Moments.Index())
        {
            // Waits only for what is left until the moment: after a picture at 0.6, the one at 0.8
            // needs 0.2 seconds more, and time spent elsewhere does not add up.
            game.Wait(tapped + time - game.Clock.Seconds);
            shot($"pack-opening-{step}-{name}");
        }
    }

    /// <summary>
    /// Shows a pack of the given kind and leaves it unopened, two seconds after asking for it. The
    /// id must be a key of the distribution table.
    /// </summary>
    private static void Offer(HeadlessGame game, string packId)
    {
        // An album that filled up would put its celebration between the packs.
        var albums = HeadlessGame.Service<PlayerService>().Albums;
        albums.ResetAlbum(AlbumIds.Beasts);
        // The starter caps are owned before any pack but the glitter one, which meets the album as
        // the reset left it.
        if (packId != PacksLibrary.GlitterPackId)
            albums.UnlockCapsAtAlbum(AlbumIds.Beasts, AuthoredAlbums.StarterCapIds);

        var kind = HeadlessGame.Service<ShadowCollectionsServices>().PackRarityToDistributionConfig[packId];
        PacksUtility.GetAndShowPackageRewardAsync(new ShopPackReward(kind, 1)).Forget();
        game.Wait(2);
    }
}
