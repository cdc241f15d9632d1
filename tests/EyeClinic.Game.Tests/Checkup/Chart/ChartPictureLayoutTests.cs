/*
 * Ties the scene's layout numbers to those of the painters, which are kept separately and could
 * drift apart unnoticed. The chart test compares letters, centres and sizes for each of three
 * charts; the wire test compares the panel's constants and the loaded sprites with the wire
 * painter's values.
 */
using EyeClinic.Art.Painters;
using EyeClinic.Game.Checkup.Chart;

namespace EyeClinic.Game.Tests.Checkup.Chart;

/// <summary>The scene lays the stick and the wires out on the same numbers the pictures are painted with.</summary>
public class ChartPictureLayoutTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheSticksPlaces_AreUnderThePaintedLetters_InTableOrder(int chart)
    {
        var painted = ChartArt.LetterCenters(chart);
        var laid = ChartLayout.Letters(chart);
        Assert.Equal(BoardAbcParent.ChartLetters[chart].Length, laid.Count);
        // Place i belongs to letter i only if both tables spell the same letters in the same
        // order.
        Assert.Equal(string.Concat(BoardAbcParent.ChartLetters[chart]), ChartArt.ChartLetters[chart]);
        for (int i = 0; i < laid.Count; i++)
        {
            var (x, y, size) = painted[i];
            // The painter measures from the top left with y downwards, the layout from the centre
            // with y upwards. A letter painted at half the width and y 0 therefore lies at (0,
            // ChartHeight / 2).
            Near.Equal(new System.Numerics.Vector2(x - ChartArt.ChartWidth / 2f, ChartArt.ChartHeight / 2f - y), laid[i].Centre, 0.01f, $"letter {i}");
            Near.Equal(size, laid[i].Size, 0.01f);
        }
    }

    [Fact]
    public void TheWirePanel_PutsSocketsRowsAndWiresWhereTheBoardIsPainted()
    {
        Assert.Equal(WireArt.SocketX, WirePanel.SocketX);
        Assert.Equal(WireArt.TopRowY, WirePanel.TopRowY);
        Assert.Equal(WireArt.RowGap, WirePanel.RowGap);
        Assert.Equal(WireArt.RightRow, WirePanel.RightRow);
        var sprites = GameFixture.Assets.Sprites!;
        for (int n = 1; n <= 6; n++)
        {
            // Checks the size of the sprite actually loaded, so a picture that no longer matches
            // its painter's size fails here.
            var (w, h) = WireArt.WireSize(n);
            var sprite = sprites.Find($"Gameplay-3/Wire/wire-{n}")!;
            Assert.Equal((w, h), (sprite.Width, sprite.Height));
        }
        Assert.Equal((WireArt.EndWidth, WireArt.EndHeight), ((int)WirePanel.EndSize.X, (int)WirePanel.EndSize.Y));
    }
}
