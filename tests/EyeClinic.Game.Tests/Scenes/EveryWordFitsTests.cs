using System.Text;
using EyeClinic.Art.Text;
using EyeClinic.Content.Words;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Scenes;

/// <summary>
/// Every word in every language fits the box it is shown in, measured with the real font at window shapes from 4:3
/// to 21:9. A text wider than its box is drawn smaller to fit; a little of that is fine, more would leave words
/// too small for a child, so a text that needs more is a fault of its translation or its box.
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
        var faults = new StringBuilder();
        var g = new GameFixture(scene, width: Shapes[0].w, height: Shapes[0].h);
        g.Run(EverySceneFitsTests.Scenes.First(s => s.scene == scene).settle);
        foreach (var (w, h) in Shapes)
        {
            g.Host.Screen.Resize(w, h);
            g.Frames(2);
            // inactive ones too: the pause and leave cards, the gate, the corner, the loading overlay wait switched off
            foreach (var go in g.Host.AllObjects())
                foreach (var text in go.GetComponents<Text>())
                    foreach (var l in Languages.All)
                        foreach (var shown in TextsOf(text, l))
                            Check(faults, $"{w}x{h} {l.Code} {Path(go.transform)}", text, shown);
        }
        Assert.True(faults.Length == 0, $"{scene}:\n{faults}");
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
                // the longest word five times
                string longest = Enumerable.Range(0, 10).Select(l.Digit).OrderByDescending(Font.Width).First();
                yield return string.Join(" ", Enumerable.Repeat(longest, 5));
                break;
            case "TipTitle":
            case "BannerText":
                foreach (var tip in EyeCareTips.All) yield return l[tip.TitleWords];
                break;
            case "TipLine":
                foreach (var tip in EyeCareTips.All) yield return l[tip.LineWords];
                break;
        }
    }

    private static void Check(StringBuilder faults, string where, Text label, string shown)
    {
        if (string.IsNullOrEmpty(shown) || !DrawListBuilder.IsWords(shown)) return;
        if (label.transform is not RectTransform rt) return;
        float width = rt.rect.width;
        float share = DrawListBuilder.FitScale(Font, shown, width / label.fontSize);
        if (share < Smallest)
            faults.AppendLine(System.Globalization.CultureInfo.InvariantCulture, $"  {where}: \"{shown}\" is {Font.Width(shown) * label.fontSize:0} wide in a box of {width:0} (drawn at {share:P0})");
    }

    private static string Path(EyeClinic.Host.Objects.Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
