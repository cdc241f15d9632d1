using System.Numerics;
using EyeClinic.Game.Common.Instruments;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The eye-cleaning stage's tray, one row a tool: each names the tool, takes its own table and gives its place in
/// the tray. The catcher and the tweezer lie there first; the laser, shower and tissue take the tray over after
/// the bugs. The cleaning tools show no hint.
/// </summary>
internal static class CleaningInstruments
{
    /// <summary>The catcher, tapped first.</summary>
    public static readonly InstrumentRow Catcher = new("CatcherTool", Cleaning.Catcher.Numbers, new Vector3(0, 140, 0), "", 0);

    /// <summary>The tweezer, second.</summary>
    public static readonly InstrumentRow Tweezer = new("TweezerTool", Cleaning.Tweezer.Numbers, new Vector3(0, -212, 0), "", 0);

    /// <summary>The laser, third, at the top of the second set.</summary>
    public static readonly InstrumentRow Laser = new("LaserTool", Cleaning.Laser.Numbers, new Vector3(0, 226, 0), "", 0);

    /// <summary>The shower, fourth.</summary>
    public static readonly InstrumentRow Shower = new("ShowerTool", Cleaning.Shower.Numbers, new Vector3(0, 0, 0), "", 0);

    /// <summary>The tissue, last.</summary>
    public static readonly InstrumentRow Tissue = new("TissueTool", Cleaning.Tissue.Numbers, new Vector3(0, -240, 0), "", 0);

    /// <summary>The tools that wait in the tray at no size until the tray changes.</summary>
    public static readonly InstrumentRow[] SecondSet = { Laser, Shower, Tissue };
}
