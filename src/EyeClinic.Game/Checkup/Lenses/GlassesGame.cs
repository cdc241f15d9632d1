using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>
/// The glasses half of "GamePlay4" as scene data: the tray of ten pairs on the left (the last three locked
/// behind a video, each under its own settings key), the glasses picture on the face, the done button and the
/// done popup. Everything starts hidden; the director shows it.
/// </summary>
public static class GlassesGame
{
    /// <summary>The glasses tray, pinned to the window's left edge.</summary>
    internal static readonly Vector2 TrayOffset = new(260, 0);

    /// <summary>The done button, pinned low in the right corner.</summary>
    internal static readonly Vector2 DoneOffset = new(-200, 150);

    /// <summary>The pairs, in tray order: picture number and unlock key (empty for a free pair).</summary>
    internal static readonly (int picture, string key)[] Pairs =
    {
        (1, ""), (2, ""), (3, ""), (4, ""), (5, ""), (6, ""), (7, ""),
        (8, MyConstants.glasses_8), (9, MyConstants.glasses_9), (10, MyConstants.glasses_10),
    };

    /// <summary>Makes the tray, the face layer and the done button; all hidden.</summary>
    public static (GameObject tray, GameObject layer, GameObject done) Build(SceneBuilder b, Transform root, GamePlay4Manager director)
    {
        var layer = SceneKit.Rect(b, "GlassesLayer", root, LensesScene.GlassesLayerPosition, new Vector2(10, 10));
        var glass = SceneKit.Image(b, "GlassOnFace", layer, Pictures.Lenses.Glasses(1), new Vector2(-794, -364), new Vector2(420, 170) * LensesScene.FaceScale);
        glass.transform.localScale = Vector3.Zero;

        var tray = SceneKit.Image(b, "GlassesTray", root, Pictures.Lenses.GlassesTray, Vector2.Zero);
        ScreenLayout.Pin(tray, ScreenLayout.Left, TrayOffset);
        for (int i = 0; i < Pairs.Length; i++)
        {
            var (picture, key) = Pairs[i];
            var at = new Vector2(i % 2 == 0 ? -112 : 112, 296 - 148 * (i / 2));
            Pair(b, tray.transform, $"Pair{picture}", picture, key, at, glass.gameObject);
        }

        var done = SceneKit.Button(b, "DoneButton", root, Pictures.UI.Tick, Vector2.Zero, director.GlassesDoneButton, size: new Vector2(220, 220));
        ScreenLayout.Pin(done, ScreenLayout.BottomRight, DoneOffset);
        done.gameObject.AddComponent<UIScalePulse>().to = new Vector3(1.1f, 1.1f, 1f);

        layer.gameObject.SetActive(false);
        tray.gameObject.SetActive(false);
        done.gameObject.SetActive(false);
        return (tray.gameObject, layer.gameObject, done.gameObject);
    }

    /// <summary>One pair on its shelf: tapped, never dragged. A locked pair wears a video badge.</summary>
    private static void Pair(SceneBuilder b, Transform tray, string name, int picture, string key, Vector2 at, GameObject glass)
    {
        var img = SceneKit.Image(b, name, tray, Pictures.Lenses.TrayGlasses(picture), at, raycastTarget: true);
        var pair = img.gameObject.AddComponent<TrayGlassesTool>();
        pair.movableSpriteString = Pictures.Lenses.Glasses(picture);
        pair.glassGO = glass;
        pair.itemPref = key;
        if (key.Length > 0)
            pair.videoIcon = SceneKit.Image(b, "VideoBadge", img.transform, Pictures.UI.Video, new Vector2(76, 38), new Vector2(78, 78)).gameObject;
        Bind.Pointer(pair, down: pair.ObjectPointerDown, up: pair.ObjectPointerUp, beginDrag: pair.ObjectBeginDrag, drag: pair.ObjectDrag, endDrag: pair.ObjectEndDrag);
    }

    /// <summary>The done card's place from the window's bottom-right corner, its scale, and the home button's place.</summary>
    internal static readonly Vector2 DoneCardFromCorner = new(-250, 360), DoneHomeFromCorner = new(-250, 140);
    internal const float DoneCardScale = 0.4f;

    /// <summary>
    /// The done popup, hidden: a light dimmer that keeps presses off the stage, a small card of stars around the tick in
    /// the bottom-right corner and the home button under it, so the patient in the new glasses stays in full view.
    /// </summary>
    public static GameObject DonePopup(SceneBuilder b, Transform root, GamePlay4Manager director)
    {
        var popup = SceneKit.Stretch(b, "DonePopup", root);
        SceneKit.FullScreen(b, "Dimmer", popup, null, new Color(0.1f, 0.1f, 0.2f, 0.16f), raycastTarget: true);
        var card = SceneKit.Image(b, "Card", popup, Pictures.UI.Popup, Vector2.Zero);
        SceneKit.Anchor(card, new Vector2(1, 0), DoneCardFromCorner);
        card.transform.localScale = new Vector3(DoneCardScale, DoneCardScale, 1);
        SceneKit.Image(b, "Tick", card.transform, Pictures.Lenses.Right, new Vector2(0, 40), new Vector2(260, 260));
        foreach (var (x, y, s) in new[] { (-300f, 150f, 110f), (300f, 150f, 110f), (-220f, -160f, 80f), (220f, -160f, 80f), (0f, 230f, 90f) })
            SceneKit.Image(b, "Star", card.transform, StageDecor.StarSprite, new Vector2(x, y), new Vector2(s, s));
        var home = SceneKit.Button(b, "HomeButton", popup, Pictures.UI.Home, Vector2.Zero, director.DoneHomeButton, size: new Vector2(200, 200));
        SceneKit.Anchor(home, new Vector2(1, 0), DoneHomeFromCorner);
        home.gameObject.AddComponent<UIScalePulse>().to = new Vector3(1.12f, 1.12f, 1f);
        popup.gameObject.SetActive(false);
        return popup.gameObject;
    }
}
