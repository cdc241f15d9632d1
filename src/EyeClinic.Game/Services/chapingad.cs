using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Services;

// The game's own name for this behaviour is all lower case.
#pragma warning disable CS8981

/// <summary>Asks the host for an interstitial whenever its object is shown.</summary>
public class chapingad : Behaviour
{
    public override void OnEnable()
    {
        Log("游戏结束");
        AdEmpty.Instance!.ADShowChaPing();
    }
}
