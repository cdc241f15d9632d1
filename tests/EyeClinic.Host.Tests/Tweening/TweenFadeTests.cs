/*
 * Checks what a fade does to colours by stepping a TweenWorld a counted number of frames and
 * reading alpha back from the components. Sixty frames make one second, so the frame counts follow
 * from the tween times. The nested Rig builds one small tree of sprites, images and texts, which
 * the tests about descendants share in shape but create afresh. The other tests use a single
 * sprite to pin down the limits: zero duration, inactive objects, easing overshoot and targets
 * beyond the 0 to 1 range.
 */
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>Fade-to sets the alpha of sprite renderers and UI graphics, with or without the descendants.</summary>
public class TweenFadeTests
{
    // root (sprite) > child (image) > grandchild (text, inactive); root > plain (no graphic) > leaf (sprite, half alpha);
    // root > label (text mesh)
    private sealed class Rig
    {
        public readonly TweenWorld W = new();
        public readonly GameObject Root;
        public readonly SpriteRenderer RootSprite, LeafSprite;
        public readonly Image ChildImage;
        public readonly Text GrandchildText;
        public readonly TextMesh Label;

        public Rig()
        {
            Root = W.Make("root");
            RootSprite = Root.AddComponent<SpriteRenderer>();
            RootSprite.color = new Color(0.2f, 0.4f, 0.6f, 1f);
            // Images and texts sit on objects created with a RectTransform, while the sprites and
            // the text mesh use what Make gives them, so one fade has to cover both sorts.
            var child = W.Host.CreateObject("child", Root.transform, new RectTransform());
            ChildImage = child.AddComponent<Image>();
            var grandchild = W.Host.CreateObject("grandchild", child.transform, new RectTransform());
            GrandchildText = grandchild.AddComponent<Text>();
            // Deactivated before any fade starts, so the text reaches alpha 0 only if the fade
            // also collects inactive descendants.
            grandchild.SetActive(false);
            var plain = W.Make("plain", parent: Root.transform);
            LeafSprite = W.Make("leaf", parent: plain.transform).AddComponent<SpriteRenderer>();
            // Starting at 0.5 shows whether a fade scales from each component's own alpha: halfway
            // to 0 this sprite must read 0.25 while the opaque ones read 0.5.
            LeafSprite.color = Color.white.WithAlpha(0.5f);
            Label = W.Make("label", parent: Root.transform).AddComponent<TextMesh>();
        }
    }

    [Fact]
    public void FadeWithChildren_FadesEveryDescendant_ActiveOrNot_EachFromItsOwnAlpha()
    {
        var r = new Rig();
        Tween.FadeTo(r.Root, new TweenArgs { alpha = 0, time = 1, easetype = EaseType.linear });
        r.W.Frames(30);
        Assert.Equal(0.5f, r.RootSprite.color.a, 1e-3f);
        Assert.Equal(0.5f, r.ChildImage.color.a, 1e-3f);
        Assert.Equal(0.25f, r.LeafSprite.color.a, 1e-3f);
        r.W.Frames(30);
        // Compared without a tolerance: the last of the 60 frames must leave exactly 0, not a
        // value close to it.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0f },
            new[] { r.RootSprite.color.a, r.ChildImage.color.a, r.GrandchildText.color.a, r.LeafSprite.color.a, r.Label.color.a });
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), r.RootSprite.color); // only alpha changes
    }

    [Fact]
    public void FadeWithoutChildren_FadesOnlyTheObjectItself()
    {
        var r = new Rig();
        // 0.5 s is 30 frames and 40 are run, so the descendants' untouched alphas are read after
        // the fade is over.
        Tween.FadeTo(r.Root, new TweenArgs { alpha = 0, time = 0.5f, includechildren = false });
        r.W.Frames(40);
        Assert.Equal(0f, r.RootSprite.color.a);
        Assert.Equal(new[] { 1f, 1f, 0.5f, 1f }, new[] { r.ChildImage.color.a, r.GrandchildText.color.a, r.LeafSprite.color.a, r.Label.color.a });
    }

    [Fact]
    public void FadeOfZeroSeconds_OnAnInactiveObject_TakesEffectBeforeItIsShown()
    {
        var w = new TweenWorld();
        var picture = w.Make("picture");
        var sprite = picture.AddComponent<SpriteRenderer>();
        picture.SetActive(false);
        // The fade is asked for while the object is inactive, and a single frame after showing it
        // the alpha must already be 0. The second fade then takes exactly its 30 frames back to 1.
        Tween.FadeTo(picture, new TweenArgs { alpha = 0, time = 0 });
        picture.SetActive(true);
        w.Frames(1);
        Assert.Equal(0f, sprite.color.a);
        Tween.FadeTo(picture, new TweenArgs { alpha = 1, time = 0.5f });
        w.Frames(30);
        Assert.Equal(1f, sprite.color.a);
    }

    [Fact]
    public void FadeWithABackEase_KeepsAlphaWithinZeroAndOne()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var sprite = go.AddComponent<SpriteRenderer>();
        // A back ease leaves the range between start and end near both ends, so from 1 to 0 the
        // raw value would go above 1 early and below 0 late. Checking after each frame catches
        // either, which a look at the final value would miss.
        Tween.FadeTo(go, new TweenArgs { alpha = 0, time = 0.5f, easetype = EaseType.easeInOutBack });
        for (int i = 0; i < 30; i++)
        {
            w.Frames(1);
            Assert.InRange(sprite.color.a, 0f, 1f);
        }
        Assert.Equal(0f, sprite.color.a);
    }

    [Fact]
    public void FadeToAlphaOutsideZeroToOne_IsKeptWithin()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.color = Color.white.WithAlpha(0.5f);
        Tween.FadeTo(go, new TweenArgs { alpha = 3, time = 0 });
        w.Frames(1);
        Assert.Equal(1f, sprite.color.a);
    }

    [Fact]
    public void ChildDestroyedDuringAFade_IsLeftAlone_AndTheRestFadesOn()
    {
        var r = new Rig();
        Tween.FadeTo(r.Root, new TweenArgs { alpha = 0, time = 1, easetype = EaseType.linear });
        r.W.Frames(30);
        // Half the fade has run, so the image stands at 0.5 when it goes. Its component object can
        // still be read afterwards, which is how the test sees that no later frame wrote to it.
        r.W.Host.DestroyImmediate(r.ChildImage.gameObject);
        r.W.Frames(30);
        Assert.Equal(0f, r.RootSprite.color.a);
        Assert.Equal(0f, r.LeafSprite.color.a);
        Assert.Equal(0.5f, r.ChildImage.color.a, 1e-3f); // a destroyed image is not written to any more
        Assert.Equal(0, r.W.Host.Trace.ErrorCount);
    }
}
