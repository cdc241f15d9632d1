/*
 * Checks the lens half of the stage: what a frame does with a wrong or a right lens, how the tray
 * turns its pages, and how lens and ring fit on the screen. Which lens is right comes from each
 * frame's randomLense, drawn from the seed, so the tests read it instead of assuming a number.
 * Each right lens raises correctLensCount, and at 2 the lens objects give way to the glasses. The
 * ring test builds its own GameFixture because it needs chosen window sizes, and it compares
 * measured pixels.
 */
using System.Numerics;
using EyeClinic.Game.Checkup.Lenses;

namespace EyeClinic.Game.Tests.Checkup.Lenses;

public class LensFrameTests
{
    [Fact]
    public void AWrongLens_ShowsInTheFrame_ShakesItToMinus90_AndMakesThePatientWince_WhileThePictureAndMarkStay()
    {
        var s = new LensStage(seed: 2).Ready();
        var frame = s.Left;
        // WrongFor picks from lenses 1 to 3, which page 1 shows, so no page turn is needed. A
        // frame that wants 1 gets 2; any other gets 1.
        int wrong = LensStage.WrongFor(frame);
        var lens = s.Lens(wrong);
        var home = lens.transform.localPosition;
        // The finger stays down after the contact, so the checks see what the touch does by
        // itself, before a release.
        s.G.Drag(lens, frame.gameObject, 20, release: false);
        double touched = s.Now;
        Assert.Equal("lense-" + wrong, LensStage.SpriteOf(frame.gameObject));
        Assert.True(s.Director.lensPainExpression!.activeSelf);
        Assert.False(s.Director.lensNormalExpression!.activeSelf);
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_LensAttachSound"));
        Assert.Equal(0, s.Count("sound", "cue", "PLAY_DoneEffectSound"));
        // the lens is back in its place at once, in its held look
        Assert.Same(s.G.Any("Strip").transform, lens.transform.parent);

        s.Host.Input.SetPointer(s.Host.Input.pointerPosition, false);
        s.G.Step();
        // Long enough for both the frame's shake and the lens's glide home to be over.
        s.G.Run(2.2);
        Near.Equal(-90f, frame.transform.localRotation, 0.5f, "the frame ends turned");
        Assert.Equal("board-blur", LensStage.SpriteOf(frame.testImageGO!));
        Assert.Equal("question", LensStage.SpriteOf(frame.rightWrongGO!));
        Assert.True(frame._boxCollider2D!.enabled, "a wrong lens leaves the frame open");
        Near.Equal(home, lens.transform.localPosition, 0.01f, "the lens glides home");
        Assert.Equal("tray-lense-" + wrong, LensStage.SpriteOf(lens));
        Assert.True(touched > s.Started);
    }

    [Fact]
    public void TheRightLens_ShakesAndSwellsTheFrame_ThenClearsThePictureAndTicks_AndTheFrameTakesNoMore()
    {
        var s = new LensStage(seed: 3).Ready();
        var frame = s.Left;
        // The wanted lens can be on any page, and it must be in view before it can be dragged;
        // lens 4, for example, needs page 2.
        s.TurnTo(LensStage.PageOf(frame.randomLense));
        s.G.Drag(s.Lens(frame.randomLense), frame.gameObject, 20, release: false);
        // The contact comes somewhere within the drag's steps, so its time is read from the log
        // and not from the clock after the drag.
        double touched = s.FirstGt("log", "text", "correct lense assigned");
        Assert.False(frame._boxCollider2D!.enabled);
        Assert.True(s.Director.lensHappyExpression!.activeSelf);
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_DoneEffectSound"));
        Assert.Contains(s.Host.Trace.Of("log"), e => (string)e["text"]! == "correct lense assigned");
        s.Host.Input.SetPointer(s.Host.Input.pointerPosition, false);
        s.G.Step();

        // At 1.72 s the swelling is well under way while the picture is still blurred; it clears
        // only at 2.1 s.
        s.G.RunUntil(() => s.Now >= touched + 1.72, 3);
        Assert.True(frame.transform.localScale.X > 1.25f, "swollen");
        Assert.Equal("board-blur", LensStage.SpriteOf(frame.testImageGO!));
        s.G.RunUntil(() => LensStage.SpriteOf(frame.testImageGO!) == "board", 1, "the clear picture");
        Near.Time(touched + 2.1, s.Now, "clear picture");
        Assert.Equal("right", LensStage.SpriteOf(frame.rightWrongGO!));
        Assert.Equal(1, s.Director.correctLensCount);
        // One frame done is not the end of the game; that needs a count of 2.
        Assert.DoesNotContain(s.Host.Trace.Of("log"), e => (string)e["text"]! == "LensFinished");

        // With its collider off the frame cannot be touched, so a further lens must add no contact
        // to the log and leave the sprite alone.
        int contacts = s.Count("log", "text", "CollidedwithLense");
        s.DropLens(LensStage.WrongFor(frame), frame);
        Assert.Equal(contacts, s.Count("log", "text", "CollidedwithLense"));
        Assert.Equal("lense-" + frame.randomLense, LensStage.SpriteOf(frame.gameObject));
    }

    [Fact]
    public void TheSecondFrameDone_FadesOverToTheGlassesGame_WithThePopupCueASecondLater()
    {
        var s = new LensStage(seed: 4).Ready();
        s.DropLens(s.Left.randomLense, s.Left);
        s.DropLens(s.Right.randomLense, s.Right);
        // The count follows the contact by about 2.1 s, as the picture clears, so the limit of 3 s
        // leaves some room.
        s.G.RunUntil(() => s.Director.correctLensCount == 2, 3, "both frames");
        double done = s.Now;
        Assert.Single(s.Host.Trace.Of("log"), e => (string)e["text"]! == "LensFinished");
        Assert.True(s.G.Find<EyeClinic.Game.Shell.Overlays.Fade>().imgOfFade.enabled);
        s.G.RunUntil(() => s.Director.glassesGO1!.activeSelf, 2, "the glasses game");
        Near.Time(done + 1, s.Now, "glasses game");
        // Passing done skips popup cues from before the second frame was finished.
        Near.Time(done + 1, s.FirstGt("sound", "cue", "PLAY_PopupSound", done), "popup cue");
        var d = s.Director;
        Assert.True(d.glassesGO2!.activeSelf && d.glassesGO3!.activeSelf);
        Assert.False(d.lenseGO1!.activeSelf || d.lenseGO2!.activeSelf || d.lenseGO3!.activeSelf);
    }

    [Fact]
    public void BothFramesMayWantTheSameNumber_AndOneLensServesBoth()
    {
        // Tries seeds in order until both frames draw the same number. First throws if none of the
        // 400 does, so the test cannot pass without the case it is about.
        int seed = Enumerable.Range(1, 400).First(k =>
        {
            // the frames draw their numbers when the lens game first shows, a second in
            var probe = new LensStage(seed: k);
            probe.G.Run(1.1);
            return probe.Left.randomLense == probe.Right.randomLense;
        });
        // The same seed repeats the draw found by the probe, this time on a stage taken past its
        // opening fade.
        var s = new LensStage(seed: seed).Ready();
        int n = s.Left.randomLense;
        s.DropLens(n, s.Left);
        // The lens went back to the tray after the first drop, so it can be dragged again.
        s.DropLens(n, s.Right);
        s.G.RunUntil(() => s.Director.correctLensCount == 2, 3, "both frames");
        Assert.Equal(2, s.Count("log", "text", "correct lense assigned"));
    }

    [Fact]
    public void TheTrayPages_StayBetweenOneAndThree_WhateverThePresses()
    {
        var s = new LensStage().Ready();
        var strip = s.G.Any("Strip");
        var arrowRight = s.G.Object("LensesCanvas/LensTray/RightArrow");
        var arrowLeft = s.G.Object("LensesCanvas/LensTray/LeftArrow");
        // A press to the left on page 1 must change nothing.
        s.G.Tap(arrowLeft);
        s.G.Run(0.9);
        Assert.Equal(1, s.Pages.count);
        Near.Equal(634f, strip.transform.localPosition.X, 0.01f, "page 1");
        // Each pair is the page and strip position expected after one more press; the repeated
        // last entries are presses beyond the end. The steps differ (759 units, then 725), so the
        // positions are listed and not computed.
        foreach (var (expected, x) in new[] { (2, -125f), (3, -850f), (3, -850f), (3, -850f) })
        {
            s.G.Tap(arrowRight);
            s.G.Run(0.9);
            Assert.Equal(expected, s.Pages.count);
            Near.Equal(x, strip.transform.localPosition.X, 0.01f, $"page {expected}");
        }
        foreach (var (expected, x) in new[] { (2, -125f), (1, 634f), (1, 634f) })
        {
            s.G.Tap(arrowLeft);
            s.G.Run(0.9);
            Assert.Equal(expected, s.Pages.count);
            Near.Equal(x, strip.transform.localPosition.X, 0.01f, $"page {expected}");
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void PatientsThreeAndFour_HaveNoFigureHere_AndOptibotTakesTheWince(int patient)
    {
        var s = new LensStage(patient).Ready();
        Assert.False(s.G.Any("Character1").activeSelf);
        Assert.False(s.G.Any("Character2").activeSelf);
        Assert.True(s.G.Any("Optibot").activeSelf);
        Assert.Equal("ch-eye-" + patient, LensStage.SpriteOf(s.G.Any("EyeCard").transform.Find("Eye")!.gameObject));
        s.DropLens(LensStage.WrongFor(s.Left), s.Left);
        // With both figures hidden, the director's pain expression must be the object named
        // "pain".
        Assert.Equal("pain", s.Director.lensPainExpression!.name);
        Assert.True(s.Director.lensPainExpression.activeSelf);
    }
}

/// <summary>How a lens and its frame's ring look beside each other on the screen, at 4:3, 16:9 and 21:9.</summary>
public class LensRingLookTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void AHeldLens_IsSmallerThanItsRing_AndALensInTheFrameLiesInsideItsOpening(int w, int h)
    {
        var store = EyeClinic.Host.Storage.SettingsStore.InMemory();
        store.SetInt(EyeClinic.Game.Services.MyConstants.SELECTED_CHARACTER, 1);
        var g = new GameFixture("GamePlay4", store, width: w, height: h);
        // Lets the opening pass before measuring, much as LensStage.Ready does.
        g.Run(2.1);
        var host = g.Host;
        var tool = g.Object("LensesCanvas/LensTray/Window/Strip/2").GetComponent<TrayLensesTool>()!;
        var held = host.Sprites.Load(tool.movableSpriteString);
        // Drawn share of the picture times its size in units times pixels per unit. A picture 90%
        // filled, 100 units wide at 0.5 pixels per unit, would measure 45 pixels. The scale is
        // taken from the parent that holds the lens while it is carried.
        float heldSide = Ink(held) * tool.moveRectSize.X * PerUnit(host, tool.moveableParent!.transform);

        foreach (var side in new[] { "LeftFrame/LeftLense", "RightFrame/RightLense" })
        {
            var glass = (EyeClinic.Host.UI.RectTransform)g.Object("LensesCanvas/" + side).transform;
            var ring = (EyeClinic.Host.UI.RectTransform)glass.Find("Ring")!;
            var ringSprite = ring.gameObject.GetComponent<EyeClinic.Host.UI.Image>()!.sprite!;
            float ringPx = ring.size.X * PerUnit(host, ring);
            float outer = Ink(ringSprite) * ringPx, opening = Hole(ringSprite) * ringPx;
            // a lens dropped in the frame is shown at the frame's glass size
            float inFrame = Ink(held) * glass.size.X * PerUnit(host, glass);
            Assert.True(heldSide < outer, $"{side} at {w}x{h}: the held lens ({heldSide:0} px) is as big as its ring ({outer:0} px)");
            // The lens must stay within the opening but fill more than three quarters of it: for
            // an opening of 100 pixels, above 75 and up to 100.
            Assert.True(inFrame <= opening && inFrame > 0.75f * opening, $"{side} at {w}x{h}: a lens in the frame ({inFrame:0} px) does not fill the ring's opening ({opening:0} px)");
        }
    }

    private static float Ink(EyeClinic.Host.Resources.Sprite s) => EyeClinic.Game.Tests.Scenes.EverySceneFitsTests.InkBox(s).X;

    // the clear run across the middle of a ring's picture, as a share of its width
    private static float Hole(EyeClinic.Host.Resources.Sprite s)
    {
        var px = s.Pixels();
        // Starts at the centre and walks right until a pixel's alpha, the fourth of its four
        // bytes, exceeds 64.
        int y = px.Height / 2, x = px.Width / 2;
        while (x < px.Width && px.Rgba[(y * px.Width + x) * 4 + 3] <= 64) x++;
        // Doubles the right half, which relies on the hole being centred. With a width of 200 and
        // the rim met at 180, the share is 2 * 80 / 200 = 0.8.
        return 2f * (x - px.Width / 2) / px.Width;
    }

    /// <summary>
    /// Screen pixels per local unit of t, with the scales of its parents and the window size
    /// included. It measures a 100-unit step as a distance, so a turned object gives the same
    /// result.
    /// </summary>
    private static float PerUnit(EyeClinic.Host.GameHost host, EyeClinic.Host.Objects.Transform t)
    {
        var a = host.Camera.WorldToScreenPoint(t.TransformPoint(Vector3.Zero));
        var b = host.Camera.WorldToScreenPoint(t.TransformPoint(new Vector3(100, 0, 0)));
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) / 100;
    }
}
