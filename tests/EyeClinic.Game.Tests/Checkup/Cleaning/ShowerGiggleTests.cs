namespace EyeClinic.Game.Tests.Checkup.Cleaning;

/// <summary>The shower's water tickles: a giggle as it reaches the patch, once a contact, not again while the water wavers on its edge.</summary>
public class ShowerGiggleTests
{
    [Fact]
    public void TheWater_Giggles_OnceAContact()
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.RemoveBugs();
        s.RemoveDirt();
        int Giggles() => s.Host.Trace.Of("sound").Count(e => (string)e["cue"]! == "PLAY_MomFeetTicklingSound" && (bool)e["sounded"]!);
        s.DragOnto(s.Shower, "ShowerDirt", release: false);
        Assert.Equal(1, Giggles());
        s.Release();
        s.DragOnto(s.Shower, "ShowerDirt", release: false);
        Assert.Equal(1, Giggles());
        s.Release();
        s.G.Run(2.1);
        s.DragOnto(s.Shower, "ShowerDirt", release: false);
        Assert.Equal(2, Giggles());
        s.Release();
    }
}
