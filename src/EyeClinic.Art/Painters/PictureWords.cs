using EyeClinic.Art.Text;

namespace EyeClinic.Art.Painters;

/// <summary>Every place where a picture has words of the tables painted into it.</summary>
public static class PictureWords
{
    /// <summary>The spaces, picture by picture.</summary>
    public static IReadOnlyList<WordSpace> All { get; } =
    [
        ShellArt.LogoTop, ShellArt.LogoBottom,
        CommonArt.ThermLabel, CommonArt.MonitorLabel, CommonArt.BpLabel,
        TransplantMarkArt.GoodJobWords,
    ];
}
