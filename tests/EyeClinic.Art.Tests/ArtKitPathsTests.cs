/*
 * Checks the painted sprites as a set: paths, declared sizes and the picture catalogue must agree,
 * and related pictures must fit together or stay distinct. Each test asks the shared kit for
 * sprites by path and judges their size or their raw bytes. Those bytes run row by row from the
 * top, four to a pixel in the order red, green, blue, alpha, so pixel (x, y) starts at (y * width
 * + x) * 4. The gallery test also writes files, in a temporary folder that it removes again.
 */
using EyeClinic.Art.Painters;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Tests;

/// <summary>
/// xUnit builds a new instance of this class for each test but passes the same PaintedKit to all of
/// them, so a test here must not register painters or otherwise change the kit.
/// </summary>
public sealed class ArtKitPathsTests(PaintedKit painted) : IClassFixture<PaintedKit>
{
    private readonly ArtKit _kit = painted.Kit;

    [Fact]
    public void EveryPath_ResolvesToAPaintedSpriteOfItsDeclaredSize()
    {
        // An empty list would let the loop below pass without checking anything, so it is ruled
        // out first.
        Assert.NotEmpty(ArtKit.AllPaths);
        Assert.Equal(ArtKit.AllPaths.Count, ArtKit.AllPaths.Distinct().Count());
        foreach (var path in ArtKit.AllPaths)
        {
            var sprite = _kit.Find(path);
            Assert.True(sprite != null, $"{path} has no painter");
            Assert.False(sprite.IsPlaceholder, path);
            var pixels = sprite.Pixels();
            Assert.True(pixels.Width == sprite.Width && pixels.Height == sprite.Height, $"{path}: declared {sprite.Width}x{sprite.Height}, painted {pixels.Width}x{pixels.Height}");
            // A space is rightly blank, so it skips the visibility check, but only after passing
            // the size check.
            if (path == BlockFont.GlyphPath(' ')) continue;
            // The bytes at offsets 3, 7, 11 and so on are the alphas; one above zero is enough.
            Assert.True(pixels.Rgba.Where((_, i) => i % 4 == 3).Any(a => a > 0), $"{path} painted nothing visible");
        }
    }

    [Fact]
    public void EveryPictureOfTheCatalogue_IsPaintedOnce_AtTheSizeItIsDeclaredAt()
    {
        var pictures = Pictures.All().ToList();
        Assert.Equal(pictures.Count, pictures.Select(p => p.Path).Distinct().Count());
        foreach (var picture in pictures)
        {
            var sprite = _kit.Find(picture.Path);
            // The pattern also fails on null, so the sprite's size can be read right after it.
            Assert.True(sprite is { IsPlaceholder: false }, $"{picture.Path} has no painter");
            Assert.True((sprite.Width, sprite.Height) == (picture.Width, picture.Height),
                $"{picture.Path}: painted {sprite.Width}x{sprite.Height}, declared {picture.Width}x{picture.Height}");
        }
    }

    /// <summary>
    /// The catalogue test in the other direction: it starts from the painted paths and looks for
    /// their entries. A new painter without a catalogue entry fails here, with its path listed.
    /// </summary>
    [Fact]
    public void EveryPaintedPicture_IsInTheCatalogue_ButTheFontsGlyphs()
    {
        // the glyphs are the host's text, named by their character; everything else the game names by the catalogue
        var catalogued = Pictures.All().Select(p => p.Path).ToHashSet();
        var glyphs = BlockFont.Characters.Select(BlockFont.GlyphPath).ToHashSet();
        var stray = ArtKit.AllPaths.Where(p => !catalogued.Contains(p) && !glyphs.Contains(p)).ToArray();
        Assert.Empty(stray);
    }

    [Fact]
    public void AGlyph_IsPaintedAtTheSizeTheTextLayoutSetsItAt()
    {
        var sprite = _kit.Find(BlockFont.GlyphPath('A'));
        Assert.NotNull(sprite);
        Assert.Equal((64, 64), (sprite.Width, sprite.Height));
    }

    [Fact]
    public void MoodFrames_AreOneChildWithOnlyTheFaceChanging()
    {
        for (int patient = 1; patient <= 4; patient++)
        {
            // The order matters: frames 0 and 1 are Happy, 2 and 3 Sad, 4 and 5 Normal, and the
            // movement checks at the end of the loop pick them by position.
            var frames = new[] { "Happy/2", "Happy/6", "Sad/2", "Sad/6", "Normal/1", "Normal/3" }
                .Select(f => _kit.Find($"Patients/{patient}/{f}")!.Pixels()).ToArray();
            var first = frames[0];
            foreach (var frame in frames.Skip(1))
            {
                // Rows 0 to 189 and rows 570 to the bottom must match the first frame byte for
                // byte, so a mood may change only rows 190 to 569.
                Assert.True(RowsEqual(first, frame, 0, 190), $"patient {patient}: hair differs between mood frames");
                Assert.True(RowsEqual(first, frame, 570, first.Height), $"patient {patient}: shoulders differ between mood frames");
            }
            // The loops must move: the first and last frame of each mood differ.
            Assert.False(frames[0].Rgba.SequenceEqual(frames[1].Rgba));
            Assert.False(frames[2].Rgba.SequenceEqual(frames[3].Rgba));
            Assert.False(frames[4].Rgba.SequenceEqual(frames[5].Rgba));
        }
    }

    [Fact]
    public void Torso_LaidAtItsCornerOverThePortrait_HidesTheCutShirtAndAddsNothingBesideIt()
    {
        // Turns the torso's corner into a shift between the two pictures. With a Left of -40, say,
        // dx is 40 and portrait column 0 meets torso column 40; portrait row top meets torso row
        // 0.
        int dx = -(int)TorsoPainter.Left, top = (int)TorsoPainter.Top;
        for (int patient = 1; patient <= PatientArt.Patients; patient++)
        {
            var torso = _kit.Find($"Patients/{patient}/Torso")!.Pixels();
            foreach (var frame in new[] { "Normal/1", "Happy/6", "Sad/6" })
            {
                var face = _kit.Find($"Patients/{patient}/{frame}")!.Pixels();
                for (int y = top; y < face.Height; y++)
                    for (int x = 0; x < face.Width; x++)
                    {
                        // Byte offsets of the same point in both pictures. The torso must be at
                        // least dx + face.Width wide, since a column past its width would read
                        // from its next row instead.
                        int f = (y * face.Width + x) * 4, t = ((y - top) * torso.Width + x + dx) * 4;
                        // Only portrait pixels that are fully solid (255) or fully empty (0) are
                        // judged, so the soft edge between them is free. Beside the portrait a
                        // body alpha of up to 8 still counts as empty.
                        byte fa = face.Rgba[f + 3], ta = torso.Rgba[t + 3];
                        // wherever the portrait is solid the body is too, so the portrait's straight cut cannot show
                        Assert.False(fa == 255 && ta != 255, $"patient {patient} {frame}: the portrait shows through the body at ({x}, {y})");
                        // and beside the shoulders the body is empty (no arm or sleeve poking out above the portrait's)
                        Assert.False(fa == 0 && ta > 8, $"patient {patient} {frame}: the body sticks out at ({x}, {y})");
                        // the top rows cross only the neck, which must be the portrait's own, colour for colour
                        if (y < top + 4 && fa == 255)
                            for (int ch = 0; ch < 3; ch++)
                                Assert.True(Math.Abs(face.Rgba[f + ch] - torso.Rgba[t + ch]) <= 2, $"patient {patient}: the neck changes colour at the body's top edge ({x}, {y})");
                    }
            }
        }
    }

    [Fact]
    public void Patients_LookDifferentFromEachOther()
    {
        var faces = Enumerable.Range(1, 4).Select(p => _kit.Find($"Patients/{p}/Normal/1")!.Pixels().Rgba).ToArray();
        // Starting b after a compares each pair once: six pairs for four patients.
        for (int a = 0; a < 4; a++)
            for (int b = a + 1; b < 4; b++)
                Assert.False(faces[a].SequenceEqual(faces[b]), $"patients {a + 1} and {b + 1} are painted alike");
    }

    public static TheoryData<string> WholeObjects()
    {
        // Fifteen paths in all (1 + 10 + 4), each run as its own test case.
        var d = new TheoryData<string> { "Gameplay-2/sparkle" };
        for (int k = 1; k <= 10; k++) d.Add($"Gameplay-4/Glasses/glasses-{k}");
        for (int n = 1; n <= 4; n++) d.Add($"Eyes/ch-eye-{n}");
        return d;
    }

    [Theory]
    [MemberData(nameof(WholeObjects))]
    public void ObjectPictures_AreWhole_NothingCutFlatAtTheirEdge(string path)
    {
        // shown on their own on cards (the route popup and the like): a part that runs into the edge ends in a straight cut
        var px = _kit.Find(path)!.Pixels();
        // Top and bottom rows first, then the left and right columns. An alpha below 40 of 255 is
        // let through, so a faint soft edge may touch the border but a solid part may not.
        for (int x = 0; x < px.Width; x++)
            foreach (int y in new[] { 0, px.Height - 1 })
                Assert.True(px.Rgba[(y * px.Width + x) * 4 + 3] < 40, $"{path}: painted at its edge ({x}, {y})");
        for (int y = 0; y < px.Height; y++)
            foreach (int x in new[] { 0, px.Width - 1 })
                Assert.True(px.Rgba[(y * px.Width + x) * 4 + 3] < 40, $"{path}: painted at its edge ({x}, {y})");
    }

    [Fact]
    public void Lenses_AreEachClearlyTheirOwn()
    {
        var lenses = Enumerable.Range(1, 8).Select(n => _kit.Find($"Gameplay-4/LensesGame/Lenses/lense-{n}")!.Pixels().Rgba).ToArray();
        for (int a = 0; a < 8; a++)
            for (int b = a + 1; b < 8; b++)
            {
                // Counts the pixels whose colour differs clearly; alpha is left out. Differences
                // of 20, 20 and 20 add up to 60 and do not count, while 20, 20 and 21 do.
                int differing = 0;
                for (int i = 0; i < lenses[a].Length; i += 4)
                    if (Math.Abs(lenses[a][i] - lenses[b][i]) + Math.Abs(lenses[a][i + 1] - lenses[b][i + 1]) + Math.Abs(lenses[a][i + 2] - lenses[b][i + 2]) > 60) differing++;
                // Length / 4 is the number of pixels, and a tenth of those must be exceeded: for a
                // 100 by 100 lens, at least 1001 differing pixels.
                Assert.True(differing > lenses[a].Length / 4 / 10, $"lenses {a + 1} and {b + 1} look nearly the same");
            }
    }

    [Fact]
    public void Gallery_WritesEverySpriteAndAContactSheet()
    {
        // The random name keeps runs at the same time out of each other's folder.
        var dir = Path.Combine(Path.GetTempPath(), "eyeclinic-gallery-" + Guid.NewGuid().ToString("N"));
        try
        {
            int count = Gallery.Write(dir, _kit);
            Assert.Equal(_kit.Paths.Count, count);
            foreach (var path in new[] { "Gameplay-3/ABC/K", "Patients/2/Happy/4", "Common/Bp/1" })
            {
                using var png = SKBitmap.Decode(Path.Combine(dir, path + ".png"));
                Assert.NotNull(png);
                var sprite = _kit.Find(path)!;
                Assert.Equal((sprite.Width, sprite.Height), (png.Width, png.Height));
            }
            using var sheet = SKBitmap.Decode(Path.Combine(dir, "index.png"));
            Assert.NotNull(sheet);
            Assert.True(sheet.Width >= 1000 && sheet.Height >= 1000);
        }
        finally
        {
            // Deleting a folder that does not exist throws, which would hide the real error if the
            // writing failed before creating it.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Compares rows fromRow up to but not including toRow. The stride comes from the first picture
    /// and is used for both, so they must be equally wide.
    /// </summary>
    private static bool RowsEqual(EyeClinic.Host.Resources.SpritePixels a, EyeClinic.Host.Resources.SpritePixels b, int fromRow, int toRow)
    {
        int stride = a.Width * 4;
        return a.Rgba.AsSpan(fromRow * stride, (toRow - fromRow) * stride).SequenceEqual(b.Rgba.AsSpan(fromRow * stride, (toRow - fromRow) * stride));
    }
}
