using EyeClinic.Content.Words;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Core;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The grown-up's gate on the scene's overlay canvas: a veil, a card with a padlock, the number to type in words,
/// a box per digit typed, a line for tries left or the lock, two rows of big digit keys and a close button.
/// Closed until something asks for it.
/// </summary>
public static class ParentalGateOverlay
{
    /// <summary>The card's size in canvas units.</summary>
    public static readonly Vector2 Card = new(1500, 960);

    /// <summary>A key's size in canvas units: bigger than a child's fingertip needs, the digits dark on light.</summary>
    public const float KeySize = 150;

    private static readonly Color BoxColor = new(1, 1, 1, 1);

    /// <summary>Adds the gate, closed; call it after the scene's own canvases so it draws over them.</summary>
    public static ParentalGate Add(SceneBuilder b)
    {
        var canvas = SceneKit.OverlayCanvas(b);
        var root = SceneKit.Stretch(b, "ParentalGate", canvas.transform);
        var gate = root.gameObject.AddComponent<ParentalGate>();

        var parent = SceneKit.Stretch(b, "GatePopupParent", root);
        var veil = SceneKit.Dimmer(b, "Dim", parent);
        veil.gameObject.AddComponent<Button>().OnClick(gate.Close);

        var card = SceneKit.Panel(b, "GatePopup", parent, Vector2.Zero, Card);
        var c = card.transform;
        SceneKit.Image(b, "Padlock", c, Pictures.UI.Lock, new Vector2(-560, 335), new Vector2(100, 120));
        SceneKit.Caption(b, "Heading", c, Say.ForGrownUps, new Vector2(0, 340), 64, 800);
        gate.status = SceneKit.Caption(b, "Status", c, "", new Vector2(0, -15), 36, 1300);

        var asking = SceneKit.Stretch(b, "Asking", c);
        var a = asking.transform;
        SceneKit.Caption(b, "Prompt", a, Say.TypeThisNumber, new Vector2(0, 262), 40, 800);
        gate.words = SceneKit.Caption(b, "Words", a, "SEVEN SEVEN SEVEN SEVEN SEVEN", new Vector2(0, 190), 52, 1300);

        gate.typed = new Text[GateRules.Digits];
        for (int i = 0; i < GateRules.Digits; i++)
        {
            // a white box in a dark frame, so an empty one still shows where a digit goes
            // low enough for the number's words above, drawn at their full size, and their letters' tails
            var frame = SceneKit.Image(b, "Box" + (i + 1), a, null, new Vector2((i - (GateRules.Digits - 1) / 2f) * 130, 78), new Vector2(112, 122));
            frame.color = SceneKit.Ink;
            var box = SceneKit.Image(b, "Inside", frame.transform, null, Vector2.Zero, new Vector2(100, 110));
            box.color = BoxColor;
            gate.typed[i] = SceneKit.Caption(b, "Digit", box.transform, "", Vector2.Zero, 84, 100);
        }

        gate.keys = new GateKey[10];
        for (int i = 0; i < 10; i++)
        {
            int digit = (i + 1) % 10; // 1 to 5 above, 6 to 9 and 0 below, as on a telephone's row
            var at = new Vector2(-380 + 190 * (i % 5), i < 5 ? -130 : -300);
            var key = SceneKit.IconButton(b, "Key" + digit, a, Pictures.UI.ButtonRound, at, KeySize, gate.KeyPressed, digit);
            key.gameObject.AddComponent<GateKey>().digit = digit;
            SceneKit.Caption(b, "Number", key.transform, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 96, 120);
            gate.keys[i] = key.gameObject.GetComponent<GateKey>()!;
        }

        SceneKit.IconButton(b, "GateClose", c, Pictures.UI.Close, new Vector2(620, 360), 130, gate.Close);

        gate.asking = asking.gameObject;
        gate.card = card.gameObject;
        gate.gateParent = parent.gameObject;
        parent.gameObject.SetActive(false);
        return gate;
    }
}
