/*
 * Checks when a sprite runs its paint function again, by counting the runs while the value behind
 * its Variant function is changed.
 */
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Tests.Resources;

/// <summary>A picture whose look depends on something besides its path is painted again when that changes, and only then.</summary>
public class SpriteVariantTests
{
    private sealed class Counted
    {
        public int Paints;
        public object Variant = "en";

        /// <summary>
        /// The Variant function reads the field on each call, so a test changes the look by
        /// assigning the field, without touching the sprite. Each paint returns a new SpritePixels,
        /// which lets Assert.Same tell kept pixels from repainted ones.
        /// </summary>
        public Sprite Sprite(bool withVariant) => new("Test/words", 2, 1, () =>
        {
            Paints++;
            return new SpritePixels(2, 1, new byte[8]);
        }) { Variant = withVariant ? () => Variant : null };
    }

    [Fact]
    public void AChangedVariant_PaintsAgain_TheSameOneKeepsThePixels()
    {
        var c = new Counted();
        var sprite = c.Sprite(withVariant: true);
        var first = sprite.Pixels();
        Assert.Same(first, sprite.Pixels());
        Assert.True(sprite.IsPainted);
        Assert.Equal(1, c.Paints);

        c.Variant = "de";
        // Changing the variant only makes the kept pixels stale; the second paint happens at the
        // next Pixels call.
        Assert.False(sprite.IsPainted);
        Assert.NotSame(first, sprite.Pixels());
        Assert.Equal(2, c.Paints);
        Assert.True(sprite.IsPainted);
        Assert.Equal("de", sprite.CurrentVariant);
    }

    [Fact]
    public void TakenPixels_AreOfTheVariantShownNow()
    {
        var c = new Counted();
        var sprite = c.Sprite(withVariant: true);
        sprite.Pixels();
        // kept pixels of the old variant are not handed out
        c.Variant = "ru";
        sprite.TakePixels();
        Assert.Equal(2, c.Paints);
    }

    [Fact]
    public void WithoutAVariant_APictureIsPaintedOnce()
    {
        var c = new Counted();
        var sprite = c.Sprite(withVariant: false);
        sprite.Pixels();
        // With no Variant function the sprite cannot see this change, so the count stays at one.
        c.Variant = "el";
        sprite.Pixels();
        Assert.Equal(1, c.Paints);
        Assert.Null(sprite.CurrentVariant);
    }
}
