using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Tests.Checkup.Direction;
using EyeClinic.Game.Tests.Checkup.Vitals;

namespace EyeClinic.Game.Tests.Shell.Overlays;

/// <summary>Each stage ends with stars and confetti a child sees: shot up from the bottom corners, falling back and gone.</summary>
public class CelebrationTests
{
    public static TheoryData<string> Stages() => new() { "vitals", "direction" };

    [Theory]
    [MemberData(nameof(Stages))]
    public void StageEnd_ShootsConfettiFromTheBottomCorners_ThatFlies_FallsAndIsGone(string stage)
    {
        GameFixture g;
        if (stage == "vitals")
        {
            var s = new VitalsStage(1);
            g = s.G;
            for (int i = 0; i < 3; i++) s.Director.ToolCountCounter();
        }
        else
        {
            var s = new DirectionStage().Ready();
            g = s.G;
            s.Director.CheckCountPlusProcessed();
            s.Director.CheckCountPlusProcessed();
        }
        var party = g.Host.FindObjectOfType<Celebration>()!;
        Assert.True(party.IsPlaying);
        Assert.Contains(g.Host.Trace.Of("log"), e => (string)e["text"]! == "Celebration");
        var pieces = party.pieces;
        Assert.True(pieces.Count >= 30);
        Assert.All(pieces, p => Assert.True(p.gameObject.activeInHierarchy));
        var start = pieces.Select(p => p.transform.localPosition).ToArray();
        Assert.All(start, p => Assert.True(p.Y < -400, "from the bottom of the window"));
        Assert.Contains(start, p => p.X < -700);
        Assert.Contains(start, p => p.X > 700);

        g.Run(0.5);
        // up and in towards the middle
        for (int i = 0; i < pieces.Count; i++)
        {
            var now = pieces[i].transform.localPosition;
            Assert.True(now.Y > start[i].Y + 200, $"piece {i} flew up");
            Assert.True(MathF.Abs(now.X) < MathF.Abs(start[i].X), $"piece {i} flew inwards");
        }
        // over before the vitals stage loads the next scene, 2.5 s after its end began
        g.Run(party.duration - 0.5 + 0.05);
        Assert.False(party.IsPlaying);
        Assert.All(pieces, p => Assert.False(p.gameObject.activeSelf));
    }

    [Fact]
    public void Cheer_PlaysTheApplause_OnlyWhenAskedFor()
    {
        var s = new DirectionStage().Ready();
        var party = s.Host.FindObjectOfType<Celebration>()!;
        party.Play(cheer: false);
        Assert.Equal(0, s.Count("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"));
        party.Play();
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"));
        Assert.True(party.IsPlaying);
    }
}
