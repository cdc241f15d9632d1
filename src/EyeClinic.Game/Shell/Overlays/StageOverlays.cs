using EyeClinic.Content.Words;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The one way scenes get their overlays. Every scene calls <see cref="AddExit(SceneBuilder)"/> (the menus) or
/// <see cref="AddStage"/> (the stages: exit, pause button and dialog, celebration, fade) from its builder, once, after its own
/// canvases so the overlays draw over them. The overlays sit on the scene's "Overlays" canvas.
/// </summary>
public static class StageOverlays
{
    /// <summary>The exit dialog's card: the door picture, the question and the two answers.</summary>
    public static readonly Vector2 ExitCard = new(940, 720);

    /// <summary>The pause dialog's card: its caption over resume, home and the grown-ups' corner.</summary>
    public static readonly Vector2 PauseCard = new(1080, 520);

    // what the dialogs keep clear between the inner panel's frame line and what they put on it
    private const float Margin = 40;

    /// <summary>Adds the exit overlay, opened by the back key; its exit button shows only on the main menu.</summary>
    public static Exit AddExit(SceneBuilder b) => AddExit(b, isMainMenu: false);

    /// <summary>The pause button's size, in canvas units.</summary>
    public const float PauseSize = 150;

    /// <summary>The pause button's centre from the window's top-right corner, in canvas units, where no tray is in the way.</summary>
    public static readonly Vector2 PauseFromCorner = new(-110, -100);

    /// <summary>What the pause button keeps clear between itself and a tray beside it, in canvas units.</summary>
    public const float PauseGap = 30;

    /// <summary>
    /// Adds everything a stage carries: the pause button, the celebration, the fade overlay, the pause overlay and
    /// the exit overlay. A stage whose tray runs along the right edge up past the pause button's height gives the
    /// tray's depth from that edge (canvas units): the pause button then stands left of the tray, a gap away, at
    /// every window size, as both are pinned to the same edge.
    /// </summary>
    public static Pause AddStage(SceneBuilder b, float rightTrayDepth = 0)
    {
        var canvas = SceneKit.OverlayCanvas(b);
        var pause = SceneKit.Stretch(b, "Pause", canvas.transform).gameObject.AddComponent<Pause>();
        var button = SceneKit.IconButton(b, "PauseButton", canvas.transform, Pictures.UI.Pause, Vector2.Zero, PauseSize, pause.PauseClicked);
        button.gameObject.AddComponent<FocusFirst>().Last = true;
        var at = rightTrayDepth > 0 ? new Vector2(-(rightTrayDepth + PauseGap + PauseSize / 2), PauseFromCorner.Y) : PauseFromCorner;
        SceneKit.Anchor(button, new Vector2(1, 1), at);
        button.transform.SetAsFirstSibling();
        AddCelebration(b);
        AddFade(b);
        pause.transform.SetAsLastSibling();
        AddExit(b);
        // the pause card's corner button goes through the gate, which draws over the card
        ParentalGateOverlay.Add(b);
        BuildPause(b, pause, GrownUpsCornerOverlay.Add(b));
        return pause;
    }

    /// <summary>
    /// Adds a stage's celebration: hidden stars and confetti over the whole window, played by the stage's end.
    /// <see cref="AddStage"/> adds it; a scene that does not carry the stage overlays may add its own.
    /// </summary>
    public static Celebration AddCelebration(SceneBuilder b)
    {
        var root = SceneKit.Stretch(b, "Celebration", SceneKit.OverlayCanvas(b).transform);
        var celebration = root.gameObject.AddComponent<Celebration>();
        // enough to fill the window's width from the top edge, whatever its shape
        for (int i = 0; i < 130; i++)
        {
            bool star = i % 3 == 0;
            float s = star ? 54 + i % 4 * 12 : 1;
            var piece = SceneKit.Image(b, star ? "Star" : "Confetti", root, star ? Pictures.UI.Star : Pictures.UI.Confetti, Vector2.Zero,
                star ? new Vector2(s, s) : new Vector2(44, 26) * (1 + i % 3 * 0.25f));
            if (!star) piece.color = Celebration.Colours[i % Celebration.Colours.Length];
            piece.gameObject.SetActive(false);
            celebration.pieces.Add(piece);
        }
        // the sticker book the stage's sticker flies into, in the top-left corner that no stage uses
        celebration.book = SceneKit.Hidden(SceneKit.Image(b, "StickerBook", root, Pictures.Stickers.Book, Vector2.Zero, new Vector2(200, 200)));
        celebration.sticker = SceneKit.Hidden(SceneKit.Image(b, "Sticker", root, Pictures.Stickers.Sticker("vitals"), Vector2.Zero, new Vector2(220, 220)));
        return celebration;
    }

    /// <summary>Adds the full-screen fade overlay: the scene opens covered and clears over 2 s.</summary>
    public static Fade AddFade(SceneBuilder b)
    {
        var img = SceneKit.FullScreen(b, "Fade", SceneKit.OverlayCanvas(b).transform, null, SceneKit.FadeColor, raycastTarget: true);
        return img.gameObject.AddComponent<Fade>();
    }

    internal static Exit AddExit(SceneBuilder b, bool isMainMenu)
    {
        var canvas = SceneKit.OverlayCanvas(b);
        var root = SceneKit.Stretch(b, "Exit", canvas.transform);
        var exit = root.gameObject.AddComponent<Exit>();
        exit.isMainMenu = isMainMenu;

        // the door sits under everything else of the overlays: the loading overlay and the fade cover it, and so
        // do the dimmers of the scene's own popups made on this canvas before it
        var button = SceneKit.IconButton(b, "ExitButton", canvas.transform, Pictures.UI.Door, Vector2.Zero, 150, exit.ExitClicked);
        SceneKit.Anchor(button, new Vector2(0, 1), new Vector2(110, -100));
        button.transform.SetAsFirstSibling();
        exit.exitButtonGO = button.gameObject;

        var parent = SceneKit.Stretch(b, "ExitPopupParent", root);
        SceneKit.Dimmer(b, "Dim", parent);
        var popup = SceneKit.Hidden(SceneKit.Panel(b, "ExitPopup", parent, Vector2.Zero, ExitCard));
        var p = popup.transform;
        // the picture, the question and the two answers stacked inside the inner panel with even margins
        float top = SceneKit.PanelInner(ExitCard).Y - Margin, bottom = -top;
        // the question in a picture: out through the door
        SceneKit.Image(b, "Door", p, Pictures.UI.Leave, new Vector2(0, top - 110), new Vector2(220, 220));
        SceneKit.Caption(b, "Question", p, Say.LeaveTheGame, new Vector2(0, -8), 52, 760);
        // the focus starts on yes, as Return alone answers yes
        SceneKit.IconButton(b, "YesButton", p, Pictures.UI.Tick, new Vector2(-190, bottom + 95), 190, exit.YesClick).gameObject.AddComponent<FocusFirst>();
        SceneKit.IconButton(b, "NoButton", p, Pictures.UI.Close, new Vector2(190, bottom + 95), 190, exit.NoClick);
        exit.popup = popup.gameObject;
        exit.exitPopupParent = parent.gameObject;
        parent.gameObject.SetActive(false);
        return exit;
    }

    private static void BuildPause(SceneBuilder b, Pause pause, GrownUpsCorner corner)
    {
        var parent = SceneKit.Stretch(b, "PausePopupParent", pause.transform);
        SceneKit.Dimmer(b, "Dim", parent);
        // a card no bigger than its caption and two big buttons, so none of it stands empty
        var popup = SceneKit.Hidden(SceneKit.Panel(b, "PausePopup", parent, Vector2.Zero, PauseCard));
        var p = popup.transform;
        float top = SceneKit.PanelInner(PauseCard).Y - Margin, bottom = -top;
        SceneKit.Caption(b, "Caption", p, Say.Paused, new Vector2(0, top - 48), 64, 600);
        // resume in the middle, where a quick finger lands even while the card still grows
        SceneKit.IconButton(b, "HomeButton", p, Pictures.UI.Home, new Vector2(-290, bottom + 115), 230, pause.Home);
        SceneKit.IconButton(b, "ResumeButton", p, Pictures.UI.Play, new Vector2(0, bottom + 115), 230, pause.ResumeClick);
        SceneKit.IconButton(b, "GrownUpsButton", p, Pictures.UI.Settings, new Vector2(290, bottom + 115), 230, corner.Ask);
        pause.popup = popup.gameObject;
        pause.pausePopupParent = parent.gameObject;
        parent.gameObject.SetActive(false);
    }
}
