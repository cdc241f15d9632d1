namespace EyeClinic.Art.Painters;

/// <summary>
/// What changes between mood frames. Smile runs from -1 (deep pout) to 1 (big smile); MouthOpen, Lid
/// (0 open, 1 shut), Squint (lower lids raised by a smile) and Blush from 0 to 1; Tear is where a tear is on
/// its way down the cheek (0 welling up, 1 at the chin) or negative for none; Brow from -1 (worried) to 1 (raised);
/// GazeX and GazeY turn the eyes from -1 to 1 (left to right, up to down), 0 looking straight out; Squeeze
/// (0 or 1) draws shut eyes screwed tight, as a brave child does, instead of softly closed.
/// </summary>
public sealed record FaceState(
    float Smile = 0.15f, float MouthOpen = 0f, float Lid = 0f, float Squint = 0f,
    float Blush = 0.35f, float Tear = -1f, float Brow = 0f, float GazeX = 0f, float GazeY = 0f, float Squeeze = 0f);
