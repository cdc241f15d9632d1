using System.Numerics;

namespace EyeClinic.Game.Common.Instruments;

/// <summary>
/// One instrument of a stage's tray, as the stage's scene lays it out: its object's name, its tool's own table,
/// its slot in the tray and the star hint that rings its spot on the patient.
/// </summary>
/// <param name="Name">The tool object's name (scripts and tests find it by it).</param>
/// <param name="Table">The tool's own numbers.</param>
/// <param name="TrayAt">The slot: the tool's local position in the tray, which is also where it returns.</param>
/// <param name="HintName">The name of the star ring shown while the tool is held.</param>
/// <param name="HintRadius">The radius of that ring around the tool's spot.</param>
public sealed record InstrumentRow(string Name, TrayToolTable Table, Vector3 TrayAt, string HintName, float HintRadius);
