using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// Shows the chosen patient's figure and wires the three instruments to it: the figure they are carried over,
/// the hint each shows and the machine each uses. It must start before the instruments, which read what it sets.
/// </summary>
public class CharacterParent : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlayCommonManager? _gamePlayCommonManager;

    /// <summary>The chosen patient, 1 to 4; read on start.</summary>
    internal int character = 2;

    /// <summary>Patient 1's figure.</summary>
    public GameObject? character1;
    /// <summary>Patient 2's figure.</summary>
    public GameObject? character2;
    /// <summary>Patient 3's figure.</summary>
    public GameObject? character3;
    /// <summary>Patient 4's figure.</summary>
    public GameObject? character4;

    /// <summary>The heartbeat probe's object.</summary>
    public GameObject? heartbeatTool;
    internal HeartbeatTool? _heartbeatTool;

    /// <summary>The thermometer's object.</summary>
    public GameObject? thermometerTool;
    internal ThermometerTool? _thermometerTool;

    /// <summary>The cuff's object.</summary>
    public GameObject? bpTool;
    internal BpTool? _bpTool;

    /// <summary>Shows the chosen figure and wires the instruments to its hints and machines.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlayCommonManager = Host.FindObjectOfType<GamePlayCommonManager>();
        _heartbeatTool = heartbeatTool?.GetComponent<HeartbeatTool>();
        _thermometerTool = thermometerTool?.GetComponent<ThermometerTool>();
        _bpTool = bpTool?.GetComponent<BpTool>();

        character = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        Log(character.ToString(System.Globalization.CultureInfo.InvariantCulture));

        character1?.SetActive(false);
        character2?.SetActive(false);
        character3?.SetActive(false);
        character4?.SetActive(false);

        switch (character)
        {
            case 1: Wire(character1, hintIndex: 8, machineIndex: 7); break;
            case 2: Wire(character2, hintIndex: 8, machineIndex: 7); break;
            case 3: Wire(character3, hintIndex: 7, machineIndex: 6); break;
            case 4: Wire(character4, hintIndex: 7, machineIndex: 6); break;
        }
    }

    private void Wire(GameObject? figure, int hintIndex, int machineIndex)
    {
        if (figure == null) return;
        figure.SetActive(true);
        if (_heartbeatTool != null) _heartbeatTool.moveableParent = figure;
        if (_thermometerTool != null) _thermometerTool.moveableParent = figure;
        if (_bpTool != null) _bpTool.moveableParent = figure;

        var hints = figure.transform.GetChild(hintIndex);
        var machines = figure.transform.GetChild(machineIndex);
        if (_heartbeatTool != null) _heartbeatTool.hintGO = hints.GetChild(0).gameObject;
        if (_bpTool != null) _bpTool.hintGO = hints.GetChild(1).gameObject;
        if (_thermometerTool != null) _thermometerTool.hintGO = hints.GetChild(2).gameObject;
        if (_heartbeatTool != null) _heartbeatTool.heartbeatMachine = machines.GetChild(0).gameObject;
        if (_bpTool != null) _bpTool.bpMachine = machines.GetChild(1).gameObject;
    }
}
