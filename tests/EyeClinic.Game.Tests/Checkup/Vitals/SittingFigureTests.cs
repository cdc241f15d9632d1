using System.Numerics;
using EyeClinic.Art;
using EyeClinic.Art.Painters;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

/// <summary>The sitting patients on the vitals stage: the body lies in front of the portrait exactly where it was painted to join it.</summary>
public class SittingFigureTests
{
    private static Vector2 TopLeft(RectTransform rt) => rt.anchoredPosition + new Vector2(-rt.sizeDelta.X, rt.sizeDelta.Y) / 2;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Body_LiesInFrontOfEveryMoodAtItsPaintedCorner_AndUnderTheProbeAndCuffSpots(int patient)
    {
        var s = new VitalsStage(patient);
        var figure = s.Director.happyExpressionGO!.transform.parent!;
        var body = (RectTransform)figure.Find("Body")!;
        float scale = 0;
        foreach (var mood in new[] { "Normal", "Sad", "Happy" })
        {
            var face = (RectTransform)figure.Find(mood)!;
            Assert.True(body.GetSiblingIndex() > face.GetSiblingIndex(), $"the {mood} picture is drawn over the body, its cut shirt in front");
            scale = face.sizeDelta.X / FacePainter.Width;
            Near.Equal(new Vector2(TorsoPainter.Width, TorsoPainter.Height) * scale, body.sizeDelta, 0.01f, "body size at the portrait's scale");
            // canvas y is up, picture y is down
            Near.Equal(TopLeft(face) + new Vector2(TorsoPainter.Left, -TorsoPainter.Top) * scale, TopLeft(body), 0.01f, $"body corner against the {mood} picture");
        }

        var torso = new ArtKit(assetRoots: []).Find($"Patients/{patient}/Torso")!.Pixels();
        foreach (var tag in new[] { "HeartbeatCollider", "BpCollider" })
        {
            var at = (((RectTransform)s.Target(tag).transform).anchoredPosition - TopLeft(body)) / scale;
            int x = (int)at.X, y = (int)-at.Y;
            Assert.InRange(x, 0, torso.Width - 1);
            Assert.InRange(y, 0, torso.Height - 1);
            Assert.True(torso.Rgba[(y * torso.Width + x) * 4 + 3] == 255, $"the {tag} spot ({x}, {y}) is off the body");
        }
    }
}
