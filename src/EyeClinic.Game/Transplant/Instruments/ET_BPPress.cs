using EyeClinic.Game.Services;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>The cuff's bulb: four squeezes turn the needle; the release after the fourth ends the measurement, once.</summary>
public class ET_BPPress : Behaviour
{
    /// <summary>The cuff instrument, which carries the drag base.</summary>
    public GameObject? bpParent;

    /// <summary>The bulb released.</summary>
    public GameObject? bp_1;

    /// <summary>The bulb squeezed.</summary>
    public GameObject? bp_2;

    /// <summary>The machine whose needle moves.</summary>
    public ET_BPMachine? _BPMachine;

    private int clicks;
    private bool isBPDone;

    /// <summary>Squeezes counted, at most 4.</summary>
    public int Clicks => clicks;

    /// <summary>True once the measurement has finished.</summary>
    public bool IsBPDone => isBPDone;

    /// <summary>A squeeze: counted up to four, each with the needle's turn and the pump sound.</summary>
    public override void OnMouseDown()
    {
        if (clicks > 3) return;
        clicks++;
        bp_1?.SetActive(false);
        bp_2?.SetActive(true);
        _BPMachine?.BPPress();
        SoundController.instance?.PLAY_BloodPressureSound();
        // the last squeeze is tight: a soft "ouch" once the puff is out
        if (clicks == 4) Invoke(Ouch, 0.3f);
    }

    private void Ouch() => SoundController.instance?.PLAY_PatientOuch();

    /// <summary>A release: the bulb fills again; after the fourth squeeze the machine and the cuff go and the next slot comes.</summary>
    public override void OnMouseUp()
    {
        bp_1?.SetActive(true);
        bp_2?.SetActive(false);
        if (clicks < 4 || isBPDone) return;
        isBPDone = true;
        // the reading is in and the squeezing is over
        Common.PatientLife.Of(Host)?.React(Common.PatientReaction.Relieved);
        _BPMachine?.Invoke(_BPMachine.BPMachineOut, 0.5f);
        bpParent?.GetComponent<MoveTool>()?.StartToolBack(1f);
        ET_Manager.instance?.Invoke(ET_Manager.instance.ToolIn, 2f);
    }
}
