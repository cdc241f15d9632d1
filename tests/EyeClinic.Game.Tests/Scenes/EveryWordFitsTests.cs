using System.Numerics;
using System.Text;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Ads;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Art.Text;
using EyeClinic.Content.Words;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Scenes;

/// <summary>
/// Every word in every language fits the box it is shown in, at window shapes from 4:3 to 21:9, as the game draws
/// it: each label is laid out by the drawing itself with the real font, and what it drew is measured. A text wider
/// than its box is drawn smaller to fit; a little of that is fine, more would leave words too small for a child,
/// so a text that needs more is a fault of its translation or its box.
/// </summary>
public class EveryWordFitsTests
{
    /// <summary>The smallest share of its size a text may be drawn at to fit.</summary>
    private const float Smallest = 0.8f;

    private static readonly ShapedText Font = new();

    private static readonly (int w, int h)[] Shapes = { (1024, 768), (1920, 1080), (2560, 1080) };

    public static TheoryData<string> Cases()
    {
        var d = new TheoryData<string>();
        foreach (var (scene, _) in EverySceneFitsTests.Scenes) d.Add(scene);
        return d;
    }

    // The boxes are the same in every language, so each scene is built once in English at 4:3 and resized live to
    // the other shapes; each label's box is then tried with that label's words in every language.
    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryLabel_FitsItsBox_InEveryLanguage(string scene)
    {
        var g = new GameFixture(scene, width: Shapes[0].w, height: Shapes[0].h);
        g.Run(EverySceneFitsTests.Scenes.First(s => s.scene == scene).settle);
        // inactive ones too: the pause and leave cards, the gate, the corner, the loading overlay wait switched off
        var faults = CheckEveryShape(g, () => g.Host.AllObjects());
        Assert.True(faults.Length == 0, $"{scene}:\n{faults}");
    }

    // The cards that stand in for advertising are built when they cover the game, over any scene.
    [Fact]
    public void EveryAdCardLabel_FitsItsBox_InEveryLanguage()
    {
        var g = new GameFixture("MainScreen", width: Shapes[0].w, height: Shapes[0].h);
        g.Run(1);
        var faults = new StringBuilder();
        foreach (var card in new AdCover[] { new TipCard(g.Host.Ads, EyeCareTips.All[0], "interstitial"), new EyeExerciseCard(g.Host.Ads, "rewarded") })
        {
            Assert.True(g.Host.Ads.TryCover(card));
            g.Frames(2);
            Assert.NotNull(card.Root);
            faults.Append(CheckEveryShape(g, () => card.Root!.GetComponentsInChildren<Transform>(true).Select(t => t.gameObject)));
            g.Host.Ads.Uncover(card);
            g.Frames(2);
        }
        Assert.True(faults.Length == 0, faults.ToString());
    }

    private static StringBuilder CheckEveryShape(GameFixture g, Func<IEnumerable<GameObject>> objects)
    {
        var faults = new StringBuilder();
        var drawing = new DrawListBuilder(g.Host) { Words = Font };
        int labels = 0;
        foreach (var (w, h) in Shapes)
        {
            g.Host.Screen.Resize(w, h);
            g.Frames(2);
            // cards rest at scale 0 until they grow: a label is placed on its card at the card's full size
            var hidden = g.Host.AllObjects().Select(o => o.transform).Where(t => t.localScale.X == 0 || t.localScale.Y == 0).ToList();
            foreach (var t in hidden) t.localScale = Vector3.One;
            try
            {
                foreach (var go in objects())
                    foreach (var text in go.GetComponents<Text>())
                    {
                        labels++;
                        foreach (var l in Languages.All)
                            foreach (var shown in TextsOf(text, l))
                                Check(faults, drawing, $"{w}x{h} {l.Code} {Path(go.transform)}", text, shown);
                    }
            }
            finally { foreach (var t in hidden) t.localScale = Vector3.Zero; }
        }
        Assert.True(labels > 0, "no labels were found to try");
        return faults;
    }

    [Fact]
    public void EveryText_StaysInsideItsPicture()
    {
        // an accent over a capital or a tail under the line must not be cut off at the picture's edge
        foreach (var l in Languages.All)
            foreach (var (key, text) in l.Table)
            {
                var (above, below) = Font.Ink(text);
                Assert.True(above <= Font.Above && below <= Font.Below,
                    $"{l.Code} {key}: \"{text}\" reaches {above:0.00} over and {below:0.00} under, the picture {Font.Above:0.00} and {Font.Below:0.00}");
            }
    }

    [Fact]
    public void TheFont_MeasuresShapedWidths()
    {
        // a real font is narrower for I than for W; a space is not nothing; two lines are as wide as their widest
        Assert.True(Font.Width("WWWW") > 2 * Font.Width("IIII"));
        Assert.True(Font.Width("A A") > Font.Width("AA"));
        Assert.Equal(1f, DrawListBuilder.FitScale(Font, "ЁЖ\nI", Font.Width("ЁЖ")));
        Assert.Equal(0.5f, DrawListBuilder.FitScale(Font, "AB\nI", Font.Width("AB") / 2), 3);
        Assert.Equal(1f, DrawListBuilder.FitScale(Font, "AB", 0));
    }

    private static readonly Dictionary<string, Say> EnglishKeys =
        English.Table.Table.GroupBy(p => p.Value).ToDictionary(g => g.Key, g => g.First().Key);

    // What a label shows in language l: its own words there (a label built in English names its key by its text),
    // and for the labels whose words change as the game goes on, all of them.
    private static IEnumerable<string> TextsOf(Text text, Language l)
    {
        if (EnglishKeys.TryGetValue(text.text, out var key)) yield return l[key];
        string name = text.gameObject.name;
        if (name.StartsWith("Letter", StringComparison.Ordinal))
            foreach (char c in l[Say.Loading]) yield return c.ToString();
        switch (name)
        {
            case "Status":
                yield return l[Say.WrongOneTryLeft];
                yield return l.Format(Say.WrongTriesLeft, 2);
                yield return l.Format(Say.TooManyTries, 60);
                break;
            case "Words":
                // the two longest words in turn: the rules never ask one digit twice running
                var longest = Enumerable.Range(0, 10).Select(l.Digit).OrderByDescending(Font.Width).Take(2).ToArray();
                yield return string.Join(" ", Enumerable.Range(0, 5).Select(i => longest[i % 2]));
                break;
            case "TipTitle":
            case "BannerText":
                foreach (var tip in EyeCareTips.All) yield return l[tip.TitleWords];
                break;
            case "TipLine":
                foreach (var tip in EyeCareTips.All) yield return l[tip.LineWords];
                break;
            case "Digit":
                for (int d = 0; d < 10; d++) yield return d.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case "Value":
                foreach (var value in PillValues(text.transform.parent?.gameObject.name, l)) yield return value;
                break;
        }
    }

    // What each pill of the grown-ups' corner can say, in language l.
    private static IEnumerable<string> PillValues(string? pill, Language l) => pill switch
    {
        "MusicPill" or "EffectsPill" or "TipsPill" or "CalmPill" => [l[Say.SwitchOn], l[Say.SwitchOff]],
        "ScreenPill" => [l[Say.ScreenFull], l[Say.ScreenWindow]],
        "VolumePill" => ["100%", "60%", "30%"],
        "LanguagePill" => [l.Name],
        "PointerPill" => [l[Say.PointerBig], l[Say.PointerSmall], l[Say.PointerNone]],
        "ScanPill" => [l[Say.SwitchOff], .. GrownUps.ScanSteps.Where(t => t > 0).Select(t => l.Format(Say.ScanSeconds, (t / 10f).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)))],
        "StartAgainPill" => [l[Say.StartAgain], l[Say.StartedAgain]],
        _ => [],
    };

    // Draws label showing shown in its own box, as the frame would, and measures the quads: the letters' size from
    // a quad's height, a line's ends from its picture's pivot (where the line starts) and the room left after it,
    // its ink over and under the baseline from the font. Words on a card stay inside the card's cream panel.
    private static void Check(StringBuilder faults, DrawListBuilder drawing, string where, Text label, string shown)
    {
        if (string.IsNullOrEmpty(shown) || label.transform is not RectTransform rt) return;
        var (x, y, w, h) = rt.rect;
        drawing.List.Clear();
        drawing.AddText(Matrix4x4.Identity, x, y, w, h, label.alignment, shown, label.fontSize, Color.white, label, DrawListBuilder.CanvasPixels);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var drawn = Drawn(drawing.List, shown);
        if (drawn is not var (size, left, right, bottom, top)) { faults.AppendLine(inv, $"  {where}: \"{shown}\" drew nothing"); return; }
        float measured = label.fontSize * DrawListBuilder.FitScale(Font, shown, w / label.fontSize);
        if (Math.Abs(size - measured) > 0.005f * label.fontSize)
            faults.AppendLine(inv, $"  {where}: \"{shown}\" is measured at {measured:0.0} but drawn at {size:0.0}");
        if (left < x - Slack || right > x + w + Slack)
            faults.AppendLine(inv, $"  {where}: \"{shown}\" is drawn from {left - x:0} to {right - x:0} in a box of {w:0}");
        if (size < Smallest * label.fontSize)
            faults.AppendLine(inv, $"  {where}: \"{shown}\" needs {Font.Width(shown) * label.fontSize:0} in a box of {w:0} (drawn at {size / label.fontSize:P0})");
        if (CardOf(label) is { } card)
        {
            var inner = SceneKit.PanelInner(card.size);
            var centre = new Vector2(card.rect.x + card.rect.width / 2, card.rect.y + card.rect.height / 2);
            var from = card.InverseTransformPoint(rt.TransformPoint(new Vector3(left, bottom, 0)));
            var to = card.InverseTransformPoint(rt.TransformPoint(new Vector3(right, top, 0)));
            if (from.X < centre.X - inner.X - Slack || to.X > centre.X + inner.X + Slack || from.Y < centre.Y - inner.Y - Slack || to.Y > centre.Y + inner.Y + Slack)
                faults.AppendLine(inv, $"  {where}: \"{shown}\" reaches ({from.X - centre.X:0}, {from.Y - centre.Y:0}) to ({to.X - centre.X:0}, {to.Y - centre.Y:0}) on a card whose panel is ±{inner.X:0}, ±{inner.Y:0}");
        }
    }

    // a line's picture is a whole pixel wide, so its end may lie a pixel past its measure
    private const float Slack = 1.5f;

    // The card a label is written on: the nearest picture under it, when that is a dialog card (a label on a pill,
    // a key or a tag is that picture's own); else a dialog card beside it, under its middle.
    private static RectTransform? CardOf(Text label)
    {
        for (var t = label.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Image>() is { } image)
                return IsCard(image) ? t as RectTransform : null;
        var middle = ((RectTransform)label.transform).WorldCenter;
        foreach (var sibling in label.transform.parent?.gameObject.GetComponentsInChildren<Image>(true) ?? [])
            if (IsCard(sibling) && sibling.transform.parent == label.transform.parent && sibling.rectTransform.ContainsWorldPoint(new Vector2(middle.X, middle.Y)))
                return sibling.rectTransform;
        return null;
    }

    private static bool IsCard(Image image) => image.sprite?.Path == Pictures.UI.Popup.Path;

    // The letter size and the ink's box of what a label drew: words as a picture a line, whose pivot is where the
    // line starts on the baseline and which has as much room after the line as before it, reaching as far over and
    // under the baseline as that line's letters do; block letters as squares.
    private static (float size, float left, float right, float bottom, float top)? Drawn(DrawList list, string shown)
    {
        if (list.Count == 0) return null;
        bool words = DrawListBuilder.IsWords(shown);
        var lines = shown.Split('\n').Where(line => line.Length > 0).ToArray();
        float size = 0, left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        int i = 0;
        foreach (ref readonly var q in list.Commands)
        {
            float qw = q.BottomRight.X - q.BottomLeft.X, qh = q.TopLeft.Y - q.BottomLeft.Y;
            float lead = words ? q.Sprite!.Pivot.X * qw : 0;
            size = words ? qh / (Font.Above + Font.Below) : qh;
            left = Math.Min(left, q.BottomLeft.X + lead);
            right = Math.Max(right, q.BottomRight.X - lead);
            if (words)
            {
                float baseline = q.BottomLeft.Y + Font.Below * size;
                var (above, below) = Font.Ink(lines[Math.Min(i++, lines.Length - 1)]);
                bottom = Math.Min(bottom, baseline - below * size);
                top = Math.Max(top, baseline + above * size);
            }
            else
            {
                bottom = Math.Min(bottom, q.BottomLeft.Y);
                top = Math.Max(top, q.TopLeft.Y);
            }
        }
        return (size, left, right, bottom, top);
    }

    private static string Path(EyeClinic.Host.Objects.Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
