using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Drawing;

public class TextLayoutTests
{
    private static (DrawingFixture f, Text label) Label(string text, TextAnchor alignment)
    {
        var f = new DrawingFixture();
        var canvas = f.Canvas("canvas");
        var label = f.Ui<Text>("label", canvas.transform, new Vector2(100, 40));
        label.text = text;
        label.fontSize = 10;
        label.alignment = alignment;
        return (f, label);
    }

    /// <summary>Each letter quad's bottom-left and top-right corner in the label's own units.</summary>
    private static List<(Vector2 bl, Vector2 tr, string path)> Letters(DrawingFixture f, Text label)
    {
        // Takes the whole draw list as letters, so the label must be the only thing drawn, and its
        // quads must have sprites.
        var result = new List<(Vector2, Vector2, string)>();
        foreach (var q in f.Builder.Build().Commands)
        {
            // The quad corners are flat; the label's own depth is put back so that the inverse
            // transform works in the label's plane.
            var bl = label.transform.InverseTransformPoint(new Vector3(q.BottomLeft, label.transform.position.Z));
            var tr = label.transform.InverseTransformPoint(new Vector3(q.TopRight, label.transform.position.Z));
            result.Add((Round(bl), Round(tr), q.Sprite!.Path));
        }
        return result;
    }

    /// <summary>
    /// Removes float noise, so that the tests can compare corners exactly.
    /// </summary>
    private static Vector2 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Theory]
    // "AB\nC" at size 10 in a 100 × 40 rectangle around its centre: bottom-left of A and of C
    [InlineData(TextAnchor.UpperLeft, -50, 10, -50, -2)]
    [InlineData(TextAnchor.UpperCenter, -11, 10, -5, -2)]
    [InlineData(TextAnchor.UpperRight, 28, 10, 40, -2)]
    [InlineData(TextAnchor.MiddleLeft, -50, 1, -50, -11)]
    [InlineData(TextAnchor.MiddleCenter, -11, 1, -5, -11)]
    [InlineData(TextAnchor.MiddleRight, 28, 1, 40, -11)]
    [InlineData(TextAnchor.LowerLeft, -50, -8, -50, -20)]
    [InlineData(TextAnchor.LowerCenter, -11, -8, -5, -20)]
    [InlineData(TextAnchor.LowerRight, 28, -8, 40, -20)]
    public void Text_IsAlignedInItsRectangle(TextAnchor alignment, float ax, float ay, float cx, float cy)
    {
        // The first line is 12 + 10 = 22 wide, the second 10, and the block 22 high. Centred, A
        // starts at -11 and C at -5, because lines are aligned one by one. In the middle row the
        // block's top is at 11, so A's bottom is at 1 and C's at 1 - 12 = -11.
        var (f, label) = Label("AB\nC", alignment);

        var letters = Letters(f, label);

        Assert.Equal(new[] { "Font/0041", "Font/0042", "Font/0043" }, letters.Select(l => l.path));
        Assert.Equal(new Vector2(ax, ay), letters[0].bl);
        Assert.Equal(new Vector2(ax + 10, ay + 10), letters[0].tr);       // letters are squares of the font size
        Assert.Equal(new Vector2(ax + 12, ay), letters[1].bl);            // one every 1.2 sizes
        Assert.Equal(new Vector2(cx, cy), letters[2].bl);
    }

    [Fact]
    public void Spaces_AreSkippedButKeepTheirPlace_AndLowerCaseDrawsUpperCase()
    {
        var (f, label) = Label("a b", TextAnchor.LowerLeft);

        var letters = Letters(f, label);

        Assert.Equal(new[] { "Font/0041", "Font/0042" }, letters.Select(l => l.path));
        // The b is in the third place, two advances of 12 from the left edge.
        Assert.Equal(new Vector2(-50 + 24, -20), letters[1].bl);
    }

    [Fact]
    public void LettersTheArtKitLacks_AreLeftOutWithoutPlaceholders()
    {
        var (f, label) = Label("A#B", TextAnchor.LowerLeft);
        var asked = new List<char>();
        // Replaces the glyph lookup with one that records its questions and denies only '#'.
        f.Builder.HasGlyph = c => { asked.Add(c); return c != '#'; };

        var letters = Letters(f, label);
        Letters(f, label); // asked once per character, not per frame

        Assert.Equal(new[] { "Font/0041", "Font/0042" }, letters.Select(l => l.path));
        Assert.Equal(new Vector2(-50 + 24, -20), letters[1].bl);
        // A missing letter must not reach the loading of sprites, which would leave a placeholder
        // entry in the trace.
        Assert.Empty(f.Host.Trace.Of("placeholder"));
        Assert.Equal(new[] { 'A', '#', 'B' }, asked);
    }

    [Theory]
    // letters of 10 in a 100-wide rectangle, centred: the letter size drawn and the widest line's half width
    [InlineData("ABCDEFGH", 10, 47)]                      // 9.4 letter heights: fits as it is
    [InlineData("ABCDEFGHI", 100 / 10.6f, 50)]            // 10.6: a little too wide, so smaller, edge to edge
    [InlineData("AB\nABCDEFGHIJKLMNOPQRST", 100 / 23.8f, 50)] // the widest line decides
    [InlineData("A B C D E F G H I J", 100 / 22.6f, 50)]  // spaces take room too
    public void BlockLetters_TooWideForTheirRectangle_AreDrawnSmallerToFit(string text, float size, float half)
    {
        var (f, label) = Label(text, TextAnchor.MiddleCenter);

        var letters = Letters(f, label);

        Assert.All(letters, l => Assert.Equal(size, l.tr.Y - l.bl.Y, 2));
        Assert.Equal(-half, letters.Min(l => l.bl.X), 2);
        Assert.Equal(half, letters.Max(l => l.tr.X), 2);
        Assert.Equal(size / 10, DrawListBuilder.FitScale(null, text, 10), 4); // the measure says what the drawing did
    }

    // Words half a letter height wide a letter, in pictures with 4 pixels of room on each side of the line.
    private sealed class HalfWords : ITextSource
    {
        public const int Pad = 4;
        public float Above => 1.2f;
        public float Below => 0.3f;
        public float Width(string line) => line.Length * 0.5f;
        public Sprite Line(string line, int pixels)
        {
            int w = (int)MathF.Ceiling(Width(line) * pixels) + 2 * Pad, h = (int)MathF.Ceiling((Above + Below) * pixels);
            return new Sprite("Words/" + pixels + "/" + line, w, h, pivot: new Vector2(Pad / (float)w, Below / (Above + Below)));
        }
    }

    [Theory]
    // size 10 in a 100-wide rectangle, centred: the letter size drawn and where the line runs from and to
    [InlineData("WORDS", 10, -12.5f, 12.5f)]
    [InlineData("WORDS WORDS WORDS WORDS", 100 / 11.5f, -50, 50)]
    [InlineData("WORD\nWORDS WORDS WORDS WORDS", 100 / 11.5f, -50, 50)]
    public void Words_AreDrawnWhereTheyAreMeasured_SmallerWhenTooWide(string text, float size, float from, float to)
    {
        var (f, label) = Label(text, TextAnchor.MiddleCenter);
        var words = new HalfWords();
        f.Builder.Words = words;

        var drawn = f.Builder.Build().Commands.ToArray();
        Vector3 Local(Vector2 p) => label.transform.InverseTransformPoint(new Vector3(p, label.transform.position.Z));
        // the widest line: its picture's pivot is where it starts, and as much room follows its end
        var q = drawn.MaxBy(c => c.BottomRight.X - c.BottomLeft.X);
        Vector3 bl = Local(q.BottomLeft), tr = Local(q.TopRight);
        float lead = q.Sprite!.Pivot.X * (tr.X - bl.X);

        Assert.Equal(text.Split('\n').Length, drawn.Length);
        Assert.Equal(size, (tr.Y - bl.Y) / (words.Above + words.Below), 3);
        Assert.Equal(from, bl.X + lead, 2);
        Assert.Equal(to, tr.X - lead, 2);
        Assert.Equal(size / 10, DrawListBuilder.FitScale(words, text, 10), 4);
    }

    [Fact]
    public void TextLabel_IsTintedByColourAndCrossFade()
    {
        var (f, label) = Label("A", TextAnchor.MiddleCenter);
        label.color = new Color(1, 0, 0, 0.5f);
        // Alpha is 0.5 from the colour × 0.5 from the fade, in force without a step.
        label.CrossFadeAlpha(0.5f, 0, true);

        Assert.Equal(new Color(1, 0, 0, 0.25f), f.Builder.Build()[0].Tint);
    }

    /// <summary>
    /// The block is 2.2 wide and 1 high, and the object stands at (2, 3). Upper left puts the first
    /// letter's bottom at 3 - 1 = 2; the centre gives 2 - 1.1 = 0.9 and 3 - 0.5 = 2.5; lower right
    /// gives 2 - 2.2 = -0.2 and 3.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 2, 2)]
    [InlineData(TextAnchor.MiddleCenter, 0.9f, 2.5f)]
    [InlineData(TextAnchor.LowerRight, -0.2f, 3)]
    public void TextMesh_PutsTheAnchorOfItsBlockAtItsPosition(TextAnchor anchor, float x, float y)
    {
        var f = new DrawingFixture();
        var mesh = f.Host.CreateObject("mesh").AddComponent<TextMesh>();
        mesh.transform.position = new Vector3(2, 3, 0);
        mesh.text = "98";
        mesh.fontSize = 10;
        mesh.characterSize = 1; // letters one unit high
        mesh.anchor = anchor;
        mesh.color = Color.green;

        var list = f.Builder.Build();

        Assert.Equal(2, list.Count);
        Assert.Equal(new Vector2(x, y), Round(new Vector3(list[0].BottomLeft, 0)));
        Assert.Equal(new Vector2(MathF.Round(x + 2.2f, 3), y + 1), Round(new Vector3(list[1].TopRight, 0))); // second letter 1.2 on, 1 wide
        Assert.Equal(Color.green, list[0].Tint);
        Assert.Equal("Font/0039", list[0].Sprite!.Path);
    }
}
