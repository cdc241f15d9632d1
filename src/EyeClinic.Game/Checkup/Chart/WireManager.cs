using EyeClinic.Game.Services;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// The wire puzzle: six wires cut in two, their twelve ends on the panel. An end remembers the press, the ends
/// the pointer passes over say so, and a release over the partner end shows the whole wire; the sixth join
/// finishes the stage. A hint shows 3 s after the panel opens and twice more, 6 s apart.
/// </summary>
public class WireManager : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlay3Manager? _gamePlay3Manager;

    /// <summary>The end the press began on.</summary>
    public GameObject? SelectedFirstHalf;

    /// <summary>The end under the pointer, or none.</summary>
    public GameObject? SelectedSecondHalf;

    /// <summary>The whole wires, inactive until joined.</summary>
    public GameObject? wire1, wire2, wire3, wire4, wire5, wire6;

    /// <summary>Joins made.</summary>
    internal int countDoneWireJoin;

    /// <summary>The hint, made active by <see cref="HintForWireE"/>; it hides itself.</summary>
    public GameObject? hintWireJoin;

    /// <summary>The stars that follow the finger during a join.</summary>
    public ParticleEffect? starTrail;

    /// <summary>When the panel first shows: services, and the hint's timetable.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay3Manager = Host.FindObjectOfType<GamePlay3Manager>();
        StartSequence(HintForWireE());
    }

    /// <summary>Shows the hint at 3 s, 9 s and 15 s.</summary>
    public IEnumerator<Wait> HintForWireE()
    {
        yield return Wait.Seconds(3f);
        hintWireJoin?.SetActive(true);
        yield return Wait.Seconds(6f);
        hintWireJoin?.SetActive(true);
        yield return Wait.Seconds(6f);
        hintWireJoin?.SetActive(true);
    }

    /// <summary>Called by an end whose release met its partner: shows that wire with the snap, and counts the join.</summary>
    public void EnableWire()
    {
        var wire = (SelectedFirstHalf?.name) switch
        {
            "1" or "1-1" => wire1,
            "2" or "2-1" => wire2,
            "3" or "3-1" => wire3,
            "4" or "4-1" => wire4,
            "5" or "5-1" => wire5,
            "6" or "6-1" => wire6,
            _ => null,
        };
        if (wire != null)
        {
            wire.SetActive(true);
            _soundController?.PLAY_WireSnapSound();
        }
        countDoneWireJoin++;
        CheckCounter();
    }

    /// <summary>The star trail starts playing.</summary>
    public void StartTrail() => starTrail?.Play();

    /// <summary>The star trail stops.</summary>
    public void StopTrail() => starTrail?.Stop();

    private void CheckCounter()
    {
        if (countDoneWireJoin != 6) return;
        Log("Game Play Completed");
        _gamePlay3Manager?.FinishGamePlay3();
        _soundController?.PLAY_GoodJobWithChimeAndApplaudSound();
    }
}
