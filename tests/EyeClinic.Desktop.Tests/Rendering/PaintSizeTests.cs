using System.Numerics;
using EyeClinic.Desktop.Rendering;
using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Desktop.Tests.Rendering;

/// <summary>A big picture is painted at the size it is drawn, in sixteenth steps, never below half nor above its own size.</summary>
public class PaintSizeTests
{
    private static readonly Sprite Background = new("Test/background", 2560, 1440);

    [Theory]
    [InlineData(0, 0, 2560, 1440)]          // size not known: its own
    [InlineData(2560, 1440, 2560, 1440)]
    [InlineData(5120, 2880, 2560, 1440)]    // drawn bigger: never above its own
    [InlineData(1707, 960, 1760, 990)]      // a 1280 × 720 window's bleed: 0.667 → 11/16
    [InlineData(1760, 990, 1760, 990)]      // exactly on a step
    [InlineData(1761, 10, 1920, 1080)]      // past a step on one axis: the next
    [InlineData(10, 10, 1280, 720)]         // tiny: never below half
    [InlineData(float.NaN, 100, 2560, 1440)]
    public void PaintSize_IsTheNextStepAtOrAboveTheDrawnSize(float drawnW, float drawnH, int w, int h)
    {
        Assert.Equal((w, h), TextureCache.PaintSize(Background, drawnW, drawnH));
    }

    [Fact]
    public void DrawnSize_CountsTheWholePicture_OfACutOrRepeatedQuad()
    {
        var view = new DrawView(Vector2.Zero, 5, 1000, 1000); // 100 pixels a world unit
        var cmd = new DrawCommand
        {
            BottomLeft = new Vector2(0, 0), TopLeft = new Vector2(0, 2), TopRight = new Vector2(3, 2), BottomRight = new Vector2(3, 0),
            ULeft = 0, URight = 0.5f, VBottom = 0, VTop = 2, // half the picture across, repeated twice up
        };
        var (w, h) = TextureCache.DrawnSize(cmd, view);
        Assert.Equal(600, w, 0.01);
        Assert.Equal(100, h, 0.01);
    }

    [Fact]
    public void ThePrepainter_PaintsTheFirstScenesPictures_AtTheSizeTheHostsScreenDrawsThem()
    {
        var big = new Sprite("Test/big", 2560, 1440) { PaintInto = (_, _, _) => { } };
        var host = new GameHost(new HostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var canvas = host.CreateObject("Canvas", null, new RectTransform()).AddComponent<Canvas>();
        var go = host.CreateObject("Background", canvas.transform, new RectTransform());
        ((RectTransform)go.transform).sizeDelta = new Vector2(2560, 1440); // in the 1920 × 1080 reference: 1707 × 960 pixels
        go.AddComponent<Image>().sprite = big;
        var pointer = new Sprite("Test/pointer", 128, 128) { PaintInto = (_, _, _) => { } };

        var ahead = PicturePrepainter.Start(host, null, pointer);

        Assert.Equal((1760, 990), ahead.Sizes[big]);
        Assert.Equal((128, 128), ahead.Sizes[pointer]);
        using var taken = ahead.Take(big);
        Assert.Equal((1760, 990), (taken!.Width, taken.Height));
        ahead.Forget();
    }
}
