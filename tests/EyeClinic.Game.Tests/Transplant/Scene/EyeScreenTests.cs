/*
 * Follows the new eye from the choice of a tube to its place in the patient's face. ChooseTube
 * leads most tests to the eye screen with a colour picked; from there they open the jar, inject
 * the eye, carry it to the hand tray, or go back to the common screen and set the eyeball in. Some
 * tests call the director directly to skip steps they do not examine. Slots, screens and the tray
 * change after delays, so each wait has to finish before the next press.
 */
using System.Numerics;
using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Scene;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Tests.Transplant.Scene;

/// <summary>The eye tubes, the jar, the new eye, the hand tray and the new eyeball on the real scene.</summary>
public class EyeScreenTests
{
    /// <summary>Brings the tubes in, carries tube colour to the stand and runs until the eye screen is clear to press.</summary>
    private static TransplantStage ChooseTube(int colour, int patient = 1)
    {
        var t = new TransplantStage(patient);
        t.SlotIn(ET_Manager.EyeTubeSlot);
        // The tube row needs this time to come in before a tube can be picked up at its place.
        t.G.Run(1.2);
        t.Drag("EyeTube" + colour, "EyeTubeCollider");
        t.G.RunUntil(() => t.Director.EYESCENE.activeSelf, 3, "the eye screen");
        // The screen being active does not yet mean that it takes a press, so the helper also
        // waits until it is clear.
        t.UntilClear();
        return t;
    }

    /// <summary>
    /// All four colours are covered, with the two patients taking turns, and not every pair of the
    /// two.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void TheChosenTube_DecidesTheJarTheIrisTheEyeballAndTheNewEye(int colour, int patient)
    {
        var t = ChooseTube(colour, patient);
        Assert.Equal(colour, t.Director.selectedIris);
        Assert.Equal(12, t.Director.toolNo);
        var jar = t.Of<ET_EyeJar>();
        // The pictures carry the colour's number in their names, so colour 2 expects jar-2,
        // jar-water-2, jar-eye-2 and iris-2.
        Assert.Equal($"jar-{colour}", jar.jar!.sprite!.name);
        Assert.Equal($"jar-water-{colour}", jar.jarWater!.sprite!.name);
        Assert.Equal($"jar-eye-{colour}", jar.iris!.sprite!.name);
        Assert.Equal($"iris-{colour}", t.Director._eyeScenEye!.iris!.sprite!.name);
        // the tube row went out of sight below the screen as the screens swapped
        Assert.Equal(-8f, t.Director.tools[ET_Manager.EyeTubeSlot].transform.localPosition.X, 3);

        t.Director.GoToCommonSceneAfterEyeScene();
        t.G.Run(1.05);
        Assert.Equal($"new-eye-{colour}", t.Director.newEye.sprite!.name);
        Assert.True(t.Director.newEye.enabled);
        var balls = t.Director._handTray!.perfectEyeBallParent!.transform;
        // The child order must match the colour numbers: for colour 2 only the child at index 2
        // may be active.
        for (int c = 0; c < balls.childCount; c++) Assert.Equal(c == colour, balls.GetChild(c).gameObject.activeSelf);
        t.Director.ChangeCharacterEyeBall();
        Assert.Equal($"char-eyeball-{colour}", t.Director.CharEyeBall.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void TheJar_OpensOnOneTapOnly_LiftsTheEyeOntoTheTable_AndBringsTheNextSlot()
    {
        var t = ChooseTube(1);
        var eye = t.Director._eyeScenEye!.gameObject;
        Assert.Equal(0f, eye.GetComponent<SpriteRenderer>()!.color.a);
        double tapped = t.Now;
        t.G.Tap(t.Any("Jar"));
        // The collider goes off with the first tap, which is what keeps a second tap from opening
        // the jar again and bringing the slot twice.
        Assert.False(t.Any("Jar").GetComponent<Collider2D>()!.enabled);
        t.G.RunUntil(() => t.Director.CurrentTool == t.Director.tools[12], 3, "the dryer's slot");
        Near.Time(tapped + 1.6, t.Now, "next slot");
        t.G.Run(0.6);
        Assert.Equal(1f, eye.GetComponent<SpriteRenderer>()!.color.a, 3);
        Assert.False(eye.GetComponent<Collider2D>()!.enabled);
        Assert.Single(t.G.Events("log", "text", "DryerSlot"));
    }

    [Fact]
    public void TheEyeModeSyringe_MovesTheIris_AndLetsTheEyeBeCarried_WithoutBringingASlot()
    {
        var t = ChooseTube(0);
        t.G.Tap(t.Any("Jar"));
        t.G.Run(2.2);
        t.SlotIn(13);
        t.Drag("EyeSyringe", "EyeInjectionCollider");
        t.G.Run(3.0);
        Near.Equal(new Vector3(-0.3f, 0.15f, 0), t.Director._eyeScenEye!.iris!.transform.localPosition, 0.01f, "iris");
        Assert.Equal(MoveTool.CarryTag, t.Director._eyeScenEye.gameObject.tag);
        Assert.Equal(0f, t.Director._handTray!.transform.localPosition.X, 2);
        // The counter moves on to 14 although no slot follows. CurrentTool stays at slot 13, as
        // the last check confirms, so the two numbers differ until the vein join.
        Assert.Equal(14, t.Director.toolNo);
        Assert.DoesNotContain(t.G.Events("log", "text", "GelSlot"), _ => true);
        t.G.Run(2);
        Assert.Equal(t.Director.tools[13], t.Director.CurrentTool);
    }

    [Fact]
    public void TheHandTray_LogsEveryContact_ButTakesOnlyTheEye_Once()
    {
        var t = ChooseTube(2);
        t.G.Tap(t.Any("Jar"));
        t.G.Run(2.2);
        // Calling the director directly stands in for the whole injection: it brings the hand tray
        // in and lets the eye be carried.
        t.Director.EyeSceneInjectionDone();
        t.G.Run(0.4);
        // something else carried over the hand tray is only logged
        t.SlotIn(12);
        t.Press(t.ScreenOf("Dryer"));
        t.MoveTo(t.ScreenOf("HandTray"));
        t.Release();
        Assert.Contains(t.G.Events("log", "text", "Dryer"), _ => true);
        // The tray's collider must stay on after the dryer's contact, or the eye could no longer
        // be dropped there.
        Assert.True(t.Any("HandTray").GetComponent<Collider2D>()!.enabled);

        var eye = t.Director._eyeScenEye!.gameObject;
        // The carry returns the time of docking, from which the 1.5 s until the screens swap are
        // measured.
        double took = t.CarryUntil("EyeBall", "HandTray", () => eye.CompareTag(MoveTool.FrozenTag));
        Assert.False(t.Any("HandTray").GetComponent<Collider2D>()!.enabled);
        Assert.Same(t.Any("HandTray").transform, eye.transform.parent);
        Assert.Equal(MoveTool.FrozenTag, eye.tag);
        Assert.True(eye.transform.GetChild(1).gameObject.activeSelf);
        t.G.RunUntil(() => t.Director.COMMONSCREEN.activeSelf, 3, "the face again");
        Near.Time(took + 1.5, t.Now, "screens swap");
        Assert.False(eye.activeSelf);
    }

    [Fact]
    public void DroppedAnywhereElse_TheEyeGoesBackToTheTable_ItsShadowHiddenUntilItArrives()
    {
        var t = ChooseTube(3);
        t.G.Tap(t.Any("Jar"));
        t.G.Run(2.2);
        t.Director.EyeSceneInjectionDone();
        t.G.Run(0.4);
        var eye = t.Director._eyeScenEye!.gameObject;
        // The resting place is kept in local space and read before the press, since the eye moves
        // with the pointer from then on.
        var home = eye.transform.localPosition;
        var shadow = eye.transform.Find("Shadow")!.gameObject;
        t.Press(t.ScreenOf(eye));
        Assert.False(shadow.activeSelf);
        t.MoveTo(t.ScreenOf(eye) + new Vector2(0, 250), 10);
        t.Release();
        // The two waits look at the flight home from both sides: after 0.1 s the eye is still on
        // its way, and after 0.25 s it has arrived.
        t.G.Run(0.1);
        Assert.False(shadow.activeSelf);
        t.G.Run(0.15);
        Assert.True(shadow.activeSelf);
        Near.Equal(home, eye.transform.localPosition, 0.001f);
    }

    [Fact]
    public void TheNewEyeball_IntoTheHeldOpenEye_ShowsInTheFace_SendsTheHandTrayOut_AndTheForcepsCloseToTheVeinJoin()
    {
        var t = ChooseTube(1);
        // the eye screen's last slot stays current until the vein join: the held-open eye's ring asks for the eyeball
        t.SlotIn(TransplantSlots.EyeSyringe);
        t.Director.GoToCommonSceneAfterEyeScene();
        t.Director._handTray!.HandTrayIn();
        // The wait lets the common screen return, the tray come in and the ring around the open
        // eye grow before the eyeball is picked up.
        t.G.Run(2.3);
        var ring = t.EyeOpen.transform.Find("EyeOpenMarker")!;
        Assert.True(ring.localScale.X > 0.5f);
        double inAt = t.CarryUntil("PerfectEyeBall", "EyeOpen", () => t.Director.CharEyeBall.activeSelf);
        Assert.True(t.Director.CharEyeBall.activeSelf);
        // and goes as soon as the eyeball is in
        Assert.Equal(0f, ring.localScale.X);
        Assert.Equal("char-eyeball-1", t.Director.CharEyeBall.GetComponent<SpriteRenderer>()!.sprite!.name);
        t.G.Run(0.35);
        // The tray rests at x = 0 when it is in and at 6 when it has gone out.
        Assert.Equal(6f, t.Director._handTray.transform.localPosition.X, 2);
        t.G.RunUntil(() => t.Director.VEINJOIN.activeSelf, 4, "the vein join");
        // the forceps close 1.6 s after the eyeball is in, and the screens swap a second after that
        Near.Time(inAt + 2.6, t.Now, "vein join");
        // The counter and the current slot agree again here, unlike after the eye syringe.
        Assert.Equal(t.Director.tools[t.Director.toolNo], t.Director.CurrentTool);
    }
}
