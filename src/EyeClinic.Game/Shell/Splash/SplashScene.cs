using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Core;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Shell.Splash;

/// <summary>The first scene of the build: the game's logo on a soft background, and the splash behaviour.</summary>
public static class SplashScene
{
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.55f, 0.82f, 0.95f, 1);
        b.Create<SplashManager>("SplashManager");
        var canvas = SceneKit.Canvas(b, "SplashCanvas");
        ScreenLayout.Background(b, canvas.transform, Pictures.Backgrounds.Splash);
        SceneKit.Image(b, "Logo", canvas.transform, Pictures.Splash.Logo, new Vector2(0, 40));
    }
}
