using System.Numerics;
using EyeClinic.Game.Common.Instruments;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// The vitals stage's tray, one row an instrument, top to bottom in the order they are used: each row names the
/// tool, takes its tool's own table, and gives its slot in the tray and the star hint around its spot.
/// </summary>
internal static class VitalsInstruments
{
    /// <summary>The heartbeat probe, usable from the start.</summary>
    public static readonly InstrumentRow Heartbeat = new("HeartbeatTool", HeartbeatTool.Numbers, new Vector3(0, 290, 0), "HeartbeatHint", 150);

    /// <summary>The thermometer, second.</summary>
    public static readonly InstrumentRow Thermometer = new("ThermometerTool", ThermometerTool.Numbers, new Vector3(0, 0, 0), "ThermometerHint", 150);

    /// <summary>The blood-pressure cuff, last.</summary>
    public static readonly InstrumentRow Cuff = new("BpTool", BpTool.Numbers, new Vector3(0, -290, 0), "BpHint", 170);

    /// <summary>The tray top to bottom, which is also the order the director hands the instruments over.</summary>
    public static readonly InstrumentRow[] Tray = { Heartbeat, Thermometer, Cuff };

    /// <summary>The hints in the order the patient set-up reads them by index: heartbeat, cuff, thermometer.</summary>
    public static readonly InstrumentRow[] Hints = { Heartbeat, Cuff, Thermometer };
}
