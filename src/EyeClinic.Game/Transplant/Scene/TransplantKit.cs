using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// The pieces a transplant scene is built from: world pictures on a sorting layer, target areas with their
/// markers, and instruments with the drag base. World units; 100 painted pixels make one unit.
/// </summary>
internal static class TransplantKit
{
    /// <summary>The layer of the tray and its slots, over the screens.</summary>
    public const string TrayLayer = "Tray";

    /// <summary>The layer of the instruments, over everything else of the scene.</summary>
    public const string ToolLayer = "Tools";

    /// <summary>An empty object at a local position.</summary>
    public static GameObject Node(SceneBuilder b, string name, Transform? parent, Vector2 at, float rotation = 0, float scale = 1)
    {
        var go = b.Create(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localRotation = rotation;
        go.transform.localScale = new Vector3(scale, scale, 1);
        return go;
    }

    /// <summary>A picture at a local position on a layer and order.</summary>
    public static SpriteRenderer Picture(SceneBuilder b, string name, Transform? parent, string? sprite, Vector2 at, int order = 0, string layer = "Default", float scale = 1)
    {
        var go = Node(b, name, parent, at, 0, scale);
        var sr = go.AddComponent<SpriteRenderer>();
        if (sprite != null) sr.sprite = b.Host.Sprites.Load(sprite);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>A box collider of size, centred at offset.</summary>
    public static BoxCollider2D Box(GameObject go, Vector2 size, Vector2 offset = default, bool enabled = true)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size;
        c.offset = offset;
        c.enabled = enabled;
        return c;
    }

    /// <summary>
    /// A target area named name whose working spot (where the instrument's tip lands) is at spot: the object
    /// stands at spot − tip, so the instrument's pose relative to it puts its tip on the spot; the collider and
    /// the marker (named markerName, so a script can aim at one of several targets of one name) lie on the spot.
    /// Children come in the order: those before adds, spares up to markerIndex, then the marker.
    /// </summary>
    public static GameObject Target(SceneBuilder b, string name, Transform parent, Vector2 spot, Vector2 tip, Vector2 size,
        GameObject? slot, int markerIndex = 0, bool markerOneDown = false, string? marker = null, float markerSize = 1f,
        Action<GameObject>? before = null, string markerName = "Marker")
    {
        var target = Node(b, name, parent, spot - tip);
        Box(target, size, tip);
        before?.Invoke(target);
        while (target.transform.childCount < markerIndex) Node(b, "Spare", target.transform, tip);
        var holder = markerOneDown ? Node(b, markerName, target.transform, tip) : null;
        var pic = Picture(b, markerOneDown ? "MarkerPicture" : markerName, holder?.transform ?? target.transform, marker ?? Pictures.Transplant.Marker,
            markerOneDown ? Vector2.Zero : tip, 20);
        var m = pic.gameObject.AddComponent<TargetMarker>();
        m.slot = slot;
        m.size = markerSize;
        return target;
    }

    /// <summary>Each instrument learns the places its slot's markers stand on (the nearest object with a collider above each marker).</summary>
    public static void LinkPlaces(GameObject stage)
    {
        foreach (var marker in stage.GetComponentsInChildren<TargetMarker>(true))
        {
            var tool = marker.slot?.GetComponentInChildren<MoveTool>(true);
            var place = marker.transform.parent;
            while (place != null && place.gameObject.GetComponent<Collider2D>() == null) place = place.parent;
            if (tool != null && place != null && !tool.places.Contains(place.gameObject)) tool.places.Add(place.gameObject);
        }
    }

    /// <summary>
    /// The slot helper: the row's instrument lying in its slot, its slot picture on the tool layer, its collider, a hand
    /// picture as its first child (hidden until it is picked up), the drag base resting at the row's place, and the
    /// instrument behaviour with its fields filled.
    /// </summary>
    public static MoveTool Tool(SceneBuilder b, TransplantParts p, ToolRow row)
    {
        var sr = Picture(b, row.Name, p.Slots[row.Slot].transform, row.Sprite, row.At, 10, ToolLayer);
        var go = sr.gameObject;
        go.tag = MoveTool.CarryTag;
        var hand = Picture(b, "Hand", go.transform, row.Sprite, Vector2.Zero, 10, ToolLayer, 1.1f);
        hand.gameObject.SetActive(false);
        Box(go, row.Collider);
        var move = go.AddComponent<MoveTool>();
        move.returnPosition = new Vector3(row.At, 0);
        move.begin_rot = 0;
        move.end_rot = 0;
        var tool = row.Add(go);
        row.Fill?.Invoke(b, p, tool);
        return move;
    }
}
