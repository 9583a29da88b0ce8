using SkiaSharp;
using Svg.Skia;

// Writes an icon file (ICO) with the drawing at each of the sizes that Windows shows a program's icon at. Each picture is
// kept as a PNG inside the file, which every Windows since Vista reads.
if (args is not [var svgPath, var icoPath])
{
    Console.Error.WriteLine("Usage: Vorn.Icon DRAWING.svg ICON.ico");
    return 1;
}

int[] sides = [16, 24, 32, 48, 64, 256];

using var svg = new SKSvg();
var drawing = svg.Load(svgPath) ?? throw new InvalidDataException($"{svgPath} draws nothing.");
var pictures = sides.Select(side => Paint(drawing, side)).ToList();

using var file = File.Create(icoPath);
using var writer = new BinaryWriter(file);
writer.Write((ushort)0);
writer.Write((ushort)1);
writer.Write((ushort)pictures.Count);
var offset = 6 + 16 * pictures.Count;
foreach (var (side, png) in sides.Zip(pictures))
{
    // A side of 256 is written as 0.
    writer.Write((byte)(side % 256));
    writer.Write((byte)(side % 256));
    writer.Write((byte)0);
    writer.Write((byte)0);
    writer.Write((ushort)1);
    writer.Write((ushort)32);
    writer.Write(png.Length);
    writer.Write(offset);
    offset += png.Length;
}
foreach (var png in pictures)
    writer.Write(png);
return 0;

static byte[] Paint(SKPicture drawing, int side)
{
    using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
    var bounds = drawing.CullRect;
    surface.Canvas.Clear(SKColors.Transparent);
    surface.Canvas.Scale(side / bounds.Width, side / bounds.Height);
    surface.Canvas.Translate(-bounds.Left, -bounds.Top);
    surface.Canvas.DrawPicture(drawing);
    using var image = surface.Snapshot();
    using var data = image.Encode(SKEncodedImageFormat.Png, 100);
    return data.ToArray();
}
