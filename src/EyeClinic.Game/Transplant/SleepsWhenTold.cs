using EyeClinic.Game.Common;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// Lays the transplant patient's life to rest while the operation needs the face still: from the sleepy injection's
/// shut eyes until the eyes blink open again, and for as long as the operated eye is held open or the forceps are
/// on it (those pictures and their targets stay where the stage put them, so the face must not move under them).
/// </summary>
public class SleepsWhenTold : Behaviour
{
    private PatientLife? _life;

    public override void Start() => _life = GetComponent<PatientLife>();

    public override void Update()
    {
        var director = ET_Manager.instance;
        if (_life == null || director == null) return;
        _life.asleep = ShutNow(director) || HeldOpen(director);
        // the new eye is a picture of its own over the operated one: it would stay put while the other eye turned
        _life.gazeHeld = director.newEye != null && director.newEye.enabled;
    }

    private static bool ShutNow(ET_Manager d) =>
        (d._badEyeAnimation is { Shut: true } bad && bad.gameObject.activeInHierarchy)
        || (d._goodEyeAnimation is { Shut: true } good && good.gameObject.activeInHierarchy);

    private static bool HeldOpen(ET_Manager d)
    {
        var forceps = d._forceps;
        // the arms stay shown after they move away: on the eye is their holder between its two far places
        if (forceps?.forcep_top is { } top && top.activeInHierarchy && top.transform.parent is { } holder
            && MathF.Abs(holder.localPosition.X) < 4.5f) return true;
        var open = forceps?.eyeOpen;
        return open != null && open.activeInHierarchy && open.GetComponent<SpriteRenderer>() is { } sr && sr.color.a > 0.01f;
    }
}
