/*
 * Exports the sprites of an art kit for looking over by eye. Write looks the sprites up once, in
 * the order of kit.Paths, and that one array drives both the separate PNG files and the contact
 * sheet, which is written last. ToImage is the shared step from raw straight RGBA to a Skia image,
 * used by EncodePng and by DrawTile. A failed write surfaces from OutputFile as an IOException and
 * ends the run there.
 */
using EyeClinic.Art.Style;
using EyeClinic.Host.Resources;
using SkiaSharp;

namespace EyeClinic.Art;

/// <summary>The review tool for pictures: every painted sprite as a PNG and a contact sheet with its path.</summary>
public static class Gallery
{
    private const int Tile = 300, Thumb = 230, LabelCell = 2;

    /// <summary>Writes dir/&lt;path&gt;.png for every sprite of a fresh kit and dir/index.png, the contact sheet; returns the number of sprites.</summary>
    public static int Write(string dir) => Write(dir, new ArtKit());

    /// <summary>Writes the gallery of the given kit (its registered painters included).</summary>
    public static int Write(string dir, ArtKit kit)
    {
        OutputFile.Folder(dir);
        var sprites = kit.Paths.Select(p => kit.Find(p)!).ToArray();
        foreach (var sprite in sprites)
        {
            var file = Path.Combine(dir, sprite.Path + ".png");
            OutputFile.Write(file, EncodePng(sprite.Pixels()));
        }
        OutputFile.Write(Path.Combine(dir, "index.png"), ContactSheet(sprites));
        return sprites.Length;
    }

    /// <summary>PNG bytes of straight RGBA pixels.</summary>
    public static byte[] EncodePng(SpritePixels pixels)
    {
        using var image = ToImage(pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKImage ToImage(SpritePixels pixels)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The pixels are copied into memory that Skia reference-counts, so the image stays valid
        // after this handle is disposed.
        using var data = SKData.CreateCopy(pixels.Rgba);
        return SKImage.FromPixels(info, data, info.RowBytes);
    }

    private static byte[] ContactSheet(IReadOnlyList<Sprite> sprites)
    {
        const int columns = 12;
        // Rounds up: 25 sprites give (25 + 11) / 12 = 3 rows. No sprites give 0 rows, which the
        // next line lifts to 1, as a surface of height 0 cannot be made.
        int rows = (sprites.Count + columns - 1) / columns;
        int width = columns * Tile, height = Math.Max(1, rows) * Tile;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(Palette.Cream);
        for (int i = 0; i < sprites.Count; i++)
        {
            float x = i % columns * Tile, y = i / columns * Tile;
            DrawTile(c, sprites[i], x, y);
        }
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void DrawTile(SKCanvas c, Sprite sprite, float x, float y)
    {
        float pad = (Tile - Thumb) / 2f;
        var box = new SKRect(x + pad, y + 8, x + pad + Thumb, y + 8 + Thumb);
        // A mid-tone checker, so white pictures (the glyphs) show as well as dark ones.
        using (var check = new SKPaint { Color = new SKColor(0xC9, 0xC0, 0xDA) })
        using (var back = new SKPaint { Color = new SKColor(0xDC, 0xD6, 0xE8) })
        {
            c.DrawRect(box, back);
            for (float cy = box.Top; cy < box.Bottom; cy += 16)
                for (float cx = box.Left; cx < box.Right; cx += 16)
                    if (((int)((cx - box.Left) / 16) + (int)((cy - box.Top) / 16)) % 2 == 0)
                        c.DrawRect(new SKRect(cx, cy, Math.Min(cx + 16, box.Right), Math.Min(cy + 16, box.Bottom)), check);
        }
        float scale = Math.Min(Thumb / (float)sprite.Width, Thumb / (float)sprite.Height);
        // Small pictures grow at most twofold: 84 x 84 would need 2.74 to fill the box but is
        // drawn at 168 x 168, while 440 x 440 shrinks to 230 x 230.
        scale = Math.Min(scale, 2f);
        float w = sprite.Width * scale, h = sprite.Height * scale;
        using (var image = ToImage(sprite.Pixels()))
        using (var paint = new SKPaint { IsAntialias = true })
            c.DrawImage(image, new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        float ly = box.Bottom + 8;
        // (300 - 8) / (6 * 2) allows 24 characters a line. The text starts 246 px down the tile
        // and steps by 14, so three lines fit before the next tile begins.
        foreach (var line in LabelLines(sprite.Path + $" {sprite.Width}X{sprite.Height}", (Tile - 8) / (6 * LabelCell)))
        {
            BlockFont.Draw(c, line, x + 4, ly, LabelCell, Palette.Ink);
            ly += 7 * LabelCell;
        }
    }

    private static IEnumerable<string> LabelLines(string label, int maxChars)
    {
        var line = "";
        // The marker splits after a slash or space and leaves that character on the part before
        // it, so the lines joined together give back the whole label.
        foreach (var part in label.Replace("/", "/\u0001").Replace(" ", " \u0001").Split('\u0001'))
        {
            if (line.Length + part.Length > maxChars && line.Length > 0) { yield return line; line = ""; }
            line += part;
            // A part longer than a line is cut hard: 30 characters become a line of 24 and a rest
            // of 6.
            while (line.Length > maxChars) { yield return line[..maxChars]; line = line[maxChars..]; }
        }
        if (line.Length > 0) yield return line;
    }
}
