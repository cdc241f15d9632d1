namespace EyeClinic.Host.Physics2D;

/// <summary>Which trigger callback a contact gets in a physics step.</summary>
internal enum TriggerPhase
{
    /// <summary>The pair overlaps now and did not at the last step.</summary>
    Enter,
    /// <summary>The pair overlapped at the last step and still does.</summary>
    Stay,
    /// <summary>The pair overlapped at the last step and does not now (or one side left the world).</summary>
    Exit,
}
