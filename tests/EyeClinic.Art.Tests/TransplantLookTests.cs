using EyeClinic.Art.Painters;
using EyeClinic.Content;

namespace EyeClinic.Art.Tests;

/// <summary>The transplant as a small child sees it: the new eye is the patient's own, and nothing is a red wound.</summary>
public sealed class TransplantLookTests
{
    private static readonly ArtKit Kit = new(assetRoots: []);

    private static (int R, int G, int B, int A) At(string path, int x, int y)
    {
        var px = Kit.Find(path)!.Pixels();
        int i = (y * px.Width + x) * 4;
        return (px.Rgba[i], px.Rgba[i + 1], px.Rgba[i + 2], px.Rgba[i + 3]);
    }

    public static TheoryData<int, int> NewEyes()
    {
        var d = new TheoryData<int, int>();
        foreach (var n in Pictures.Transplant.Patients)
            foreach (var c in Pictures.Transplant.Colours) d.Add(n, c);
        return d;
    }

    [Theory]
    [MemberData(nameof(NewEyes))]
    public void NewEye_IsThePatientsOwnEye_WithTheChosenColourOnlyAsASoftLens(int patient, int colour)
    {
        // the overlays' middle lies on the portrait's (218, 312): a pixel of the overlay at (x, y) is the portrait's (x + 158, y + 242)
        const int dx = 218 - 60, dy = 312 - 70;
        var lens = TransplantToolArt.IrisColours[colour];
        foreach (var picture in new[] { Pictures.Transplant.NewEye(patient, colour), Pictures.Transplant.CharEyeball(patient, colour) })
        {
            // in the iris, between the pupil and the lens ring, clear of the sparkles
            var (x, y) = (60, 82 + 20);
            var mine = At(picture, x, y);
            var own = At(Pictures.Patients.Frame(patient, "Normal", 1), x + dx, y + dy);
            Assert.Equal(255, mine.A);
            foreach (var (m, o, l) in new[] { (mine.R, own.R, (int)lens.Red), (mine.G, own.G, (int)lens.Green), (mine.B, own.B, (int)lens.Blue) })
                Assert.True(Math.Abs(m - o) <= 0.22 * Math.Abs(l - o) + 4, $"{picture}: iris {mine} against the patient's own {own} under lens {lens}");
            // the same lid line: the outline at the eye's top is the portrait's ink
            var top = At(picture, 60, 76 - 48);
            var portraitTop = At(Pictures.Patients.Frame(patient, "Normal", 1), 60 + dx, 76 - 48 + dy);
            Assert.True(Math.Abs(top.R - portraitTop.R) < 30 && top.A > 200, $"{picture}: lid line {top} against {portraitTop}");
        }
    }

    public static TheoryData<string> HelpedEyePictures()
    {
        var d = new TheoryData<string>();
        foreach (var n in Pictures.Transplant.Patients) { d.Add(Pictures.Transplant.EyeOpen(n)); d.Add(Pictures.Transplant.Socket(n)); }
        d.Add(Pictures.Transplant.Plaque);
        return d;
    }

    [Theory]
    [MemberData(nameof(HelpedEyePictures))]
    public void WhileTheOldEyeIsAway_NothingIsARedWound(string path)
    {
        var px = Kit.Find(path)!.Pixels();
        int red = 0, solid = 0;
        for (int i = 0; i < px.Rgba.Length; i += 4)
        {
            if (px.Rgba[i + 3] < 200) continue;
            solid++;
            int r = px.Rgba[i], g = px.Rgba[i + 1], b = px.Rgba[i + 2];
            // a raw pink-red: red well above green, not skin (skin keeps green close to red)
            if (r > 150 && r - g > 80 && r - b > 40) red++;
        }
        Assert.True(red < solid / 200, $"{path}: {red} of {solid} pixels are wound-red");
    }
}
