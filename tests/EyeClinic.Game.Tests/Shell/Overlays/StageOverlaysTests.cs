/*
 * Checks that a stage comes with one Exit, one Fade and one Pause overlay, and that the two
 * dialogs fit their card. The layout test measures each child against SceneKit.PanelInner; the
 * last test ties the constants behind the layout to the pixels of the painted card, so the measure
 * and the picture cannot drift apart.
 */
using System.Numerics;
using EyeClinic.Art;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Shell.Overlays;

public class StageOverlaysTests
{
    [Fact]
    public void AStage_GetsOneOfEachOverlay_OnTopOfItsOwnCanvas()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Step();
        Assert.Single(g.Host.FindObjectsOfType<Exit>());
        Assert.Single(g.Host.FindObjectsOfType<Fade>());
        Assert.Single(g.Host.FindObjectsOfType<Pause>());
        // The static references must point at this stage's own overlays, not at ones left from an
        // earlier scene.
        Assert.Same(g.Find<Exit>(), Exit.exit);
        Assert.Same(g.Find<Fade>(), Fade.instance);
        Assert.False(g.Object("Overlays").transform.Find("ExitButton")!.gameObject.activeSelf);
        Assert.True(g.Object("PauseButton").activeInHierarchy);
        Assert.Equal(0, g.Host.Trace.ErrorCount);
    }

    [Theory]
    [InlineData("Exit", "ExitPopupParent/ExitPopup", 2)]      // yes, no
    [InlineData("Pause", "PausePopupParent/PausePopup", 3)]   // home, resume, the grown-ups' corner
    public void ADialog_KeepsEverythingOnItsCard_InsideTheInnerPanel_WithEvenMarginsAboveAndBelow(string overlay, string path, int expectedButtons)
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Step();
        var card = (RectTransform)g.Object(overlay).transform.Find(path)!;
        var inner = SceneKit.PanelInner(card.sizeDelta);
        float top = float.MinValue, bottom = float.MaxValue;
        int buttons = 0;
        for (int i = 0; i < card.childCount; i++)
        {
            var child = (RectTransform)card.GetChild(i);
            // Position and size are measured from the card's centre, as inner is, so half the size
            // to each side gives the child's edges.
            Vector2 min = child.anchoredPosition - child.sizeDelta / 2, max = child.anchoredPosition + child.sizeDelta / 2;
            Assert.True(min.X >= -inner.X && max.X <= inner.X && min.Y >= -inner.Y && max.Y <= inner.Y,
                $"{child.name} ({min} to {max}) crosses the inner panel's frame (±{inner})");
            top = Math.Max(top, max.Y);
            bottom = Math.Min(bottom, min.Y);
            if (child.GetComponent<Button>() != null) buttons++;
        }
        Assert.Equal(expectedButtons, buttons);
        // The gaps above and below may differ by 1 at most. With inner.Y at 100, a top of 80 and a
        // bottom of -80 leave 20 on both sides.
        Assert.Equal(inner.Y - top, bottom + inner.Y, 1f);
    }

    [Fact]
    public void TheInnerPanelTheDialogsLayOutIn_IsWhereTheCardPictureHasIt()
    {
        var px = new ArtKit(assetRoots: []).Find("UI/popup")!.Pixels();
        Assert.Equal(SceneKit.PanelPicture, new Vector2(px.Width, px.Height));
        // Four bytes a pixel, row after row, so pixel (x, y) starts at (y × width + x) × 4.
        byte[] At(int x, int y) => px.Rgba.AsSpan((y * px.Width + x) * 4, 4).ToArray();
        int inset = (int)SceneKit.PanelInnerInset, midX = px.Width / 2, midY = px.Height / 2;
        var cream = At(midX, midY);
        // just inside the inset on every side the cream panel shows; a few pixels out is the frame line or the rim
        foreach (var (x, y, ox, oy) in new[] { (inset, midY, -10, 0), (px.Width - 1 - inset, midY, 10, 0), (midX, inset, 0, -10), (midX, px.Height - 1 - inset, 0, 10) })
        {
            // The offsets point outwards on each side, so the edge is pinned from within and from
            // 10 pixels beyond.
            Assert.Equal(cream, At(x, y));
            Assert.NotEqual(cream, At(x + ox, y + oy));
        }
    }
}
