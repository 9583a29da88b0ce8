/*
 * Lays out sprites from all authored album batches in a grid on a plain sheet over the main
 * canvas, once for the caps and once for the covers. The sheet is destroyed after its picture, so
 * that the next one starts on a clear canvas.
 */
namespace Vorn.Workbench;

/// <summary>A sheet of every cap, and one of the album covers.</summary>
internal sealed class CapsChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var albums = AuthoredAlbums.BatchAddresses.SelectMany((_, number) => AuthoredAlbums.Batch(number).CapsAlbumBatch).ToList();
        var faces = albums.SelectMany(album => album.CapData).Select(cap => Sprite.Load(cap.SpriteRef));
        Sheet("caps", faces, columns: 9, new(118, 118));
        Sheet("album-covers", albums.Select(album => album.SpriteBookCoverWidget), columns: 3, new(352, 456));

        void Sheet(string name, IEnumerable<Sprite?> pictures, int columns, Vector2 cell)
        {
            var canvas = HeadlessGame.Service<CameraService>().GetMainCanvas();
            var paper = canvas.Child(name, new Image { Color = Color.Hex(0xFFEDC7) }).Stretch();
            foreach (var (index, picture) in pictures.Index())
            {
                // Cells fill row by row and hold the picture at their centre, with y negative
                // going down. With 9 columns of 118, index 10 is column 1, row 1, so it lies at
                // (177, -177).
                paper.Child("Picture", new Image { Sprite = picture })
                    .Size(cell.X, cell.Y)
                    .At(Edge.TopLeft, (index % columns + 0.5f) * cell.X, -(index / columns + 0.5f) * cell.Y);
            }
            game.Wait(0.5);
            shot(name);
            paper.Node.Destroy();
        }
    }
}
