using System.Globalization;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>The thermometer's read-out: counts from 50 up to a random temperature, on the thermometer and on the machine at once.</summary>
public class TempratureValue : Behaviour
{
    /// <summary>The thermometer's number; the label on this object.</summary>
    public Text? txtValue;

    /// <summary>The first number shown.</summary>
    internal int value = 50;

    /// <summary>The count stops below it; drawn at the start of each count.</summary>
    internal int random;

    /// <summary>The machine's number.</summary>
    public Text? thermMachineText;

    /// <summary>Takes the label and shows "0".</summary>
    public override void Start()
    {
        txtValue = GetComponent<Text>();
        if (txtValue != null) txtValue.text = "0";
    }

    /// <summary>Starts the count; a delayed call of the thermometer.</summary>
    public void StartCalculation() => StartSequence(ThermometerValueE());

    /// <summary>One number every 0.1 s from 50 to the drawn temperature minus one.</summary>
    public IEnumerator<Wait> ThermometerValueE()
    {
        random = Host.Random.Range(98, 103);
        for (int i = value; i < random; i++)
        {
            yield return Wait.Seconds(0.1f);
            var shown = i.ToString(CultureInfo.InvariantCulture);
            if (txtValue != null) txtValue.text = shown;
            if (thermMachineText != null) thermMachineText.text = shown;
        }
        // the last number is the reading: a relieved smile
        Common.PatientLife.Of(Host)?.React(Common.PatientReaction.Relieved);
    }
}
