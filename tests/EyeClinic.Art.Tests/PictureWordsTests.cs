/*
 * Checks the words painted into pictures at three levels: the list of word spaces in PictureWords,
 * the sprites the kit makes from them, and the pixels PaintedWords puts down. The list is tested
 * for fit in every language and against the pictures that vary with language, so each check backs
 * up the other. The kit tests change a captured language variable and watch which sprites lose
 * their pixels. The painting tests use made-up spaces on a small canvas and measure the ink by its
 * alpha or colour.
 */
using System.Text;
using EyeClinic.Art.Kit;
using EyeClinic.Art.Painters;
using EyeClinic.Art.Text;
using EyeClinic.Content.Words;
using EyeClinic.Host.Resources;
using SkiaSharp;

namespace EyeClinic.Art.Tests;

/// <summary>Words painted into pictures come from the tables, fit their places in every language, and follow a change of language.</summary>
public sealed class PictureWordsTests
{
    [Fact]
    public void EveryWord_FitsItsSpace_InEveryLanguage_AtAReadableSize()
    {
        // Faults are gathered instead of asserted one by one, so a single run names every word
        // that does not fit.
        var faults = new StringBuilder();
        foreach (var space in PictureWords.All)
            foreach (var language in Languages.All)
            {
                string text = language[space.Words];
                // a letter the font lacks would be left out, and the word measured short
                string missing = ShapedText.Shared.Missing(text);
                // Scale is the share of the intended size at which the words fit their box, 1
                // meaning full size. Each space sets its own lower limit in Smallest.
                float scale = space.Scale(language);
                if (missing.Length > 0 || scale < space.Smallest)
                    faults.AppendLine(System.Globalization.CultureInfo.InvariantCulture, $"{space.Picture} {language.Code} \"{text}\": painted at {scale:0.00} of its size{(missing.Length > 0 ? ", no letter for " + missing : "")}");
            }
        Assert.True(faults.Length == 0, faults.ToString());
    }

    [Fact]
    public void EveryPictureWithWords_HasItsSpacesListed_AndNoOther()
    {
        // a picture painted in a language whose words are not listed would escape the fit check above
        var kit = new ArtKit(assetRoots: []);
        // A sprite with a Variant is taken as one that depends on the language.
        var worded = ArtKit.AllPaths.Where(p => kit.Find(p)!.Variant != null).Order().ToArray();
        // A picture may have several word spaces, so names are made distinct, and both sides are
        // sorted because only membership matters.
        Assert.Equal(worded, PictureWords.All.Select(s => s.Picture).Distinct().Order().ToArray());
        Assert.Contains(Pictures().Logo, worded);
    }

    [Fact]
    public void AChangedLanguage_PaintsThePicturesWithWordsAgain_AndOnlyThem()
    {
        // The kit's lambda captures this variable, not its value, so assigning to it later is the
        // change of language.
        var language = English.Table;
        var kit = new ArtKit(assetRoots: [], language: () => language);
        var logo = kit.Find(Pictures().Logo)!;
        var plain = kit.Find(Pictures().Plain)!;
        var english = logo.Pixels().Rgba;
        var plainPixels = plain.Pixels();

        // The sprites were fetched before this change and are not fetched again: a sprite already
        // held must notice the new language by itself.
        language = German.Table;
        Assert.False(logo.IsPainted);
        Assert.True(plain.IsPainted);
        var german = logo.Pixels().Rgba;
        Assert.NotEqual(english, german);
        // Compared with a kit that was German from the start, so nothing of the English painting
        // may remain in the repainted picture.
        Assert.Equal(new ArtKit(assetRoots: [], language: () => German.Table).Find(Pictures().Logo)!.Pixels().Rgba, german);
        // The very same object, not just equal bytes, which shows the picture without words was
        // not painted a second time.
        Assert.Same(plainPixels, plain.Pixels());
        // and back: the same picture as at first
        language = English.Table;
        Assert.Equal(english, logo.Pixels().Rgba);
    }

    public static TheoryData<string, WordLook> OddWords() => new()
    {
        { "WWWWWWWWWWWWWWWWWWWWWWWW", WordLook.Printed },
        { "ÉÇÀ ÜÖ ЁЙЩ", WordLook.Lettering },
        { "ΨΩΞ ΜΠΡΑΒΟ", WordLook.Lettering },
        { "ДЦЩ", WordLook.Printed },
        { "I", WordLook.Lettering },
    };

    [Theory]
    [MemberData(nameof(OddWords))]
    public void Words_StayInsideTheirBox_HoweverLongOrTall(string text, WordLook look)
    {
        // The canvas is larger than this box by at least 30 pixels on every side, so ink that
        // spills out is still on the canvas and gets measured.
        var box = new SKRect(40, 30, 200, 70);
        // The Say entry only fills the constructor here; the words painted are those passed to
        // Paint.
        var space = new WordSpace("Test/words", Say.WellDone, box, 30, look);
        var pixels = Raster.Paint(240, 100, c => PaintedWords.Paint(c, space, text, SKColors.Red, SKColors.Blue));
        var ink = InkBounds(pixels);
        Assert.False(ink.IsEmpty, "nothing painted");
        // a pixel of soft edge and of the drop shadow's blur may spill over
        var allowed = SKRectI.Inflate(SKRectI.Round(box), 3, 3);
        // The box grown by 3 pixels runs from (37, 27) to (203, 73), and all ink has to lie within
        // it.
        Assert.True(allowed.Contains(ink), $"\"{text}\" painted over {ink}, its box {box}");
        // centred across its box
        Assert.InRange((ink.Left + ink.Right) / 2f, box.MidX - 4, box.MidX + 4);
    }

    [Fact]
    public void Scale_IsOneForWordsThatFit_AndShrinksLongOnesToTheirBox()
    {
        var space = new WordSpace("Test/words", Say.WellDone, new SKRect(0, 0, 400, 100), 30);
        Assert.Equal(1f, space.Scale("AB"));
        Assert.Equal(1f, space.Scale(""));
        // Both rows are too wide for 400 pixels, and the second is twice as long, so it should be
        // shrunk to about half the scale of the first.
        float one = space.Scale(new string('M', 40)), two = space.Scale(new string('M', 80));
        Assert.InRange(one, 0.1f, 0.99f);
        Assert.InRange(two / one, 0.45f, 0.55f);
    }

    [Fact]
    public void Lettering_GivesEveryLetterItsColour_AndAnAccentItsLettersColour()
    {
        // two letters, coloured apart; the accent over the É is the É's own colour, not a third one
        var space = new WordSpace("Test/words", Say.LogoTop, new SKRect(0, 0, 300, 160), 80, WordLook.Lettering);
        // Three colours for two letters: were the accent counted as a letter of its own, the O
        // would move on to the third colour and green would appear.
        var pixels = Raster.Paint(300, 160, c => PaintedWords.Paint(c, space, "ÉO", new SKColor(230, 40, 40), new SKColor(40, 40, 230), new SKColor(40, 230, 40)));
        int reds = 0, blues = 0, greens = 0;
        for (int i = 0; i < pixels.Rgba.Length; i += 4)
        {
            byte r = pixels.Rgba[i], g = pixels.Rgba[i + 1], b = pixels.Rgba[i + 2];
            // Soft edges blend with what lies beneath, so only nearly opaque pixels are sorted by
            // colour.
            if (pixels.Rgba[i + 3] < 250) continue;
            if (r > 150 && g < 110 && b < 110) reds++;
            if (b > 150 && r < 110 && g < 110) blues++;
            if (g > 150 && r < 110 && b < 110) greens++;
        }
        Assert.True(reds > 500 && blues > 500, $"red {reds}, blue {blues}");
        Assert.Equal(0, greens);
    }

    /// <summary>
    /// One picture that carries words and one that does not, for the tests that need a contrast.
    /// </summary>
    private static (string Logo, string Plain) Pictures() => (Content.Pictures.Splash.Logo, Content.Pictures.UI.Close);

    /// <summary>
    /// The box around all pixels with an alpha above 24, so the faintest edge of a blur is ignored.
    /// Right and bottom are exclusive, as SKRectI expects: a single pixel at (5, 7) gives (5, 7, 6,
    /// 8). A picture without ink gives the empty rectangle.
    /// </summary>
    private static SKRectI InkBounds(SpritePixels p)
    {
        int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (p.Rgba[(y * p.Width + x) * 4 + 3] > 24)
                {
                    l = Math.Min(l, x); t = Math.Min(t, y); r = Math.Max(r, x + 1); b = Math.Max(b, y + 1);
                }
        return r < 0 ? SKRectI.Empty : new SKRectI(l, t, r, b);
    }
}
