using System.Globalization;
using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// The thermometer's read-out: slides in, counts from 51 up to a temperature drawn from 90 to 103 one step every
/// 0.1 s, blinks three times, slides out, sends the thermometer back and brings the next slot.
/// </summary>
public class ThermMachine : Behaviour
{
    private int randomNo;
    private int reading;
    private TextMesh? ThermText;

    /// <summary>The thermometer instrument, which carries the drag base.</summary>
    public GameObject? therm;

    /// <summary>The number the read-out will stop at.</summary>
    public int Target => randomNo;

    /// <summary>The number shown.</summary>
    public int Reading => reading;

    /// <summary>Start: its own text, drawn over the instruments.</summary>
    public override void Start()
    {
        ThermText = GetComponent<TextMesh>() ?? gameObject.GetComponentInChildren<TextMesh>(true);
        if (ThermText == null) return;
        ThermText.sortingLayerName = "Tools";
        ThermText.sortingOrder = 3;
    }

    /// <summary>Slides in; the count starts 0.5 s later.</summary>
    public void ThermMachineIn()
    {
        Tween.MoveTo(gameObject, new TweenArgs { position = Vector3.Zero, time = 0.3f, islocal = true, easetype = EaseType.easeOutBack });
        Invoke(ThermTextAnimationStart, 0.5f);
    }

    /// <summary>Slides out to the side.</summary>
    public void ThermMachineOut() =>
        Tween.MoveTo(gameObject, new TweenArgs { x = 5f, time = 0.3f, islocal = true, easetype = EaseType.easeOutBack });

    /// <summary>Draws the temperature and starts counting from 50.</summary>
    public void ThermTextAnimationStart()
    {
        randomNo = Host.Random.Range(90, 104);
        reading = 50;
        InvokeRepeating(ThermTextAnimation, 0.1f, 0.1f);
    }

    /// <summary>One step of the count; at the drawn number the count stops and the reading blinks.</summary>
    public void ThermTextAnimation()
    {
        reading++;
        if (ThermText != null) ThermText.text = reading.ToString(CultureInfo.InvariantCulture);
        if (reading != randomNo) return;
        CancelInvoke(ThermTextAnimation);
        Common.PatientLife.Of(Host)?.React(Common.PatientReaction.Relieved);
        StartSequence(BlinkReading());
    }

    /// <summary>Three blinks, then the read-out leaves, the thermometer goes back and the next slot comes.</summary>
    public IEnumerator<Wait> BlinkReading()
    {
        yield return Wait.Seconds(0.2f);
        for (int i = 0; i < 3; i++)
        {
            if (ThermText != null) ThermText.enabled = false;
            yield return Wait.Seconds(0.2f);
            if (ThermText != null) ThermText.enabled = true;
            yield return Wait.Seconds(0.2f);
        }
        ThermMachineOut();
        therm?.GetComponent<MoveTool>()?.StartToolBack(0.1f);
        yield return Wait.Seconds(1f);
        ET_Manager.instance?.ToolIn();
    }
}
