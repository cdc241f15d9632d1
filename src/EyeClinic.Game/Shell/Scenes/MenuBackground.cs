using EyeClinic.Host.Drawing;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Shell.Scenes;

/// <summary>A menu's background: a world sprite stretched to the width the camera shows.</summary>
internal static class MenuBackground
{
    /// <summary>Adds the background behind everything else of the scene.</summary>
    public static SpriteRenderer Add(SceneBuilder b, string sprite)
    {
        var go = b.Create("Background");
        go.transform.localPosition = new System.Numerics.Vector3(0, 0, 5);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = b.Host.Sprites.Load(sprite);
        sr.sortingOrder = -100;
        go.AddComponent<ScaleWidthToScreenWidth>();
        return sr;
    }
}
