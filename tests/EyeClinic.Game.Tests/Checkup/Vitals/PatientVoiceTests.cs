using System.Numerics;
using EyeClinic.Host.Core;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

/// <summary>The patient's voice where a child expects it: "nuh-uh" for a tool before its turn, a giggle at the probe, an "ouch" at the cuff's squeeze.</summary>
public class PatientVoiceTests
{
    private static List<TraceEvent> Heard(VitalsStage s, string cue) =>
        s.Host.Trace.Of("sound").Where(e => (string)e["cue"]! == cue && (bool)e["sounded"]!).ToList();

    [Fact]
    public void AToolPickedUpBeforeItsTurn_SaysNuhUh_OncePerTry_AndAToolThatHadItsTurnSaysNothing()
    {
        var s = new VitalsStage();
        var away = s.ScreenOf(s.Thermometer.gameObject) + new Vector2(-300, 200);
        s.DragAway(s.Thermometer, away);
        Assert.Single(Heard(s, "PLAY_NuhuhSound"));
        // a child trying the next tool while it speaks, or the same one again at once, is not told again and again
        s.DragAway(s.Cuff, away);
        Assert.Single(Heard(s, "PLAY_NuhuhSound"));
        s.DragAway(s.Thermometer, away);
        Assert.Single(Heard(s, "PLAY_NuhuhSound"));
        s.G.Run(1.1);
        s.DragAway(s.Thermometer, away);
        Assert.Equal(2, Heard(s, "PLAY_NuhuhSound").Count);

        s.FinishHeartbeat();
        s.G.Run(1.1);
        s.DragAway(s.Heartbeat, away);
        Assert.Equal(2, Heard(s, "PLAY_NuhuhSound").Count);
    }

    [Fact]
    public void TheProbe_Tickles_TheGiggleFirst_AndTheHeartbeatAfterIt()
    {
        var s = new VitalsStage();
        s.DragOnto(s.Heartbeat, "HeartbeatCollider");
        s.G.Run(0.5);
        var giggle = Heard(s, "PLAY_MomFeetTicklingSound").Single();
        var beat = Heard(s, "PLAY_HeartbeatsSound").Last();
        Assert.Equal(EyeClinic.Game.Services.SoundController.VoiceAlone, beat.T - giggle.T, 0.02);
    }

    /// <summary>One soft "ouch" at the last, tight squeeze of the four, just after its puff, in the patient's own voice.</summary>
    [Theory]
    [InlineData(1, "PLAY_OuchFemaleSound")]
    [InlineData(2, "PLAY_OuchMaleSound")]
    public void TheCuffsLastSqueeze_SaysOuch_OnceInThePatientsVoice(int patient, string ouch)
    {
        var s = new VitalsStage(patient);
        s.FinishHeartbeat();
        s.FinishThermometer();
        s.PumpCuff(4);
        s.G.Run(1);
        var heard = Heard(s, ouch);
        Assert.Single(heard);
        Assert.Empty(Heard(s, patient == 1 ? "PLAY_OuchMaleSound" : "PLAY_OuchFemaleSound"));
        var lastPump = Heard(s, "PLAY_BloodPressureSound")[3];
        Assert.Equal(lastPump.Gt + 0.3, heard[0].Gt, 0.02);
    }
}
