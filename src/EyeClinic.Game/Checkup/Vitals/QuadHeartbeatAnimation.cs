using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// The heartbeat monitor's trace and result: the trace scrolls from the moment the monitor is first shown,
/// stops after 3 s, and a result drawn at random (normal, high or low) flickers in three times and stays.
/// </summary>
public class QuadHeartbeatAnimation : Behaviour
{
    /// <summary>Texture widths per second; negative scrolls the trace leftwards.</summary>
    public float scrollSpeed = -0.5f;

    /// <summary>The renderer that draws the trace with a repeating texture; taken on start.</summary>
    internal ScrollingTextureRenderer? rend;

    /// <summary>The result picture; hidden until the result sequence shows it.</summary>
    public GameObject? resultGO;

    /// <summary>The trace scrolls.</summary>
    internal bool animateParallax = true;

    internal Image? imgOfResultGO;
    internal Sprite? spriteOfNormal;
    internal Sprite? spriteOfHigh;
    internal Sprite? spriteOfLow;

    /// <summary>Seconds per flicker step.</summary>
    internal float blinkDelay = 0.1f;

    /// <summary>Starts the result sequence and puts a randomly drawn result into the result picture.</summary>
    public override void Start()
    {
        rend = GetComponent<ScrollingTextureRenderer>();
        StartSequence(ResultE());
        spriteOfNormal = Host.Sprites.Load(Pictures.Common.Heartbeat5);
        spriteOfHigh = Host.Sprites.Load(Pictures.Common.Heartbeat6);
        spriteOfLow = Host.Sprites.Load(Pictures.Common.Heartbeat7);
        imgOfResultGO = resultGO?.GetComponent<Image>();
        var drawn = Host.Random.Range(0, 3) switch
        {
            0 => spriteOfNormal,
            1 => spriteOfHigh,
            _ => spriteOfLow,
        };
        if (imgOfResultGO != null) imgOfResultGO.sprite = drawn;
    }

    /// <summary>Scrolls the trace with the game clock while it may.</summary>
    public override void Update()
    {
        if (!animateParallax || rend == null) return;
        rend.textureOffset = new Vector2(Time.time * scrollSpeed, 0f);
    }

    /// <summary>Three seconds of trace, then the result flickers three times and stays.</summary>
    public IEnumerator<Wait> ResultE()
    {
        yield return Wait.Seconds(3f);
        animateParallax = false;
        for (int k = 0; k < 3; k++)
        {
            resultGO?.SetActive(true);
            yield return Wait.Seconds(blinkDelay);
            resultGO?.SetActive(false);
            yield return Wait.Seconds(blinkDelay);
        }
        resultGO?.SetActive(true);
        Common.PatientLife.Of(Host)?.React(Common.PatientReaction.Relieved);
    }
}
