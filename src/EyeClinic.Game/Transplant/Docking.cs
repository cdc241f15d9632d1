using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// What most instruments do when they reach their target: freeze, use the target up, sit on it and settle into a
/// pose, with its marker hidden. Each instrument calls the steps in the order its job needs.
/// </summary>
public static class Docking
{
    /// <summary>Frozen, the target's collider off, and a child of the target keeping its world position.</summary>
    public static void Take(Behaviour tool, Collider2D target)
    {
        tool.gameObject.tag = MoveTool.FrozenTag;
        target.enabled = false;
        tool.transform.SetParent(target.transform, true);
    }

    /// <summary>A local move to position over time with the given ease.</summary>
    public static void MoveLocal(GameObject go, Vector3 position, float time, EaseType ease = EaseType.easeOutExpo) =>
        Tween.MoveTo(go, new TweenArgs { position = position, time = time, islocal = true, easetype = ease });

    /// <summary>A local turn to z degrees over time with the given ease.</summary>
    public static void RotateLocal(GameObject go, float z, float time, EaseType ease = EaseType.easeOutExpo) =>
        Tween.RotateTo(go, new TweenArgs { z = z, time = time, islocal = true, easetype = ease });

    /// <summary>Fades go (and its children unless told otherwise) to alpha over time.</summary>
    public static void Fade(GameObject go, float alpha, float time, bool children = true) =>
        Tween.FadeTo(go, new TweenArgs { alpha = alpha, time = time, includechildren = children });

    /// <summary>The target's child at index, or null when the scene gave it fewer children.</summary>
    public static GameObject? Child(Component target, int index) =>
        index < target.transform.childCount ? target.transform.GetChild(index).gameObject : null;

    /// <summary>Hides the target's child at index.</summary>
    public static void HideChild(Component target, int index) => Child(target, index)?.SetActive(false);

    /// <summary>Switches off the picture of the target's child's first child (markers drawn one level down).</summary>
    public static void HideGrandchildPicture(Component target, int index)
    {
        var child = Child(target, index);
        if (child == null || child.transform.childCount == 0) return;
        var sr = child.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>();
        if (sr != null) sr.enabled = false;
    }

    /// <summary>The instrument's drag base.</summary>
    public static MoveTool? Base(Behaviour tool) => tool.GetComponent<MoveTool>();
}
