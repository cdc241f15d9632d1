using EyeClinic.Content.Words;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The menus' loading overlay: a sunny room where Optibot and a child bob beside a turning lens behind a blurred
/// eye that clears, and the caption "LOADING" whose letters hop. It starts inactive; the menu activates it a moment before the next scene loads.
/// </summary>
internal static class LoadingOverlay
{
    /// <summary>How wide the row of hopping letters may be: the room between the robot's and the child's pictures.</summary>
    public const float RowWidth = 780;

    /// <summary>The caption whose letters hop.</summary>
    public static string Caption => Languages.Current[Say.Loading];

    /// <summary>Adds the overlay, inactive, to the scene's overlay canvas.</summary>
    public static GameObject Add(SceneBuilder b)
    {
        var root = SceneKit.Stretch(b, "Loading", SceneKit.OverlayCanvas(b).transform);
        SceneKit.FullScreen(b, "LoadingBackground", root, null, new Color(0.74f, 0.9f, 1f, 1f), raycastTarget: true);
        // a sunny room of rays and bubbles, and Optibot and a child waiting beside the lens, bobbing as they wait
        ScreenLayout.Background(b, root, Pictures.Backgrounds.Splash, "LoadingRoom");
        foreach (var (name, picture, x, period) in new[] { ("LoadingRobot", Pictures.Lenses.Stand("happy"), -600f, 1.6f), ("LoadingChild", Pictures.Patients.Frame(2, "Happy", 5), 600f, 2.1f) })
        {
            var who = SceneKit.Image(b, name, root, picture, new Vector2(x, 40), new Vector2(420, 490));
            // they sit on a cloud that rides with them and hides where their pictures end
            SceneKit.Image(b, "Cloud", who.transform, Pictures.Menu.CloudSeat, new Vector2(0, -300));
            var bob = who.gameObject.AddComponent<IdleFloat>();
            bob.amplitude = 24;
            bob.period = period;
        }
        var lens = SceneKit.Image(b, "LoadingLens", root, Pictures.UI.LoadingLens, new Vector2(0, 90));
        // the eye's circle (128 of its 260 high) inside the glass (124 of 400), both turning about the same middle
        var blur = SceneKit.Image(b, "EyeBlur", root, Pictures.UI.EyeBlur, new Vector2(0, 90) * 0.9f);

        // a box for each letter of the longest word any language has; the word of the language shown now is laid
        // out in them each time the overlay shows, so a language chosen in the grown-ups' corner shows at once
        var row = SceneKit.Rect(b, "Caption", root, new Vector2(0, -250), new Vector2(RowWidth, 120));
        var word = row.gameObject.AddComponent<LoadingWord>();
        int most = Languages.All.Max(l => l[Say.Loading].Length);
        for (int i = 0; i < most; i++)
            word.slots.Add(SceneKit.Label(b, "Letter" + (i + 1), row, "", Vector2.Zero, 88, SceneKit.Ink, new Vector2(LoadingWord.Step, 120)));

        var loading = root.gameObject.AddComponent<LoadingScreen>();
        loading.lens = lens.gameObject;
        var hop = root.gameObject.AddComponent<LettersAnimation>();
        word.hop = hop;
        hop.eye_blur = blur;
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
