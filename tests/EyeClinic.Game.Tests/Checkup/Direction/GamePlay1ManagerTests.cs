/*
 * Steers the two pluses home on their pads and checks what the director does next: the patient's
 * mood, the end popup and the stage its button loads. The infected setting given to DirectionStage
 * picks the branch, and the patient number picks the figure. Presses count only after the scene's
 * fade has cleared, so the tests call Ready before steering.
 */
using EyeClinic.Game.Checkup.Direction;
using EyeClinic.Game.Shell.Overlays;

namespace EyeClinic.Game.Tests.Checkup.Direction;

public class GamePlay1ManagerTests
{
    [Theory]
    [InlineData(true, "EyeInfectedPopup", "GamePlay2")]
    [InlineData(false, "ExercisePopup", "GamePlay3")]
    public void BothPlusesHome_ShowTheBranchPopupTwoSecondsLater_AndItsButtonLoadsTheNextStage(bool infected, string popupName, string next)
    {
        var s = new DirectionStage(1, infected);
        var d = s.Director;
        // The tiny margin carries the run just past the one-second mark, so the popup due at that
        // moment has already been handled.
        s.G.RunUntil(() => s.Now >= s.Started + 1 + 1e-6);
        Assert.Equal(!infected, d.happyExpression!.activeSelf);
        Assert.Equal(infected, d.sadExpression!.activeSelf);
        Assert.Equal(!infected, d.afterSurgerPopup!.activeSelf);
        Assert.Equal(infected ? 0 : 1, s.Count("sound", "cue", "PLAY_PopupSound"));
        if (!infected)
        {
            Near.Time(s.Started + 1, s.FirstTime("sound", "cue", "PLAY_PopupSound"), "popup cue");
            // Brings the time to about 2.1 s after the start, past the 2.05 s that Ready waits
            // for, so the fade no longer takes the tap on the popup's button.
            s.G.Run(1.1);
            s.G.Tap(d.afterSurgerPopup.transform.Find("Button")!.gameObject);
            Assert.False(d.afterSurgerPopup.activeSelf);
        }
        s.Ready();

        s.SteerHome(s.LeftPad);
        Assert.DoesNotContain(s.Host.Trace.Of("log"), e => (string)e["text"]! == "GamePlayEnd");
        // The second plus is steered by hand because SteerHome holds for a fixed time and then
        // rests. Here the run stops in the frame the count reaches 2, which gives the exact start
        // for the two-second delay.
        s.Hold(s.RightPad, "Left", 2.45);
        s.Press(s.Button(s.RightPad, "Bottom"));
        s.G.RunUntil(() => s.Director.countPlusProcessed == 2, 3, "the second plus home");
        double second = s.Now;
        s.Release();
        Assert.Contains(s.Host.Trace.Of("log"), e => (string)e["text"]! == "GamePlayEnd");
        Assert.True(d.happyExpression.activeSelf);
        Assert.False(d.sadExpression.activeSelf);

        var popup = infected ? d.eyeInfectedPanelPopUp! : d.excercisePanelPopUp!;
        var other = infected ? d.excercisePanelPopUp! : d.eyeInfectedPanelPopUp!;
        Assert.Equal(popupName, popup.name);
        s.G.RunUntil(() => popup.activeSelf, 3, "the end popup");
        Near.Time(second + 2, s.Now, "end popup");
        Near.Time(second + 2, s.FirstTime("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"), "applause");
        Assert.False(other.activeSelf);

        s.G.Run(0.5);
        s.G.Tap(popup.transform.Find("Button")!.gameObject);
        double clicked = s.Now;
        Assert.True(Exit.stopAtLoading, "the back key is blocked while leaving");
        s.G.RunUntil(() => s.Host.Scenes.CurrentName == next, 3, next);
        Near.Time(clicked + 2.1, s.Now, next + " loads");
    }

    /// <summary>
    /// The 3 s wait is longer than the two-second delay of the end popup, so a popup wrongly
    /// started by the first plus would have appeared by then.
    /// </summary>
    [Fact]
    public void OnlyTheSecondPlus_EndsTheSteering()
    {
        var s = new DirectionStage().Ready();
        s.SteerHome(s.LeftPad);
        s.G.Run(3);
        Assert.Equal(1, s.Director.countPlusProcessed);
        Assert.False(s.Director.eyeInfectedPanelPopUp!.activeSelf);
        Assert.Equal(0, s.Count("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"));
        Assert.True(s.Director.sadExpression!.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ChosenPatient_IsTheOneShown_AndItsFaceChangesMood(int patient)
    {
        var s = new DirectionStage(patient).Ready();
        var chooser = s.Host.FindObjectOfType<CharacterSelectOfGameplay1>()!;
        var figures = new[] { chooser.character1!, chooser.character2!, chooser.character3!, chooser.character4! };
        for (int n = 1; n <= 4; n++) Assert.Equal(n == patient, figures[n - 1].activeSelf);
        var figure = figures[patient - 1].transform;
        // The director must hold the chosen figure's own faces, with the sad one at child index 1
        // and the happy one at index 2. Reordering the children of a figure breaks this.
        Assert.Same(figure.GetChild(1).gameObject, s.Director.sadExpression);
        Assert.Same(figure.GetChild(2).gameObject, s.Director.happyExpression);
        Assert.True(s.Director.sadExpression!.activeInHierarchy, "the infected patient is sad");
        Assert.Equal($"Patients/{patient}/Sad/", s.Director.sadExpression.GetComponent<EyeClinic.Game.Common.CharacterSad>()!.imagesLocation);
    }

    /// <summary>
    /// Patient 0 matches none of the four figures, so they all stay hidden, and the stage must
    /// still start without logging an error.
    /// </summary>
    [Fact]
    public void PatientOutsideOneToFour_ShowsNoFigure()
    {
        var s = new DirectionStage(0).Ready();
        var chooser = s.Host.FindObjectOfType<CharacterSelectOfGameplay1>()!;
        Assert.All(new[] { chooser.character1!, chooser.character2!, chooser.character3!, chooser.character4! }, f => Assert.False(f.activeSelf));
        Assert.Equal(0, s.Host.Trace.ErrorCount);
    }
}
