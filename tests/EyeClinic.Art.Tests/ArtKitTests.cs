/*
 * Checks how an ArtKit finds, paints and replaces sprites, mostly on small kits built inside each
 * test. Passing an empty list of asset roots leaves the built-in painters alone, while passing the
 * test's own temporary folder lets PNG files written there take part. Finding a sprite and
 * painting it are separate steps: Find gives the sprite with its size, and the first call to
 * Pixels does the painting, which is also when a painter can fail. Tests on failures collect the
 * kit's log messages in a list.
 */
using SkiaSharp;

namespace EyeClinic.Art.Tests;

/// <summary>
/// Classes in the same xUnit collection do not run at the same time as each other.
/// </summary>
[Collection(OneLanguageAtATime.Name)]
public sealed class ArtKitTests : IDisposable
{
    /// <summary>
    /// Only a name until WritePng or a test creates the folder. xUnit builds a new instance for
    /// each test, so no two tests share it.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "eyeclinic-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write no file never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("Patients/3/Sad/5")]
    [InlineData("Gameplay-2/Character/2")]
    [InlineData("Gameplay-3/ABC/2")]
    [InlineData("Font/0051")]
    [InlineData("Gameplay-4/LensesGame/board-blur")]
    public void Painting_IsTheSameEveryTime(string path)
    {
        // Two separate kits, because a single kit would hand back the pixels it had kept and prove
        // nothing about painting.
        var once = new ArtKit(assetRoots: []).Find(path)!.Pixels().Rgba;
        var twice = new ArtKit(assetRoots: []).Find(path)!.Pixels().Rgba;
        Assert.Equal(once, twice);
    }

    [Fact]
    public void Find_PaintsNothingUntilThePixelsAreAskedFor()
    {
        var kit = new ArtKit(assetRoots: []);
        var sprite = kit.Find("Backgrounds/main")!;
        Assert.False(sprite.IsPainted);
        // A second Find must give the same object, or pixels already painted would be lost to the
        // next caller.
        Assert.Same(sprite, kit.Find("Backgrounds/main"));
        sprite.Pixels();
        Assert.True(sprite.IsPainted);
    }

    [Fact]
    public void UnknownPath_IsNotFound_AndThePlaceholderIsAMagentaChecker()
    {
        var kit = new ArtKit(assetRoots: []);
        Assert.Null(kit.Find("Gameplay-9/nothing"));
        var placeholder = kit.Placeholder("Gameplay-9/nothing");
        Assert.True(placeholder.IsPlaceholder);
        var px = placeholder.Pixels().Rgba;
        // The first pixel is magenta: full red, no green, full blue.
        Assert.Equal((byte)255, px[0]);
        Assert.Equal((byte)0, px[1]);
        Assert.Equal((byte)255, px[2]);
    }

    [Fact]
    public void PngOverride_ReplacesThePainter()
    {
        WritePng("Common/thermometer", 10, 20, SKColors.Red);
        var kit = new ArtKit(assetRoots: [_root]);
        var sprite = kit.Find("Common/thermometer")!;
        Assert.Equal((10, 20), (sprite.Width, sprite.Height));
        var px = sprite.Pixels().Rgba;
        // The first and the last pixel are both checked, so the red must reach from corner to
        // corner.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px[..4]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px[^4..]);
    }

    [Fact]
    public void AStrayAssetsFolderWhereTheGameIsStarted_ReplacesNothing()
    {
        WritePng("Common/thermometer", 10, 20, SKColors.Red);
        // The current directory belongs to the whole process, so it is kept here and put back in
        // the finally block even when a check fails. That also moves the process out of the folder
        // before Dispose deletes it.
        string cwd = Directory.GetCurrentDirectory();
        try
        {
            Directory.SetCurrentDirectory(_root);
            // Built without asset roots, so that the kit works out its default ones while the
            // stray folder is current.
            var kit = new ArtKit();
            Assert.DoesNotContain(kit.AssetRoots, r => Path.GetFullPath(r).TrimEnd('/') == Path.GetFullPath(_root).TrimEnd('/'));
            var sprite = kit.Find("Common/thermometer")!;
            Assert.NotEqual((10, 20), (sprite.Width, sprite.Height));
            Assert.Null(kit.Find("Stage/only-in-the-stray-folder"));
        }
        finally { Directory.SetCurrentDirectory(cwd); }
    }

    [Theory]
    [InlineData("/data/home", "/data/home/eyeclinic")]
    [InlineData("relative/data", null)]    // a relative XDG folder is ignored, as the XDG rules say
    [InlineData("", null)]
    public void TheUserFolder_ComesFromXdgDataHome_OnlyWhenItIsAbsolute(string xdg, string? expected)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var roots = ArtKit.DefaultRoots(xdg).ToList();
        Assert.Equal(AppContext.BaseDirectory, roots.Last());
        // A null expectation stands for the fallback under the user's home: "relative/data" must
        // give .local/share/eyeclinic there. The user folder comes first and the program's own
        // folder last, with nothing between them.
        Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "eyeclinic"), roots.First());
        Assert.Equal(2, roots.Count);
    }

    [Fact]
    public void PngOverride_AddsAPictureNothingPaints()
    {
        WritePng("Stage/extra-prop", 8, 8, SKColors.Blue);
        var sprite = new ArtKit(assetRoots: [_root]).Find("Stage/extra-prop");
        Assert.NotNull(sprite);
        Assert.Equal((byte)255, sprite.Pixels().Rgba[2]);
    }

    [Fact]
    public void BrokenPngOverride_IsReportedAndThePainterIsKept()
    {
        // The same folder layout as in WritePng, but holding text under a .png name, so the file
        // is found and then cannot be decoded.
        var file = Path.Combine(_root, "assets", "sprites", "UI", "star.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "not a picture");
        var messages = new List<string>();
        var kit = new ArtKit(assetRoots: [_root], log: messages.Add);
        var sprite = kit.Find("UI/star")!;
        Assert.Equal((120, 120), (sprite.Width, sprite.Height));
        // A kit without asset roots gives the painter's own result to compare with.
        Assert.Equal(new ArtKit(assetRoots: []).Find("UI/star")!.Pixels().Rgba, sprite.Pixels().Rgba);
        Assert.Contains(messages, m => m.Contains("star.png", StringComparison.Ordinal));
    }

    [Fact]
    public void Register_AddsAPainterThatIsPaintedAtItsSize()
    {
        var kit = new ArtKit(assetRoots: []);
        kit.Register("Stage/sign", 30, 10, c => c.Clear(SKColors.Lime));
        var sprite = kit.Find("Stage/sign")!;
        Assert.Equal((30, 10), (sprite.Width, sprite.Height));
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, sprite.Pixels().Rgba[..4]);
        Assert.Contains("Stage/sign", kit.Paths);
        // Registering adds to this kit only; the static list of built-in paths stays as it was.
        Assert.DoesNotContain("Stage/sign", ArtKit.AllPaths);

        // Registering a path again replaces the earlier painter and its size.
        kit.Register("Stage/sign", 4, 4, c => c.Clear(SKColors.Blue));
        Assert.Equal((4, 4), (kit.Find("Stage/sign")!.Width, kit.Find("Stage/sign")!.Height));
    }

    [Fact]
    public void SeeThroughPixels_ComeOutStraightNotPremultiplied()
    {
        var kit = new ArtKit(assetRoots: []);
        kit.Register("Stage/glass", 2, 2, c => c.Clear(new SKColor(200, 100, 40, 128)));
        var px = kit.Find("Stage/glass")!.Pixels().Rgba;
        // At alpha 128 a premultiplied red would be about 100 (200 * 128 / 255), far outside this
        // range. The one step either way allows for rounding: 100 turned back gives 100 * 255 /
        // 128, about 199.
        Assert.InRange(px[0], 199, 201);
        Assert.InRange(px[1], 99, 101);
        Assert.InRange(px[2], 39, 41);
        Assert.Equal(128, px[3]);
    }

    [Fact]
    public void Register_RejectsASizeThatCannotBePainted()
    {
        var kit = new ArtKit(assetRoots: []);
        // The bad size is refused at registration, before any painting, and the message names the
        // path so the caller can be found.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => kit.Register("Stage/flat", 0, 10, _ => { }));
        Assert.Contains("Stage/flat", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PainterThatFails_ShowsTheCheckerAndSaysWhy()
    {
        var messages = new List<string>();
        var kit = new ArtKit(assetRoots: [], log: messages.Add);
        // Registering succeeds because the painter is not run yet; it throws only when Pixels is
        // called, and the kit then answers with a checker of the declared size instead of passing
        // the exception on.
        kit.Register("Stage/broken", 32, 32, _ => throw new InvalidOperationException("no brush"));
        var px = kit.Find("Stage/broken")!.Pixels();
        Assert.Equal((32, 32), (px.Width, px.Height));
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, px.Rgba[..4]);
        Assert.Contains(messages, m => m.Contains("Stage/broken", StringComparison.Ordinal) && m.Contains("no brush", StringComparison.Ordinal));
    }

    [Fact]
    public void Painting_FromManyThreadsAtOnce_GivesEachSpriteOnce()
    {
        var kit = new ArtKit(assetRoots: []);
        var results = new byte[8][];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, 8, i => results[i] = kit.Find("Patients/1/Happy/4")!.Pixels().Rgba);
        // Same compares references: all eight calls must get one shared array, not equal copies
        // painted separately.
        Assert.All(results, r => Assert.Same(results[0], r));
    }

    /// <summary>
    /// Writes a one-colour PNG where a kit with _root among its asset roots looks for that sprite
    /// path: assets/sprites, then the path with .png added. Slashes in the path become subfolders,
    /// which are created first.
    /// </summary>
    private void WritePng(string path, int w, int h, SKColor color)
    {
        var file = Path.Combine(_root, "assets", "sprites", path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
