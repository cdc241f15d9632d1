using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Tests.Services;

/// <summary>Asks for the rewarded video the way the glasses tray does: ask, wait 1 s of game time, read the result.</summary>
public sealed class RewardProbe : Behaviour
{
    public string? result;

    public void Ask() => StartSequence(AskE());

    private IEnumerator<Wait> AskE()
    {
        AdsController._AdsController!.REWARDED_VIDEO();
        yield return Wait.Seconds(1f);
        result = AdsController.videoResult;
        AdsController.videoResult = "";
    }
}
