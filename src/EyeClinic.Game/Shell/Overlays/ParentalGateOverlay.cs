using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Core;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The grown-up's gate on the scene's overlay canvas: a veil, a card with a padlock, the sum in digits and in
/// words, four round answer buttons that are held down to answer, the bar that fills while one is held, and a
/// close button. Closed until a link asks for it.
/// </summary>
public static class ParentalGateOverlay
{
    private static readonly Color BarColor = new(0.36f, 0.78f, 0.55f, 1);
    private static readonly Color TrackColor = new(0.2f, 0.16f, 0.3f, 0.18f);

    /// <summary>Adds the gate, closed; call it after the scene's own canvases so it draws over them.</summary>
    public static ParentalGate Add(SceneBuilder b)
    {
        var canvas = SceneKit.OverlayCanvas(b);
        var root = SceneKit.Stretch(b, "ParentalGate", canvas.transform);
        var gate = root.gameObject.AddComponent<ParentalGate>();

        var parent = SceneKit.Stretch(b, "GatePopupParent", root);
        var veil = SceneKit.Dimmer(b, "Dim", parent);
        veil.gameObject.AddComponent<Button>().OnClick(gate.Close);

        var card = SceneKit.Panel(b, "GatePopup", parent, Vector2.Zero, new Vector2(1180, 820));
        var c = card.transform;
        SceneKit.Image(b, "Padlock", c, Pictures.UI.Lock, new Vector2(-450, 275), new Vector2(120, 144));
        SceneKit.Caption(b, "Heading", c, "FOR GROWN-UPS", new Vector2(40, 290), 60, 760);
        gate.question = SceneKit.Caption(b, "Question", c, "0 + 0 = ?", new Vector2(0, 160), 92, 760);
        gate.words = SceneKit.Caption(b, "Words", c, "ZERO PLUS ZERO", new Vector2(0, 60), 40, 900);

        gate.answers = new GateAnswer[4];
        for (int i = 0; i < 4; i++)
        {
            var btn = SceneKit.Unbound(b, "Answer" + (i + 1), c, Pictures.UI.ButtonRound, new Vector2(-360 + 240 * i, -110), 200);
            btn.gameObject.AddComponent<EventBindings>()
               .On(PointerEventKind.PointerDown, gate.AnswerDown, i)
               .On(PointerEventKind.PointerUp, gate.AnswerUp, i)
               .On(PointerEventKind.PointerExit, gate.AnswerUp, i);
            var answer = btn.gameObject.AddComponent<GateAnswer>();
            answer.label = SceneKit.Caption(b, "Number", btn.transform, "00", Vector2.Zero, 72, 170);
            answer.label.color = Color.white;
            gate.answers[i] = answer;
        }

        SceneKit.Caption(b, "Hint", c, "HOLD THE RIGHT ANSWER", new Vector2(0, -255), 36, 900);
        var track = SceneKit.Image(b, "HoldTrack", c, null, new Vector2(0, -315), new Vector2(700, 26));
        track.color = TrackColor;
        var bar = SceneKit.Image(b, "HoldBar", track.transform, null, Vector2.Zero, new Vector2(700, 26));
        bar.color = BarColor;
        bar.fillAmount = 0;
        gate.holdBar = bar;

        SceneKit.IconButton(b, "GateClose", c, Pictures.UI.Close, new Vector2(520, 340), 130, gate.Close);

        gate.card = card.gameObject;
        gate.gateParent = parent.gameObject;
        parent.gameObject.SetActive(false);
        return gate;
    }
}
