/*
 * Checks the celebration at the end of a stage by finishing a stage through its director, or by
 * calling Play directly, and then following the confetti, the patient's pose and the sticker over
 * time. The stage helpers supply a running game, from which the tests fetch the scene's
 * Celebration. Positions are in the celebration's local space, whose origin is the middle of the
 * window, so half the room's height is the top edge. The long test depends on its order: starting
 * positions are taken before time runs, then come the fall, the sticker's landing and the
 * clean-up.
 */
using EyeClinic.Game.Common;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Tests.Checkup.Direction;
using EyeClinic.Game.Tests.Checkup.Vitals;

namespace EyeClinic.Game.Tests.Shell.Overlays;

/// <summary>Each stage ends with a cheer a child sees: confetti from the top, the patient cheering, the sticker into the book.</summary>
public class CelebrationTests
{
    /// <summary>
    /// The names select the setup branch in the test and also the sticker expected for that stage.
    /// </summary>
    public static TheoryData<string> Stages() => new() { "vitals", "direction" };

    [Theory]
    [MemberData(nameof(Stages))]
    public void StageEnd_RainsConfettiOverTheWholeWindowFromTheTop_ThePatientCheers_AndTheStickerFliesIntoTheBook(string stage)
    {
        GameFixture g;
        if (stage == "vitals")
        {
            var s = new VitalsStage(1);
            g = s.G;
            // The third count finishes the vitals stage, and the celebration must be playing
            // without another frame being run.
            for (int i = 0; i < 3; i++) s.Director.ToolCountCounter();
        }
        else
        {
            var s = new DirectionStage().Ready();
            g = s.G;
            // Two processed checks finish the direction stage, so both branches arrive at the same
            // point: a celebration just begun.
            s.Director.CheckCountPlusProcessed();
            s.Director.CheckCountPlusProcessed();
        }
        var party = g.Host.FindObjectOfType<Celebration>()!;
        // Game time, not real time; the length of the celebration is measured from here at the
        // end.
        double began = g.Host.Time.timeD;
        Assert.True(party.IsPlaying);
        Assert.Contains(g.Host.Trace.Of("log"), e => (string)e["text"]! == "Celebration");
        var pieces = party.pieces;
        Assert.True(pieces.Count >= 100, $"{pieces.Count} pieces");
        Assert.All(pieces, p => Assert.True(p.gameObject.activeInHierarchy));
        var room = ((EyeClinic.Host.UI.RectTransform)party.transform).size;
        // ToArray fixes the positions now. Left as a lazy query they would be read again after the
        // fall, and every piece would be compared with itself.
        var start = pieces.Select(p => p.transform.localPosition).ToArray();
        Assert.All(start, p => Assert.True(p.Y > room.Y / 2, "above the window's top edge"));
        // spread over the whole width, corner to corner
        Assert.Contains(start, p => p.X < -room.X / 2 + 150);
        // With the check before it, this wants a piece within 150 units of either side, so rain
        // bunched in the middle fails.
        Assert.Contains(start, p => p.X > room.X / 2 - 150);

        var life = PatientLife.Of(g.Host)!;
        Assert.Equal(ArmPose.Cheer, life.pose);
        Assert.Equal(StickerBook.Picture(stage), party.sticker!.sprite!.Path);
        Assert.True(party.sticker.gameObject.activeInHierarchy);
        // it pops out beside the face, not over it
        var face = party.transform.InverseTransformPoint(life.reactionFaces[0].transform.position);
        // The face's world position was brought into the celebration's space above, so that it can
        // be set against this local position.
        var sticker = party.sticker.transform.localPosition;
        Assert.True(System.Numerics.Vector2.Distance(new(face.X, face.Y), new(sticker.X, sticker.Y)) > 250, $"sticker at {sticker}, face at {face}");
        // The book holds the sticker before any time has run, so earning it does not wait for the
        // flight to finish.
        Assert.True(StickerBook.Has(1, stage));

        g.Run(1.2);
        // down through the window: most pieces are in it now, none went up
        for (int i = 0; i < pieces.Count; i++)
            Assert.True(pieces[i].transform.localPosition.Y < start[i].Y, $"piece {i} fell");
        // More than half is enough, as pieces may start at different heights and some may still be
        // above the edge or already below it.
        Assert.True(pieces.Count(p => MathF.Abs(p.transform.localPosition.Y) < room.Y / 2) > pieces.Count / 2, "the rain fills the window");
        // the sticker flies from the patient into the book in the top-left corner
        g.RunUntil(() => !party.sticker.gameObject.activeSelf, 1.5, "the sticker in the book");
        // The book has to be on screen at the moment the sticker reaches it, and within 300 units
        // of the corner on both axes.
        Assert.True(party.book!.gameObject.activeInHierarchy);
        Assert.True(party.book.transform.localPosition.X < -room.X / 2 + 300 && party.book.transform.localPosition.Y > room.Y / 2 - 300);

        // over before the stage loads the next scene, 2.5 s after its end began
        g.RunUntil(() => !party.IsPlaying, 2, "the celebration's end");
        // Even the latest end allowed, 2.3 s, leaves 0.2 s before the next scene is loaded.
        Assert.InRange(g.Host.Time.timeD - began, 1.8, 2.3);
        // Everything the celebration put up is hidden again, and the patient's arms go back to
        // rest.
        Assert.All(pieces, p => Assert.False(p.gameObject.activeSelf));
        Assert.False(party.book.gameObject.activeSelf);
        Assert.Equal(ArmPose.Rest, life.pose);
    }

    /// <summary>Calm mode: half the confetti, and smaller.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CalmMode_RainsHalfTheConfetti_Smaller(bool calm)
    {
        var s = new DirectionStage().Ready();
        // Set before Play, which is when the amount and size of the confetti have to be known.
        s.Host.CalmMotion = calm;
        var party = s.Host.FindObjectOfType<Celebration>()!;
        party.Play(cheer: false);
        s.G.Step();
        int shown = party.pieces.Count(p => p.gameObject.activeSelf);
        // The half is rounded up: of 101 pieces, (101 + 1) / 2 = 51 would show.
        Assert.Equal(calm ? (party.pieces.Count + 1) / 2 : party.pieces.Count, shown);
        // Hidden pieces are left out, since their scale says nothing about what the child sees.
        Assert.All(party.pieces.Where(p => p.gameObject.activeSelf), p => Assert.Equal(calm ? 0.6f : 1f, p.transform.localScale.X, 3));
    }

    [Fact]
    public void Cheer_PlaysTheApplause_OnlyWhenAskedFor()
    {
        var s = new DirectionStage().Ready();
        var party = s.Host.FindObjectOfType<Celebration>()!;
        party.Play(cheer: false);
        Assert.Equal(0, s.Count("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"));
        // Called again with no frame in between, so the first celebration is still on; the default
        // asks for the cheer, and the applause must be traced once.
        party.Play();
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"));
        Assert.True(party.IsPlaying);
    }
}
