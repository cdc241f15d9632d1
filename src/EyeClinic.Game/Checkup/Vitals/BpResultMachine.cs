using EyeClinic.Content;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>The blood-pressure machine's result: drawn when the machine is first shown, revealed by the fourth pump.</summary>
public class BpResultMachine : Behaviour
{
    /// <summary>The result picture; hidden until <see cref="BpPressed"/>.</summary>
    public GameObject? resultGO;

    internal Image? imgOfResult;
    internal Sprite? spriteOfHigh;
    internal Sprite? spriteOfLow;
    internal Sprite? spriteOfNormal;

    /// <summary>Loads the three results and puts one, drawn with equal chance, in the result picture.</summary>
    public override void Start()
    {
        imgOfResult = resultGO?.GetComponent<Image>();
        spriteOfNormal = Host.Sprites.Load(Pictures.Common.Bp5);
        spriteOfHigh = Host.Sprites.Load(Pictures.Common.Bp6);
        spriteOfLow = Host.Sprites.Load(Pictures.Common.Bp7);
        var drawn = Host.Random.Range(0, 3) switch
        {
            0 => spriteOfNormal,
            1 => spriteOfHigh,
            _ => spriteOfLow,
        };
        if (imgOfResult != null) imgOfResult.sprite = drawn;
    }

    /// <summary>Shows the result.</summary>
    public void BpPressed()
    {
        resultGO?.SetActive(true);
        // the squeeze is over: a relieved smile at the reading
        Common.PatientLife.Of(Host)?.React(Common.PatientReaction.Relieved);
    }
}
