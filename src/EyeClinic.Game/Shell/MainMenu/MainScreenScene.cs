using EyeClinic.Content.Words;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.MainMenu;

/// <summary>
/// The main menu: the game's name, the eye-test machine bobbing, a smiling patient who changes expression,
/// the big play button, the exit button, the grown-ups' corner under it and three small links for grown-ups
/// (more games, rate, privacy).
/// </summary>
public static class MainScreenScene
{
    /// <summary>Makes the scene's objects when "MainScreen" loads.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.55f, 0.82f, 0.95f, 1);
        var canvas = SceneKit.Canvas(b, "MainCanvas").transform;
        ScreenLayout.Background(b, canvas, Pictures.Backgrounds.Main);
        var menu = b.Host.CreateObject("MainMenu", canvas, new RectTransform()).AddComponent<MainMenuManager>();

        SceneKit.Image(b, "Title", canvas, Pictures.Splash.Logo, new Vector2(0, 345), new Vector2(630, 350));
        Spinner(b, canvas, new Vector2(-380, 400), 1);
        Spinner(b, canvas, new Vector2(380, 400), -1);

        var machine = SceneKit.Image(b, "Machine", canvas, Pictures.Menu.Machine, new Vector2(-430, -70), new Vector2(600, 531));
        machine.gameObject.AddComponent<IdleFloat>();

        var face = SceneKit.Image(b, "Patient", canvas, Pictures.Patients.Frame(1, "Happy", 2), new Vector2(420, -115), new Vector2(420, 490), raycastTarget: true);
        var expression = face.gameObject.AddComponent<MainMenuExpression>();
        expression.thisImage = face;
        for (int f = 2; f <= 6; f++) expression.sprites.Add(b.Host.Sprites.Load(Pictures.Patients.Frame(1, "Happy", f)));
        PatientMoods.AddOverlays(b, face.transform, 1, new Vector2(420, 490), look: true);
        // her body carries on past the bottom of the window, so she stands behind the hill instead of ending in a cut
        PatientMoods.AddBody(b, face.transform, 1, Vector2.Zero, 420f / PatientMoods.FrameSize.X);
        // she waves back when tapped
        var life = PatientMoods.AddLife(b, face.gameObject, 1, new[] { face.transform }, new Vector2(420, -115), 420f / PatientMoods.FrameSize.X);
        face.gameObject.AddComponent<Button>().OnClick(life.Wave);
        // and looks at wherever the child taps
        life.lookAtTaps = true;

        var play = SceneKit.IconButton(b, "PlayButton", canvas, Pictures.UI.Play, new Vector2(0, -290), 260, menu.Play_button);
        play.gameObject.AddComponent<FocusFirst>();

        // top right, clear of the banner strip along the bottom
        var links = SceneKit.Rect(b, "Links", canvas, Vector2.Zero, new Vector2(330, 340));
        SceneKit.Anchor(links, new Vector2(1, 1), new Vector2(-190, -210));
        Link(b, links, "MoreGamesButton", Say.MoreGames, 115, menu.MG_button);
        Link(b, links, "RateButton", Say.Rate, 0, menu.RU_button);
        Link(b, links, "PrivacyButton", Say.Privacy, -115, menu.PrivacyClicked);

        menu.machine = machine;
        menu.playBtn = play.gameObject;
        menu.loading = LoadingOverlay.Add(b);
        StageOverlays.AddFade(b);
        StageOverlays.AddExit(b, isMainMenu: true);
        ParentalGateOverlay.Add(b);
        var corner = GrownUpsCornerOverlay.Add(b);
        // the grown-ups' corner under the exit door, on the overlay canvas with it
        var gear = SceneKit.IconButton(b, "GrownUpsButton", SceneKit.OverlayCanvas(b).transform, Pictures.UI.Settings, Vector2.Zero, 130, corner.Ask);
        SceneKit.Anchor(gear, new Vector2(0, 1), new Vector2(110, -265));
        gear.transform.SetAsFirstSibling();
    }

    // A small star that turns beside the game's name.
    private static void Spinner(SceneBuilder b, Transform parent, Vector2 at, int direction)
    {
        var star = SceneKit.Image(b, "Star", parent, Pictures.UI.Star, at, new Vector2(110, 110));
        var spin = star.gameObject.AddComponent<PowerUp>();
        spin.rotationSpeed = 40;
        spin.reverse = direction < 0;
    }

    // A pill-shaped link for grown-ups.
    private static void Link(SceneBuilder b, Transform parent, string name, Say caption, float y, Action click)
    {
        var btn = SceneKit.Button(b, name, parent, Pictures.UI.Link, new Vector2(0, y), click, size: new Vector2(320, 100));
        SceneKit.Caption(b, "Label", btn.transform, caption, Vector2.Zero, 30, 270);
    }
}
