using EyeClinic.Art.Painters;
using SkiaSharp;

namespace EyeClinic.Art.Tests;

public sealed class ArtKitPathsTests(PaintedKit painted) : IClassFixture<PaintedKit>
{
    private readonly ArtKit _kit = painted.Kit;

    [Fact]
    public void EveryPath_ResolvesToAPaintedSpriteOfItsDeclaredSize()
    {
        Assert.NotEmpty(ArtKit.AllPaths);
        Assert.Equal(ArtKit.AllPaths.Count, ArtKit.AllPaths.Distinct().Count());
        foreach (var path in ArtKit.AllPaths)
        {
            var sprite = _kit.Find(path);
            Assert.True(sprite != null, $"{path} has no painter");
            Assert.False(sprite.IsPlaceholder, path);
            var pixels = sprite.Pixels();
            Assert.True(pixels.Width == sprite.Width && pixels.Height == sprite.Height, $"{path}: declared {sprite.Width}x{sprite.Height}, painted {pixels.Width}x{pixels.Height}");
            if (path == BlockFont.GlyphPath(' ')) continue;
            Assert.True(pixels.Rgba.Where((_, i) => i % 4 == 3).Any(a => a > 0), $"{path} painted nothing visible");
        }
    }

    /// <summary>Pictures whose size a rectangle of the game relies on, other than the tray tools' looks (those come from the tools' own tables below).</summary>
    public static TheoryData<string, int, int> SizedSprites => new()
    {
        { "Common/Bp/2", 556, 299 },
        { "Gameplay-2/tweezer-1", 165, 274 }, { "Gameplay-2/tweezer-2", 165, 274 }, { "Gameplay-2/laser-1", 574, 2707 },
        { "Splash/logo", 900, 500 }, { "Backgrounds/main", 2560, 1440 }, { "Backgrounds/room", 2560, 1440 }, { "Backgrounds/selection", 2560, 1440 }, { "Backgrounds/splash", 2560, 1440 },
        { "Patients/1/Torso", 640, 850 },
        { "Font/0041", 64, 64 },
    };

    [Theory]
    [MemberData(nameof(SizedSprites))]
    public void SizedPictures_HaveTheSizeTheirRectanglesExpect(string path, int width, int height)
    {
        var sprite = _kit.Find(path);
        Assert.NotNull(sprite);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
    }

    /// <summary>Every tray tool's own table in the game, by the tool that owns it.</summary>
    public static TheoryData<string> TrayToolTables()
    {
        var d = new TheoryData<string>();
        foreach (var (owner, _) in Tables()) d.Add(owner);
        return d;
    }

    private static IEnumerable<(string owner, EyeClinic.Game.Common.Instruments.TrayToolTable table)> Tables() =>
        typeof(EyeClinic.Game.Common.Instruments.TrayTool).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(EyeClinic.Game.Common.Instruments.TrayToolTable))
            .Select(f => ($"{f.DeclaringType!.Name}.{f.Name}", (EyeClinic.Game.Common.Instruments.TrayToolTable)f.GetValue(null)!));

    /// <summary>
    /// A tool's held and tray sizes are written once, in its table; the painters draw at a declared size of their
    /// own (the Art project cannot see the game), so this is where the two are held to each other.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrayToolTables))]
    public void TrayToolTables_AgreeWithTheirPictures(string owner)
    {
        var table = Tables().Single(t => t.owner == owner).table;
        foreach (var (path, size) in new[] { (table.HeldSprite, table.HeldSize), (table.TraySprite, table.TraySize) })
        {
            if (path.Length == 0) continue; // looks given per object by scene data (the lenses), checked with their scene
            var sprite = _kit.Find(path);
            Assert.True(sprite != null, $"{owner}: nothing paints {path}");
            Assert.True(sprite.Width == (int)size.X && sprite.Height == (int)size.Y,
                $"{owner}: {path} is painted {sprite.Width}x{sprite.Height}, the table says {size.X}x{size.Y}");
        }
    }

    [Fact]
    public void EveryPathTheGameLoads_Resolves()
    {
        var wanted = new List<string>
        {
            "Common/Bp/5", "Common/Bp/6", "Common/Bp/7", "Common/Heartbeat/5", "Common/Heartbeat/6", "Common/Heartbeat/7",
            "Gameplay-4/LensesGame/board", "Gameplay-4/LensesGame/right",
            "Gameplay-3/ABC/1", "Gameplay-3/ABC/2", "Gameplay-3/ABC/3",
            "UI/button", "UI/button-round", "UI/close", "UI/tick", "UI/play", "UI/home", "UI/door", "UI/pause", "UI/lock", "UI/star", "UI/loading-lens",
        };
        for (int i = 1; i <= 4; i++) wanted.Add($"Gameplay-2/Character/{i}");
        for (int n = 1; n <= 10; n++) { wanted.Add($"Gameplay-3/123/{n}"); wanted.Add($"Gameplay-3/123/Board-{n}"); }
        for (char ch = 'A'; ch <= 'Z'; ch++) wanted.Add($"Gameplay-3/ABC/{ch}");
        for (int n = 1; n <= 8; n++) wanted.Add($"Gameplay-4/LensesGame/Lenses/lense-{n}");
        for (int p = 1; p <= 4; p++)
        {
            wanted.Add($"Eyes/ch-eye-{p}");
            wanted.Add($"Patients/{p}/Torso");
            for (int f = 2; f <= 6; f++) { wanted.Add(PatientArt.Prefix(p, "Happy") + f); wanted.Add(PatientArt.Prefix(p, "Sad") + f); }
            for (int f = 1; f <= 3; f++) wanted.Add(PatientArt.Prefix(p, "Normal") + f);
        }
        var missing = wanted.Where(p => _kit.Find(p) is not { IsPlaceholder: false }).ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void MoodFrames_AreOneChildWithOnlyTheFaceChanging()
    {
        for (int patient = 1; patient <= 4; patient++)
        {
            var frames = new[] { "Happy/2", "Happy/6", "Sad/2", "Sad/6", "Normal/1", "Normal/3" }
                .Select(f => _kit.Find($"Patients/{patient}/{f}")!.Pixels()).ToArray();
            var first = frames[0];
            foreach (var frame in frames.Skip(1))
            {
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
                        int f = (y * face.Width + x) * 4, t = ((y - top) * torso.Width + x + dx) * 4;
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
        for (int a = 0; a < 4; a++)
            for (int b = a + 1; b < 4; b++)
                Assert.False(faces[a].SequenceEqual(faces[b]), $"patients {a + 1} and {b + 1} are painted alike");
    }

    public static TheoryData<string> WholeObjects()
    {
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
                int differing = 0;
                for (int i = 0; i < lenses[a].Length; i += 4)
                    if (Math.Abs(lenses[a][i] - lenses[b][i]) + Math.Abs(lenses[a][i + 1] - lenses[b][i + 1]) + Math.Abs(lenses[a][i + 2] - lenses[b][i + 2]) > 60) differing++;
                Assert.True(differing > lenses[a].Length / 4 / 10, $"lenses {a + 1} and {b + 1} look nearly the same");
            }
    }

    [Fact]
    public void Gallery_WritesEverySpriteAndAContactSheet()
    {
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
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    private static bool RowsEqual(EyeClinic.Host.Resources.SpritePixels a, EyeClinic.Host.Resources.SpritePixels b, int fromRow, int toRow)
    {
        int stride = a.Width * 4;
        return a.Rgba.AsSpan(fromRow * stride, (toRow - fromRow) * stride).SequenceEqual(b.Rgba.AsSpan(fromRow * stride, (toRow - fromRow) * stride));
    }
}
