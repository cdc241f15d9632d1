/*
 * Checks how the eye-cleaning close-up is laid out before any bug or dirt is removed: the images
 * and skin tint that depend on the patient, and where targets and tools sit. Each test starts a
 * fresh CleaningStage, and the layout test also opens the eye first. Limits are in canvas units,
 * turned into pixels by ScreenPerUnit.
 */
using System.Numerics;

namespace EyeClinic.Game.Tests.Checkup.Cleaning;

/// <summary>The close-up shows the chosen patient's own eye, and everything a child must reach lies on screen.</summary>
public class CleaningSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void CloseUp_ShowsThePatientsOwnEyeballFaceAndSkin_WithTheSharedOpeningFrames(int patient)
    {
        var s = new CleaningStage(patient);
        Assert.Equal($"Gameplay-2/Eyeball/{patient}", s.ImageOf(s.Object("Eyeball").transform).sprite!.Path);
        Assert.Equal($"Gameplay-2/Face/{patient}", s.ImageOf(s.Object("Face").transform).sprite!.Path);
        var skin = EyeClinic.Art.Painters.PatientLook.ForPatient(patient).Skin;
        var tint = s.ImageOf(s.Director.eyeBaseGO!.transform).color;
        // The portrait's channels run to 255 and the image's to 1, hence the division before
        // comparing.
        Near.Equal(new Vector3(skin.Red, skin.Green, skin.Blue) / 255f, new Vector3(tint.r, tint.g, tint.b), 1e-3f, "the lids tinted with the portrait's skin");
        Assert.Equal("Gameplay-2/Character/4", s.Director.spriteOfEyeBase4!.Path);
    }

    [Fact]
    public void EveryTargetAndTool_LiesInsideTheScreen_AndTheProblemsLieOnTheEye()
    {
        var s = new CleaningStage();
        s.OpenEye();
        var screen = new Vector2(s.Host.Screen.width, s.Host.Screen.height);
        var eye = s.ScreenOf(s.Object("Eyeball"));
        foreach (var name in new[] { "Bug1", "Bug2", "LaserDirt1", "LaserDirt2", "LaserDirt3", "LaserDirt4", "LaserDirt5", "ShowerDirt", "EyeWater" })
        {
            var p = s.ScreenOf(s.Object(name));
            // On a screen 1080 pixels high a unit is one pixel, so a target may lie up to 560
            // pixels to either side of the eye's centre.
            Assert.InRange(Math.Abs(p.X - eye.X), 0, 560 * s.ScreenPerUnit);
            Assert.InRange(Math.Abs(p.Y - eye.Y), 0, 300 * s.ScreenPerUnit);
        }
        // Only the first two tools are checked, because the second set is switched off or has no
        // size until the tray changes.
        foreach (var tool in new[] { s.Catcher.gameObject, s.Tweezer.gameObject })
        {
            var p = s.ScreenOf(tool);
            Assert.InRange(p.X, 0, screen.X);
            Assert.InRange(p.Y, 0, screen.Y);
            Assert.True(p.X > eye.X + 560 * s.ScreenPerUnit, $"{tool.name} lies in the tray beside the eye");
        }
    }
}
