using System.Numerics;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>What one screen's builder makes and another's needs: the slots, the screens' targets and pictures.</summary>
internal sealed class TransplantParts
{
    public TransplantParts(int patient) { Patient = patient; }

    /// <summary>The patient whose scene this is (1 or 2).</summary>
    public int Patient { get; }

    /// <summary>The slots in the order of use, made empty first so targets can name the slot they belong to.</summary>
    public GameObject[] Slots = Array.Empty<GameObject>();

    public GameObject Stage = null!, TrayGroup = null!;
    public GameObject Common = null!, VeinCut = null!, Eye = null!, VeinJoin = null!;

    // common screen
    public GameObject OxygenSmokeSpot = null!;
    public Vector2 OperatedEye;
    public GameObject EyeOpen = null!, EyeCrack = null!, ForcepTop = null!, ForcepBottom = null!;
    public GameObject CharEyeBad = null!, CharEyeGood = null!, CharEyeBall = null!;
    public SpriteRenderer NewEye = null!, EyeLense = null!;
    public ET_EyeBlink BadBlink = null!, GoodBlink = null!;
    public GameObject GoodJob = null!;

    // vein cut
    public ET_Eye OldEye = null!;
    public int Veins, Plaques;

    // eye screen
    public ET_EyeSceneEye EyeBall = null!;
    public GameObject EyeBallIris = null!;
    public SpriteRenderer DryShine = null!;

    // vein join
    public ET_VeinJoinEye JoinEye = null!;
    public GameObject GelStrip = null!;

    // machines and the hand tray beside the tray
    public ThermMachine ThermMachine = null!;
    public ET_BPMachine BpMachine = null!;
    public ET_BPPress Bulb = null!;
    public ET_HandTray HandTray = null!;
}
