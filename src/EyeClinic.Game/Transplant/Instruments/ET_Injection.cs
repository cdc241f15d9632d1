using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The syringe. Docked on its target it plays its three pictures in turn and goes back; in eye mode it then moves
/// the new eye's iris and lets the eye be carried, in common mode it shuts the patient's eyes and brings the next
/// slot, in plain mode it only brings the next slot.
/// </summary>
public class ET_Injection : Behaviour
{
    /// <summary>The target's object name.</summary>
    public string colliderString = "";

    /// <summary>Local position at the target.</summary>
    public Vector3 colliderPosition;

    /// <summary>Local z rotation in degrees at the target.</summary>
    public float colliderRotation;

    /// <summary>The first picture of the injection.</summary>
    public GameObject? injection_1;
    /// <summary>The second picture.</summary>
    public GameObject? injection_2;
    /// <summary>The third picture.</summary>
    public GameObject? injection_3;

    /// <summary>Eye mode (on the eye screen).</summary>
    public bool isEyeScene;

    /// <summary>In eye mode, the iris of the new eye.</summary>
    public GameObject? iris;

    /// <summary>Common mode (on the common screen); only looked at when <see cref="isEyeScene"/> is false.</summary>
    public bool isCommonScene;

    /// <summary>Start: the second and third pictures invisible but shown.</summary>
    public override void Start()
    {
        foreach (var go in new[] { injection_2, injection_3 })
        {
            if (go == null) continue;
            Docking.Fade(go, 0f, 0f);
            go.SetActive(true);
        }
    }

    /// <summary>Docking on the target named <see cref="colliderString"/>.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != colliderString || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        Docking.MoveLocal(gameObject, colliderPosition, 0.1f);
        Docking.RotateLocal(gameObject, colliderRotation, 0.2f, EaseType.linear);
        Docking.HideChild(other, 0);
        StartSequence(InjectionAnimation());
        // bravely, eyes squeezed, until the medicine sends the patient to sleep
        if (!isEyeScene && isCommonScene) Common.PatientLife.Of(Host)?.React(Common.PatientReaction.Squeeze);
    }

    private void Ouch() => SoundController.instance?.PLAY_PatientOuch();

    /// <summary>The plunger goes down in three pictures, the syringe turns upright and goes back, then the mode's own step.</summary>
    public IEnumerator<Wait> InjectionAnimation()
    {
        yield return Wait.Seconds(0.4f);
        SoundController.instance?.PlayInjection();
        // the prick, while the patient is awake: a soft "ouch" just after the syringe's puff begins
        if (!isEyeScene) Invoke(Ouch, 0.3f);
        if (injection_1 != null) Docking.Fade(injection_1, 0f, 0.5f);
        if (injection_2 != null) Docking.Fade(injection_2, 1f, 0.5f);
        yield return Wait.Seconds(0.51f);
        if (injection_2 != null) Docking.Fade(injection_2, 0f, 0.5f);
        if (injection_3 != null) Docking.Fade(injection_3, 1f, 0.5f);
        yield return Wait.Seconds(0.51f);
        Docking.RotateLocal(gameObject, 0f, 0.2f, EaseType.linear);
        Docking.Base(this)?.StartToolBack(0.3f);
        var director = ET_Manager.instance;
        if (isEyeScene)
        {
            if (iris != null) Docking.MoveLocal(iris, new Vector3(-0.3f, 0.15f, 0), 0.3f, EaseType.easeOutBack);
            director?.Invoke(director.EyeSceneInjectionDone, 1f);
            yield break;
        }
        if (isCommonScene) director?.CloseEyeAnim();
        yield return Wait.Seconds(1.2f);
        director?.ToolIn();
    }
}
