/*
 * Starts each patient's transplant scene headless and inspects its loaded data without playing the
 * route. TransplantStage supplies the director and finds instruments by type. One test compares
 * the tubes' irisNo with the sizes of the collections looked up by colour; the other checks where
 * instruments stand in the director's tools array. Both rest on ET_Manager.EyeTubeSlot, the index
 * of the slot holding the tubes.
 */
using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;

namespace EyeClinic.Game.Tests.Transplant.Scene;

/// <summary>What each transplant scene's data must hold for the route to run: the slot chain and a picture of every colour a tube can choose.</summary>
public class TransplantSceneDataTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryTubesColour_HasAnEntryInEveryPerColourArray(int patient)
    {
        var t = new TransplantStage(patient);
        var tubes = t.Director.tools[ET_Manager.EyeTubeSlot].GetComponentsInChildren<ET_EyeTube>(true);
        // Without a tube the loop below would run zero times and pass with nothing checked.
        Assert.NotEmpty(tubes);
        var jar = t.Of<ET_EyeJar>();
        var eye = t.Of<ET_EyeSceneEye>();
        var balls = t.Of<ET_HandTray>().perfectEyeBallParent!.transform;
        foreach (var tube in tubes)
        {
            int c = tube.irisNo;
            foreach (var (what, count) in new (string, int)[]
            {
                ("newEyeSprites", t.Director.newEyeSprites.Length), ("charEyeBallSprites", t.Director.charEyeBallSprites.Length),
                ("jar irisSprites", jar.irisSprites.Length), ("jarSprites", jar.jarSprites.Length), ("jarWaterSprites", jar.jarWaterSprites.Length),
                ("eye irisSprites", eye.irisSprites.Length), ("hand tray eyeballs", balls.childCount),
            })
                Assert.True(c >= 0 && c < count, $"{what} has no entry for tube colour {c}");
        }
        // Two tubes sharing a colour shrink the distinct count: colours 0, 1, 1 would give 3
        // against 2.
        Assert.Equal(tubes.Count, tubes.Select(tb => tb.irisNo).Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheSlots_FollowTheChain_ElevenBeforeTheTubes_TheForcepsBeforeTheEyeball_TheLensTrayLast(int patient)
    {
        var t = new TransplantStage(patient);
        var tools = t.Director.tools;
        // Gives the first slot with a T in it, inactive children included, or -1 when there is
        // none.
        int IndexOf<T>() where T : class => Array.FindIndex(tools, s => s.GetComponentInChildren<T>(true) != null);
        // every child of slot 11 is a tube, and no other slot holds one
        var tubeSlot = tools[ET_Manager.EyeTubeSlot].transform;
        Assert.All(Enumerable.Range(0, tubeSlot.childCount), i => Assert.NotNull(tubeSlot.GetChild(i).gameObject.GetComponent<ET_EyeTube>()));
        Assert.Equal(ET_Manager.EyeTubeSlot, IndexOf<ET_EyeTube>());
        // Both bounds are inclusive, so the last slot allowed is the one just before the tubes; a
        // missing instrument's -1 fails as well.
        foreach (int i in new[] { IndexOf<ET_Camera>(), IndexOf<ET_ScissorVein>(), IndexOf<ET_Knife>(), IndexOf<ET_Forceps>() })
            Assert.InRange(i, 0, ET_Manager.EyeTubeSlot - 1);
        Assert.True(IndexOf<ET_Camera>() < IndexOf<ET_ScissorVein>() && IndexOf<ET_ScissorVein>() < IndexOf<ET_Knife>());
        Assert.Equal(tools.Length - 1, IndexOf<ET_SelectLense>());
        // VeinScreenTests relies on the same tail: it brings the spray in as slot 15 and waits for
        // the lens tray at slot 16.
        Assert.True(IndexOf<ET_Gel>() < IndexOf<ET_Spray>() && IndexOf<ET_Spray>() == tools.Length - 2);
        // the scene opens on the face, the close-ups and the done button hidden
        Assert.True(t.Director.COMMONSCREEN.activeSelf);
        Assert.False(t.Director.VEINCUT.activeSelf || t.Director.EYESCENE.activeSelf || t.Director.VEINJOIN.activeSelf);
        Assert.False(t.Director.doneButton.activeSelf);
        // The path carries the patient number, so one patient's scene showing the other's picture
        // fails here.
        Assert.Equal("Transplant/" + patient + "/eyes-bad", t.Director.charEyeBad.GetComponent<EyeClinic.Host.Drawing.SpriteRenderer>()!.sprite!.Path);
    }
}
