using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>One key of the grown-up's gate's keypad: the digit it types.</summary>
public class GateKey : Behaviour
{
    /// <summary>The digit this key types, 0 to 9.</summary>
    public int digit;
}
