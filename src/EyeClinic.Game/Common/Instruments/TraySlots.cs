using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Common.Instruments;

/// <summary>
/// Scene helper: makes a tray's pieces from instrument rows — the plate and the tool in a slot, the target area
/// and the star hint on a patient's figure — so a stage's scene builder lists rows instead of repeating them.
/// </summary>
public static class TraySlots
{
    /// <summary>The round plate an instrument lies on: opaque, so nothing behind the tray shows through it.</summary>
    public static void Plate(SceneBuilder b, Transform tray, InstrumentRow row, float size = 280)
    {
        var plate = SceneKit.Image(b, "Plate", tray, Pictures.UI.ButtonRound, new Vector2(row.TrayAt.X, row.TrayAt.Y), new Vector2(size, size));
        plate.color = new Color(1f, 0.97f, 0.9f, 1f);
    }

    /// <summary>
    /// The row's tool in its slot: a raycast-target image in the tray look, its collider off until it is held, the
    /// tool behaviour with its tray and return position, and its pointer events bound by bind.
    /// </summary>
    public static T Tool<T>(SceneBuilder b, GameObject tray, InstrumentRow row, Action<T> bind) where T : TrayTool, new()
    {
        var at = row.TrayAt;
        var img = SceneKit.Image(b, row.Name, tray.transform, row.Table.TraySprite, new Vector2(at.X, at.Y), row.Table.TraySize, raycastTarget: true);
        var collider = img.gameObject.AddComponent<BoxCollider2D>();
        collider.size = row.Table.ColliderSize;
        collider.offset = row.Table.ColliderOffset;
        collider.enabled = false;
        var tool = img.gameObject.AddComponent<T>();
        tool.stationaryParent = tray;
        tool.returnPosition = at;
        bind(tool);
        return tool;
    }

    /// <summary>The invisible area on patient n's figure that accepts the row's tool: its tag and a trigger box of its size.</summary>
    public static void Target(SceneBuilder b, Transform figure, InstrumentRow row, int patient)
    {
        var t = row.Table;
        var rt = SceneKit.Rect(b, t.TargetTag, figure, SpotOn(row, patient), t.TargetSize);
        rt.gameObject.tag = t.TargetTag;
        rt.gameObject.AddComponent<BoxCollider2D>().size = t.TargetSize;
    }

    /// <summary>The hidden ring of stars around the row's spot on patient n's figure.</summary>
    public static GameObject Hint(SceneBuilder b, Transform hints, InstrumentRow row, int patient) =>
        StageDecor.StarRing(b, hints, row.HintName, SpotOn(row, patient), row.HintRadius);

    /// <summary>Patient n's spot for the row's tool, in figure units.</summary>
    public static Vector2 SpotOn(InstrumentRow row, int patient)
    {
        var spot = row.Table.SpotOf(patient) ?? throw new ArgumentOutOfRangeException(nameof(patient), $"{row.Name} has no spot for patient {patient}");
        return new Vector2(spot.X, spot.Y);
    }
}
