/*
 * Gives the main menu scene its camera colour and one canvas filled by a background picture.
 */
using EyeClinic.Game.Boot;
using EyeClinic.Host.Core;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Shell.Scenes;

/// <summary>The main menu scene.</summary>
[Scene("MainScreen", 1)]
public static class MainScreenScene
{
    public static void Build(SceneBuilder b)
    {
        // Channels run from 0 to 1: an opaque light blue.
        b.Host.Camera.backgroundColor = new Color(0.55f, 0.82f, 0.95f, 1);
        var canvas = SceneKit.Canvas(b, "MainCanvas");
        SceneKit.FullScreen(b, "Background", canvas.transform, "Backgrounds/main");
    }
}
