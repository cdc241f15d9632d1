using System.Numerics;
using EyeClinic.Art;
using EyeClinic.Art.Painters;
using EyeClinic.Game.Common;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

/// <summary>The sitting patients on the vitals stage: the body lies in front of the portrait exactly where it was painted to join it.</summary>
public class SittingFigureTests
{
    // figure-local: a body laid inside a mood picture adds that picture's place (both centred on their anchors)
    private static Vector2 TopLeft(RectTransform rt, Transform figure)
    {
        var at = rt.anchoredPosition;
        for (var p = rt.parent; p != null && p != figure; p = p.parent) at += ((RectTransform)p).anchoredPosition;
        return at + new Vector2(-rt.sizeDelta.X, rt.sizeDelta.Y) / 2;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Body_LiesInFrontOfEveryMoodAtItsPaintedCorner_AndUnderTheProbeAndCuffSpots(int patient)
    {
        var s = new VitalsStage(patient);
        var figure = s.Director.happyExpressionGO!.transform.parent!;
        // the pictures breathe and sway together; the joins are measured standing still
        figure.gameObject.GetComponent<PatientLife>()!.still = true;
        s.G.Step();
        // patients 1 and 2 have the body as a child of the figure, 3 and 4 inside each mood picture
        var shared = (RectTransform?)figure.Find("Body");
        Assert.Equal(patient <= 2, shared != null);
        float scale = 0;
        RectTransform body = null!;
        foreach (var mood in new[] { "Normal", "Sad", "Happy" })
        {
            var face = (RectTransform)figure.Find(mood)!;
            body = shared ?? (RectTransform)face.Find("Body")!;
            if (shared != null) Assert.True(body.GetSiblingIndex() > face.GetSiblingIndex(), $"the body is drawn over the {mood} picture's cut shirt");
            scale = face.sizeDelta.X / FacePainter.Width;
            Near.Equal(new Vector2(TorsoPainter.Width, TorsoPainter.Height) * scale, body.sizeDelta, 0.01f, "body size at the portrait's scale");
            // canvas y is up, picture y is down
            Near.Equal(TopLeft(face, figure) + new Vector2(TorsoPainter.Left, -TorsoPainter.Top) * scale, TopLeft(body, figure), 0.01f, $"body corner against the {mood} picture");
        }

        var torso = new ArtKit(assetRoots: []).Find($"Patients/{patient}/Torso")!.Pixels();
        foreach (var tag in new[] { "HeartbeatCollider", "BpCollider" })
        {
            var at = (((RectTransform)s.Target(tag).transform).anchoredPosition - TopLeft(body, figure)) / scale;
            int x = (int)at.X, y = (int)-at.Y;
            Assert.InRange(x, 0, torso.Width - 1);
            Assert.InRange(y, 0, torso.Height - 1);
            Assert.True(torso.Rgba[(y * torso.Width + x) * 4 + 3] == 255, $"the {tag} spot ({x}, {y}) is off the body");
        }
    }
}
