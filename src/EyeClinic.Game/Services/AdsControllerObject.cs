using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Services;

/// <summary>Makes the ad placement object, which lives for the whole run.</summary>
public static class AdsControllerObject
{
    /// <summary>Called once at boot, before the first scene.</summary>
    public static AdsController Create(SceneBuilder b) => b.Create<AdsController>("AdsController");
}
