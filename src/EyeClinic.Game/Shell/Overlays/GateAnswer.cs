using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>One answer button of the grown-up's gate: the number it offers, shown on its label.</summary>
public class GateAnswer : Behaviour
{
    /// <summary>The number this button answers.</summary>
    public int value;
    /// <summary>The label that shows the number.</summary>
    public Text label = null!;

    /// <summary>Offers number v.</summary>
    public void Show(int v)
    {
        value = v;
        label.text = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
