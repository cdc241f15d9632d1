using EyeClinic.Game.Checkup.Cleaning;

namespace EyeClinic.Game.Tests.Checkup.Cleaning;

/// <summary>The cure on the close-up: the eye heals with each job and is clean by the time the stage leaves; the lids answer the laser.</summary>
public class EyeHealingTests
{
    private static EyeHealing Healing(CleaningStage s) => s.Host.FindObjectOfType<EyeHealing>()!;

    [Fact]
    public void Eye_HealsStepByStepWithTheJobs_AndIsCleanWhenTheStageEnds()
    {
        var s = new CleaningStage();
        var h = Healing(s);
        s.OpenEye();
        Assert.Equal(0, h.healedEye!.color.a);
        var seen = new List<float>();
        s.RemoveBugs();
        seen.Add(h.healedEye.color.a);
        s.RemoveDirt();
        seen.Add(h.healedEye.color.a);
        s.WashPatch();
        seen.Add(h.healedEye.color.a);
        // each job shows more of the clean eye, none of them all of it
        Assert.True(seen[0] > 0 && seen[0] < seen[1] && seen[1] < seen[2] && seen[2] < 1, string.Join(", ", seen));
        while (!s.Logs().Any(l => l.text == "EyewaterRemoved")) s.Stroke();
        double end = s.Logs().First(l => l.text == "GamePlayCompleted").gt;
        // clean a second after the last tear is wiped, well before the next scene
        s.G.RunUntil(() => h.healedEye.color.a >= 1, 1.2, "the eye clean");
        Assert.True(s.Now - end <= 1.05, $"clean {s.Now - end:0.00} s after the end");
        Assert.Equal("GamePlay2", s.Host.Scenes.CurrentName);
    }

    [Fact]
    public void Lids_BlinkAwayFromTheLaserOnItsContact_NotBefore()
    {
        var s = new CleaningStage();
        var h = Healing(s);
        s.OpenEye();
        s.RemoveBugs();
        var open = h.lids!.sprite;
        // picked up and held over the tray: its light touches no spot yet
        var tray = s.ScreenOf(s.Laser.gameObject);
        s.Press(tray);
        s.MoveTo(tray + new System.Numerics.Vector2(-10, 0), 10);
        s.Hold(0.5);
        Assert.Same(open, h.lids.sprite);
        s.MoveTo(s.ScreenOf(s.Object("LaserDirt1")), 10);
        s.G.RunUntil(() => ReferenceEquals(h.lids.sprite, h.blinkFrame), 0.3, "the flinch");
        s.G.Run(0.3);
        Assert.Same(open, h.lids.sprite);
        s.Release();
    }
}
