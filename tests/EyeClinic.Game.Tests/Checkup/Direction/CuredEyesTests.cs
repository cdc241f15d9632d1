using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Direction;

/// <summary>The end of the direction test shows the cure: the pluses leave the eyes, and the end card stands aside.</summary>
public class CuredEyesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothPlusesHome_TheyLeaveTheEyesAfterTheirPulse_AndTheEndCardLeavesTheFaceFree(bool infected)
    {
        var s = new DirectionStage(infected: infected).Ready();
        if (!infected) s.Director.DisableAfterSurgeryPopUp();
        s.SteerHome(s.LeftPad);
        s.SteerHome(s.RightPad);
        var pluses = new[] { s.LeftPad.plusGO!, s.RightPad.plusGO! };
        double home = s.Now;
        // during the pulse they stay on the eyes
        s.G.Run(1.2);
        Assert.All(pluses, p => Assert.True(p.activeInHierarchy));
        s.G.RunUntil(() => pluses.All(p => !p.activeInHierarchy), 1.2, "the pluses gone");
        Assert.InRange(s.Now - home, 1.3, 2.0);
        Assert.False(s.LeftPad.requiredPosition!.activeInHierarchy);
        Assert.False(s.RightPad.requiredPosition!.activeInHierarchy);

        // the end card stands beside the patient, clear of the face
        var popup = infected ? s.Director.eyeInfectedPanelPopUp! : s.Director.excercisePanelPopUp!;
        s.G.RunUntil(() => popup.activeInHierarchy, 1, "the end card");
        var card = (RectTransform)popup.transform.Find("Card")!;
        var face = (RectTransform)s.Director.happyExpression!.transform;
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4], f = stackalloc System.Numerics.Vector3[4];
        card.GetWorldCorners(c);
        face.GetWorldCorners(f);
        // the card's left edge lies right of the face picture's middle third (the head), at every height
        float faceRight = f[0].X + (f[2].X - f[0].X) * 0.8f;
        Assert.True(c[0].X > faceRight, $"card from x {c[0].X:0.00}, face to {faceRight:0.00}");
    }
}
