/*
 * Calls the director's methods directly, or reaches them through drags and taps, and checks the
 * slot count, the slots' positions, the active screen and the pictures left behind. SlotIn sets
 * toolNo before calling ToolIn, so a test can start at any slot without playing the ones before
 * it. Slides, pops and screen changes take game time, so most results are read only after the
 * fixture has run past them.
 */
using System.Numerics;
using EyeClinic.Game.Transplant;
using EyeClinic.Host.Drawing;

namespace EyeClinic.Game.Tests.Transplant;

/// <summary>The transplant director on the real scene: slots in and out, the tube pops, the screen changes and the patient's eye pictures.</summary>
public class TransplantDirectorTests
{
    [Theory]
    [InlineData(11, true)]
    [InlineData(10, false)]
    [InlineData(12, false)]
    public void ToolIn_PopsTheEyeTubes_OnlyAtSlot11_AndEachTime(int slot, bool pops)
    {
        var t = new TransplantStage();
        var tubes = Enumerable.Range(0, 4).Select(c => t.Any("EyeTube" + c).transform).ToArray();
        for (int round = 0; round < 2; round++)
        {
            // Shrinking the tubes to nothing before each round makes a pop visible: in round two
            // they would otherwise still be at full size from round one.
            foreach (var tube in tubes) tube.localScale = Vector3.Zero;
            t.SlotIn(slot);
            // 0.3 s wait, then one tube every 0.2 s, each growing over 0.3 s
            t.G.Run(1.2);
            foreach (var tube in tubes) Assert.Equal(pops ? 1f : 0f, tube.localScale.X, 3);
        }
    }

    [Fact]
    public void ToolOut_SlidesTheSlotOutAndMovesOn_ToolInLeavesTheCountAlone()
    {
        var t = new TransplantStage();
        Assert.Equal(0, t.Director.toolNo);
        Assert.Equal(0f, t.Director.tools[0].transform.localPosition.X, 3);
        t.Director.ToolIn();
        Assert.Equal(0, t.Director.toolNo);
        t.Director.ToolOut();
        // No frame has run since the call, so the count changes at once while the slide itself
        // takes time.
        Assert.Equal(1, t.Director.toolNo);
        // Covers the slide, which parks the slot at X 7.
        t.G.Run(0.35);
        Assert.Equal(7f, t.Director.tools[0].transform.localPosition.X, 3);
    }

    [Fact]
    public void TheCamera_MovesTheCountOn_WithoutSlidingItsSlotOut_AndTheVeinCutUndoesItsZoom()
    {
        var t = new TransplantStage();
        t.SlotIn(4);
        var plate = t.Director.tools[4].GetComponent<SpriteRenderer>()!;
        Assert.True(plate.enabled);
        t.Drag("Camera", "CamCollider");
        t.G.RunUntil(() => t.Director.VEINCUT.activeSelf, 3, "the vein cut");
        Assert.Equal(5, t.Director.toolNo);
        // ToolOut would have moved the slot to X 7; here the count went from 4 to 5 and the slot
        // stayed at 0.
        Assert.Equal(0f, t.Director.tools[4].transform.localPosition.X, 3);
        // the slot stays, but its empty plate does not lie under the slots that come in over it
        t.G.Frames(1);
        Assert.False(plate.enabled);
        // the common screen waits, zoomed, until the knife brings it back
        Assert.Equal(1.05f, t.Director.COMMONSCREEN.transform.localScale.X, 3);

        // Switched on beforehand so that finding it off below proves the return to the common
        // screen hid it.
        t.Director.CharEyeBall.SetActive(true);
        t.Director.GoToCommonScreenAfterVeinCutScene();
        t.G.Run(1.05);
        Assert.True(t.Director.COMMONSCREEN.activeSelf);
        Assert.False(t.Director.VEINCUT.activeSelf);
        Assert.Equal(Vector3.One, t.Director.COMMONSCREEN.transform.localScale);
        Assert.False(t.Director.CharEyeBall.activeSelf);
        Assert.Equal("tray-purple", t.Director.tray.sprite!.name);

        // The chosen colour picks the picture by number, so 2 must give char-eyeball-2.
        t.Director.selectedIris = 2;
        t.Director.ChangeCharacterEyeBall();
        Assert.True(t.Director.CharEyeBall.activeSelf);
        Assert.Equal("char-eyeball-2", t.Director.CharEyeBall.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void GoToEyeScene_MovesTheCountOn_AndLeavesTheTubeSlotWhereItIs()
    {
        var t = new TransplantStage();
        t.SlotIn(ET_Manager.EyeTubeSlot);
        t.G.Run(1.2);
        var slot = t.Director.tools[ET_Manager.EyeTubeSlot].transform;
        t.Director.GoToEyeScene();
        t.G.Run(1.05);
        // The count goes from 11 to 12 although the tube slot never slides out.
        Assert.Equal(12, t.Director.toolNo);
        Assert.True(t.Director.EYESCENE.activeSelf);
        Assert.False(t.Director.COMMONSCREEN.activeSelf);
        Assert.Equal(0f, slot.localPosition.X, 3);
        Assert.Equal("tray-yellow", t.Director.tray.sprite!.name);
    }

    [Fact]
    public void ALens_GoesOnTheEye_TheFirstShowsTheDoneButton_ASecondOnlyChangesTheLens()
    {
        var t = new TransplantStage();
        Assert.False(t.Director.doneButton.activeSelf);
        t.SlotIn(16);
        var face = t.Any("Face").GetComponent<SpriteRenderer>()!;
        Assert.Equal("1", face.sprite!.name);
        t.G.Tap(t.Any("Lens0"));
        Assert.Equal("Patients/1/Happy/4", face.sprite!.Path);
        Assert.True(t.Director.eyeLense.enabled);
        Assert.Equal("lens-0", t.Director.eyeLense.sprite!.name);
        Assert.True(t.Director.doneButton.activeSelf);
        t.G.Run(0.5);
        t.G.Tap(t.Any("Lens2"));
        Assert.Equal("lens-2", t.Director.eyeLense.sprite!.name);
        Assert.True(t.Director.doneButton.activeSelf);
        Assert.Equal(2, t.Cues("PLAY_LensAttachSound"));
    }

    [Fact]
    public void QuickTapsOnALens_AddNoFurtherGrowth_ATapDuringTheShrinkStopsIt()
    {
        var t = new TransplantStage();
        t.SlotIn(16);
        var lens = t.Any("Lens1").transform;
        t.G.Tap(t.Any("Lens1"));
        // Short enough for the second tap to land while the first growth is still running.
        t.G.Run(0.05);
        t.G.Tap(t.Any("Lens1"));
        t.G.Run(1);
        // the second grow was the same tween as the running one: dropped; its shrink then undid the one growth
        Assert.Equal(1f, lens.localScale.X, 2);
        t.G.Tap(t.Any("Lens1"));
        // By now the growth is over and the lens is shrinking. The next tap cuts that short, so
        // its own growth and shrink start and end at a size above 1.
        t.G.Run(0.3);
        t.G.Tap(t.Any("Lens1"));
        t.G.Run(1);
        Assert.True(lens.localScale.X > 1.01f, $"a tap during the shrink leaves the lens larger, was {lens.localScale.X}");
    }

    [Fact]
    public void TheDoneButton_StoresTheRoute_AndLoadsTheSelectionScreenASecondLater()
    {
        // Patient 2 is played on purpose: the route is still stored under the CHAR_1 key.
        var t = new TransplantStage(patient: 2);
        t.SlotIn(16);
        // The done button stays hidden until a lens is on, so it cannot be tapped before this.
        t.G.Tap(t.Any("Lens1"));
        t.G.Tap(t.Any("DoneButton"));
        double stored = t.G.FirstAt("setting", "key", "CHAR_1_G2_DONE");
        // Single also fails if the key is written more than once.
        Assert.Equal(1, t.G.Events("setting", "key", "CHAR_1_G2_DONE").Single()["value"]);
        Near.Time(stored + 1, t.G.RunUntilScene("SelectionScreen", 3), "selection screen");
    }
}
