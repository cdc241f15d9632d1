using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The jar on the eye screen: it takes the chosen colour when the screen shows; one tap opens it, lifts the new
/// eye out, puts the jar aside and sets the eye on the tray, and the next slot comes.
/// </summary>
public class ET_EyeJar : Behaviour
{
    /// <summary>Iris pictures, one per colour.</summary>
    public Sprite[] irisSprites = Array.Empty<Sprite>();
    /// <summary>Jar pictures, one per colour.</summary>
    public Sprite[] jarSprites = Array.Empty<Sprite>();
    /// <summary>Water pictures, one per colour.</summary>
    public Sprite[] jarWaterSprites = Array.Empty<Sprite>();

    /// <summary>The iris in the jar.</summary>
    public SpriteRenderer? iris;
    /// <summary>The jar.</summary>
    public SpriteRenderer? jar;
    /// <summary>The water in the jar.</summary>
    public SpriteRenderer? jarWater;

    /// <summary>The jar's cap.</summary>
    public GameObject? cap;

    /// <summary>The cap's path away, in local coordinates.</summary>
    public Vector3[] capPath = Array.Empty<Vector3>();

    /// <summary>The new eye on the tray.</summary>
    public GameObject? TrayEye;

    /// <summary>Hint to tap the jar.</summary>
    public GameObject? eyeHint;

    /// <summary>Shown with the eye screen: the chosen colour's pictures.</summary>
    public override void OnEnable()
    {
        int c = ET_Manager.instance?.selectedIris ?? 0;
        Show(iris, irisSprites, c);
        Show(jar, jarSprites, c);
        Show(jarWater, jarWaterSprites, c);
    }

    private void Show(SpriteRenderer? sr, Sprite[] sprites, int colour)
    {
        if (sr == null) return;
        if (colour >= 0 && colour < sprites.Length) sr.sprite = sprites[colour];
        else Log($"the jar has no picture for colour {colour}");
    }

    /// <summary>One tap opens the jar.</summary>
    public override void OnMouseDown()
    {
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = false;
        StartSequence(JarAnimation());
    }

    /// <summary>Cap off, eye up, jar aside, eye down onto the tray, then the next slot.</summary>
    public IEnumerator<Wait> JarAnimation()
    {
        eyeHint?.SetActive(false);
        if (cap != null && capPath.Length > 0)
            Tween.MoveTo(cap, new TweenArgs { path = capPath, movetopath = false, time = 0.8f, islocal = true, easetype = EaseType.linear });
        yield return Wait.Seconds(0.5f);
        if (iris != null) Tween.MoveTo(iris.gameObject, new TweenArgs { y = 5f, time = 0.5f, islocal = true, easetype = EaseType.easeInBack });
        yield return Wait.Seconds(0.3f);
        if (jar != null) Tween.MoveTo(jar.gameObject, new TweenArgs { x = -6f, time = 0.5f, islocal = true, easetype = EaseType.easeInBack });
        yield return Wait.Seconds(0.5f);
        if (iris != null) Tween.MoveTo(iris.gameObject, new TweenArgs { y = 1.5f, time = 0.5f, islocal = true, easetype = EaseType.easeInBack });
        yield return Wait.Seconds(0.3f);
        if (iris != null) Docking.Fade(iris.gameObject, 0f, 0.5f);
        if (TrayEye != null) Docking.Fade(TrayEye, 1f, 0.5f);
        ET_Manager.instance?.ToolIn();
    }
}
