using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Host.Drawing;

namespace EyeClinic.Game.Tests.Transplant.Instruments;

/// <summary>The syringe's three modes on the real scene: common shuts the eyes, plain only brings the next slot, eye mode ignores the common flag.</summary>
public class SyringeModeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSyringe_InCommonMode_ShutsTheEyes_InPlainMode_OnlyBringsTheNextSlot(bool common)
    {
        var t = new TransplantStage();
        t.SlotIn(3);
        var syringe = t.Any("SleepSyringe").GetComponent<ET_Injection>()!;
        syringe.isCommonScene = common;
        var lids = t.Director._badEyeAnimation!.GetComponent<SpriteRenderer>()!;
        double docked = t.CarryUntil("SleepSyringe", "InjectionCollider", () => syringe.gameObject.CompareTag(MoveTool.FrozenTag));
        // the three pictures take 0.4 + 0.51 + 0.51 s, then the mode's step
        t.G.RunUntil(() => t.Cues("PlayInjection") == 1, 1, "the injection");
        t.G.Run(1.1);
        Assert.Equal(common, lids.enabled && lids.sprite!.name == "3");
        t.G.RunUntil(() => t.G.Events("log", "text", "CameraSlot").Any(), 3, "the next slot");
        Near.Time(docked + 1.42 + 1.2, t.G.Events("log", "text", "CameraSlot").First().Gt, "next slot");
    }

    [Fact]
    public void AnEyeModeSyringe_IgnoresItsCommonFlag()
    {
        var t = new TransplantStage();
        t.Show(t.Director.EYESCENE);
        t.G.Step();
        t.Director._eyeScenEye!.EnableEye();
        t.SlotIn(13);
        var syringe = t.Any("EyeSyringe").GetComponent<ET_Injection>()!;
        syringe.isCommonScene = true;
        var lids = t.Director._badEyeAnimation!.GetComponent<SpriteRenderer>()!;
        t.Drag("EyeSyringe", "EyeInjectionCollider");
        t.G.Run(3);
        Assert.False(lids.sprite!.name == "3" && lids.enabled);
        Assert.Empty(t.G.Events("log", "text", "GelSlot"));
    }

    /// <summary>The prick of the sleep syringe gets one soft "ouch" just after its puff; the eye's syringe, the patient asleep, none.</summary>
    [Fact]
    public void TheSleepSyringe_GetsOneOuch_JustAfterItsPuff()
    {
        var t = new TransplantStage();
        EyeClinic.Game.Services.SoundController.instance!.EnableSFXsound();
        t.SlotIn(3);
        var syringe = t.Any("SleepSyringe").GetComponent<ET_Injection>()!;
        t.CarryUntil("SleepSyringe", "InjectionCollider", () => syringe.gameObject.CompareTag(MoveTool.FrozenTag));
        t.G.Run(2);
        var puff = t.G.Events("sound", "cue", "PlayInjection").Single();
        var ouch = t.G.Events("sound", "cue", "PLAY_OuchFemaleSound").Single();
        Assert.True((bool)ouch["sounded"]!);
        Near.WithinFrame(puff.Gt + 0.3, ouch.Gt, "the ouch");
    }
}
