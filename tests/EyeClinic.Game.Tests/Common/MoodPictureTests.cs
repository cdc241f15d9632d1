/*
 * Follows the mood pictures frame by frame and compares the order and times of their frames with a
 * table. Record steps the stage and notes each change of spriteNumber, and AssertRuns matches the
 * beginning of that list. Showing a picture starts its loop from the first frame and hiding it
 * ends the loop, so the tests control the timing through SetActive alone. The last test leaves out
 * the stage and counts the running sequences on a bare host.
 */
using EyeClinic.Game.Common;
using EyeClinic.Game.Tests.Checkup.Vitals;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Common;

/// <summary>The patient's mood pictures on the vitals stage, shown and hidden as the directors do it.</summary>
public class MoodPictureTests
{
    /// <summary>
    /// The frames a picture shows for seconds from now: each frame number with the time it came, relative to
    /// shownAt (the time it was shown), or to its first frame when not given (a first showing starts a frame later).
    /// </summary>
    private static List<(int frame, double at)> Record(VitalsStage s, MoodAnimation mood, double seconds, double? shownAt = null, float frame = GameFixture.Frame)
    {
        var runs = new List<(int frame, double at)>();
        // With shownAt given, the frame already up is noted before any step, so a restart reads as
        // (2, 0.0) and not one frame late.
        if (mood.gameObject.activeInHierarchy && shownAt != null) runs.Add((mood.spriteNumber, s.Now));
        var img = mood.GetComponent<Image>()!;
        s.Sample(seconds, frame, () =>
        {
            if (!mood.gameObject.activeInHierarchy) return;
            Assert.Equal(mood.imagesLocation + mood.spriteNumber, img.sprite!.Path);
            // A held frame adds one entry only, so its length is the gap to the next entry.
            if (runs.Count == 0 || runs[^1].frame != mood.spriteNumber) runs.Add((mood.spriteNumber, s.Now));
        });
        // Without shownAt the picture must have been seen at least once, or there is no first
        // entry to count from.
        double t0 = shownAt ?? runs[0].at;
        return runs.Select(r => (r.frame, r.at - t0)).ToList();
    }

    private static void AssertRuns((int frame, double at)[] expected, List<(int frame, double at)> actual)
    {
        // Entries beyond the expected ones are ignored, since a recording may run into the next
        // step. Too few fail here, before the loop could index past the end.
        Assert.Equal(expected.Select(e => e.frame), actual.Take(expected.Length).Select(a => a.frame));
        for (int i = 0; i < expected.Length; i++) Near.Time(expected[i].at, actual[i].at, $"frame {expected[i].frame} (step {i})");
    }

    /// <summary>
    /// The figure is reached as the parent of the director's happy picture, and Find also returns
    /// pictures that are hidden.
    /// </summary>
    private static T Mood<T>(VitalsStage s, string name) where T : MoodAnimation =>
        s.Director.happyExpressionGO!.transform.parent!.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void HappyPicture_LeftOnScreen_SmilesUpHoldsTheBiggestSmileThenSmilesDownAndStartsAgain()
    {
        var s = new VitalsStage(1);
        var happy = Mood<CharacterHappy>(s, "Happy");
        Assert.Equal("Patients/1/Happy/", happy.imagesLocation);
        happy.gameObject.SetActive(true);
        var runs = Record(s, happy, 3.5);
        // Frame 6 comes at 0.4 s and frame 5 at 2.6 s, so the biggest smile holds for 2.2 s. Frame
        // 2 then stays for 0.2 s, twice a normal step, before the next smile.
        AssertRuns(new[] { (2, 0.0), (3, 0.1), (4, 0.2), (5, 0.3), (6, 0.4), (5, 2.6), (4, 2.7), (3, 2.8), (2, 2.9), (3, 3.1) }, runs);
        Assert.Same(s.Host.Sprites.Load("Patients/1/Happy/" + happy.spriteNumber), happy.spriteOfCharacterHappy);
    }

    [Fact]
    public void NeutralPicture_BlinksShutHoldsItThenOpensAgain()
    {
        var s = new VitalsStage(1);
        var normal = Mood<CharacterNormal>(s, "Normal");
        // The neutral picture is up from the start, so it is hidden and shown again to begin its
        // loop at a known time.
        normal.gameObject.SetActive(false);
        normal.gameObject.SetActive(true);
        // frames of 0.01 s, so that steps of 0.08 s add up without rounding to whole sixtieths
        var runs = Record(s, normal, 2.7, s.Now, 0.01f);
        // Shut (frame 1) lasts from 0.16 to 2.32 s, which is 2.16 s; open again at 2.40 s, the
        // next blink begins 0.16 s later.
        AssertRuns(new[] { (3, 0.0), (2, 0.08), (1, 0.16), (2, 2.32), (3, 2.40), (2, 2.56) }, runs);
    }

    [Fact]
    public void SadPicture_HiddenAndShownAgain_RestartsAtItsFirstFrame()
    {
        var s = new VitalsStage(1);
        var sad = Mood<CharacterSad>(s, "Sad");
        sad.gameObject.SetActive(true);
        s.G.Run(0.5);
        // Frames 2 to 6 come 0.1 s apart, so 6 is reached at 0.4 s and is still up at 0.5 s.
        Assert.Equal(6, sad.spriteNumber);
        sad.gameObject.SetActive(false);
        s.G.Run(0.3);
        // The number stands still while hidden; it goes back to 2 in the showing itself, before
        // any step.
        Assert.Equal(6, sad.spriteNumber);

        sad.gameObject.SetActive(true);
        Assert.Equal(2, sad.spriteNumber);
        var runs = Record(s, sad, 0.45, s.Now);
        AssertRuns(new[] { (2, 0.0), (3, 0.1), (4, 0.2), (5, 0.3), (6, 0.4) }, runs);
    }

    [Fact]
    public void EachShowing_StartsExactlyOneLoop_AndHidingEndsIt()
    {
        // On a host without a stage, the picture's loop is the only sequence that can be counted.
        var host = EyeClinic.Game.Boot.GameBoot.CreateHost(new EyeClinic.Host.HostOptions { Seed = 1 });
        EyeClinic.Host.Objects.GameObject? face = null;
        host.Build(() =>
        {
            face = host.CreateObject("Sad", null, new RectTransform());
            face.AddComponent<Image>();
            face.AddComponent<CharacterSad>().imagesLocation = "Patients/1/Sad/";
            face.SetActive(false);
        });
        host.Step(GameFixture.Frame);
        Assert.Equal(0, host.Sequences.Count);
        // Three showings, because a loop that outlived its hiding would make the count 2 on the
        // next one.
        for (int showing = 0; showing < 3; showing++)
        {
            face!.SetActive(true);
            host.Step(GameFixture.Frame);
            Assert.Equal(1, host.Sequences.Count);
            face.SetActive(false);
            host.Step(GameFixture.Frame);
            Assert.Equal(0, host.Sequences.Count);
        }
}
}
