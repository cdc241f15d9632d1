using EyeClinic.Content.Words;
using System.Globalization;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Selection;

/// <summary>
/// The patient selection screen: two children who blink, a lock over the second until both routes are done,
/// one route popup per patient with its two sliding pages, and the fold-out settings panel.
/// </summary>
public static class SelectionScreenScene
{
    /// <summary>Local x of a popup's page strip when the check-up page shows.</summary>
    public const float CheckupX = 0f;

    /// <summary>Local x of the strip when the transplant page shows: the pages sit side by side behind the popup's window.</summary>
    public const float TransplantX = -1100f;

    private static readonly Vector2 PatientSize = new(480, 560);

    /// <summary>Makes the scene's objects when "SelectionScreen" loads.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.62f, 0.86f, 0.96f, 1);
        var canvas = SceneKit.Canvas(b, "SelectionCanvas").transform;
        ScreenLayout.Background(b, canvas, Pictures.Backgrounds.Selection);
        var manager = b.Host.CreateObject("SelectionManager", canvas, new RectTransform()).AddComponent<SelectioManager>();
        manager.sceneName = "GamePlayCommon";

        // each child's own picture on the waiting room's wall, beside them
        foreach (var (n, x) in new[] { (1, -790f), (2, 790f) }) WallPortrait(b, canvas, n, new Vector2(x, 150));
        var p1 = Patient(b, canvas, 1, new Vector2(-390, -60), 0.7f);
        var p2 = Patient(b, canvas, 2, new Vector2(390, -60), 1.6f);
        var lockGo = Lock(b, canvas, p2);
        SettingsPanel(b, canvas);

        var blocker = SceneKit.FullScreen(b, "TransparentImg", canvas, null, new Color(0.08f, 0.1f, 0.22f, 0.45f), raycastTarget: true);
        blocker.gameObject.SetActive(false);

        var lockPopup = LockPopup(b, canvas, p2);
        foreach (var (patient, number) in new[] { (p1, 1), (p2, 2) })
        {
            patient.popups = RoutePopup(b, canvas, number, manager, blocker.gameObject);
            patient.TransparentImg = blocker.gameObject;
            patient.char2Lock = lockGo;
            patient.lockPopup = lockPopup;
        }
        lockPopup.transform.SetAsLastSibling();

        Stickers(b, canvas, p1, p2);

        manager.loading = LoadingOverlay.Add(b);
        StageOverlays.AddFade(b);
        StageOverlays.AddExit(b);
    }

    private static void WallPortrait(SceneBuilder b, Transform canvas, int number, Vector2 at)
    {
        var mount = SceneKit.Image(b, "Portrait" + number, canvas, null, at, new Vector2(180, 210));
        mount.color = new Color(1f, 0.97f, 0.9f, 1f);
        // the face only: the portrait's top 600 × 600, laid so its head fills the mount
        var face = SceneKit.Image(b, "Face", mount.transform, Pictures.Patients.Frame(number, "Happy", 5), new Vector2(0, -40), new Vector2(230, 268));
        face.raycastTarget = false;
        mount.gameObject.AddComponent<RectMask>();
        SceneKit.Image(b, "PortraitFrame" + number, canvas, Pictures.Menu.PortraitFrame, at, new Vector2(226, 261));
    }

    private static CharacterClick Patient(SceneBuilder b, Transform canvas, int number, Vector2 at, float blinkDelay)
    {
        // the children smile as they wait to be chosen
        var img = SceneKit.Image(b, "Patient" + number, canvas, Pictures.Patients.Frame(number, "Happy", 3), at, PatientSize, raycastTarget: true);
        if (number == 1) img.gameObject.AddComponent<FocusFirst>();
        float scale = PatientSize.X / PatientMoods.FrameSize.X;
        PatientMoods.AddOverlays(b, img.transform, number, PatientSize, look: true);
        // the whole child: the body runs on past the window's bottom (the face, big as it is, takes the taps)
        PatientMoods.AddBody(b, img.transform, number, Vector2.Zero, scale);
        var click = img.gameObject.AddComponent<CharacterClick>();
        click.charNo = number;
        click.scale_value = Vector3.One;
        img.gameObject.AddComponent<Button>().OnClick(click.OnClick);

        var lids = SceneKit.Image(b, "Blink", img.transform, Pictures.Patients.Frame(number, "Blink", 1), Vector2.Zero, PatientSize);
        lids.enabled = false;
        var blink = lids.gameObject.AddComponent<Selection_EyeBlink>();
        blink.delay = blinkDelay;
        blink.eye = lids;
        for (int f = 1; f <= 3; f++) blink.blinks.Add(b.Host.Sprites.Load(Pictures.Patients.Frame(number, "Blink", f)));
        // the children look at where the child taps
        PatientMoods.AddLife(b, img.gameObject, number, new[] { img.transform }, at, scale).lookAtTaps = true;
        return click;
    }

    /// <summary>The book button's place from the window's top-left corner, and its size.</summary>
    public static readonly Vector2 BookFromCorner = new(130, -130);
    public const float BookSize = 190;

    /// <summary>A sticker's place on the board, and the gap between places.</summary>
    private const float Place = 150, PlaceGap = 14;

    /// <summary>
    /// The sticker book: its button in the top-left corner, the board it opens (a row for each patient, a place for
    /// every stage's sticker and the medal), and the celebration that plays the finale into the book.
    /// </summary>
    private static void Stickers(SceneBuilder b, Transform canvas, CharacterClick p1, CharacterClick p2)
    {
        var owner = b.Host.CreateObject("Stickers", canvas, new RectTransform());
        var board = owner.AddComponent<StickerBoard>();
        var button = SceneKit.Image(b, "StickerBookButton", canvas, Pictures.Stickers.Book, Vector2.Zero, new Vector2(BookSize, BookSize), raycastTarget: true);
        SceneKit.Anchor(button, new Vector2(0, 1), BookFromCorner);
        button.gameObject.AddComponent<Button>().OnClick(board.Open);

        var root = SceneKit.Stretch(b, "StickerBoard", canvas);
        var dim = SceneKit.Dimmer(b, "Dim", root);
        dim.raycastTarget = true;
        dim.gameObject.AddComponent<Button>().OnClick(board.Close);
        int columns = StickerBook.Stages.Length + 1, rows = StickerBook.Patients.Length;
        float rowWidth = 200 + columns * (Place + PlaceGap);
        var panel = SceneKit.Panel(b, "StickerBoardPanel", root, Vector2.Zero, new Vector2(rowWidth + 120, rows * 230 + 160));
        panel.raycastTarget = true;
        panel.gameObject.AddComponent<Button>().OnClick(board.Close);
        for (int r = 0; r < rows; r++)
        {
            int n = StickerBook.Patients[r];
            float y = (rows - 1) * 115 - r * 230 - 10;
            float x = -rowWidth / 2 + 90;
            // whose page: the child's own smiling face
            SceneKit.Image(b, $"Face{n}", panel.transform, Pictures.Patients.Frame(n, "Happy", 4), new Vector2(x, y), new Vector2(170, 198));
            for (int k = 0; k < columns; k++)
            {
                float px = x + 160 + k * (Place + PlaceGap);
                // the medal's place stands apart at the row's end
                if (k == columns - 1) px += 10;
                board.places.Add(SceneKit.Image(b, $"Place{n}_{k}", panel.transform, Pictures.Stickers.Empty, new Vector2(px, y), new Vector2(Place, Place)));
            }
        }
        SceneKit.IconButton(b, "BoardClose", panel.transform, Pictures.UI.Close, new Vector2(rowWidth / 2 + 40, rows * 115 + 60), 120, board.Close);
        root.gameObject.SetActive(false);
        board.board = root.gameObject;

        foreach (var p in new[] { p1, p2 })
            if (p.GetComponent<PatientLife>() is { } life) board.patients.Add(life);
        var celebration = StageOverlays.AddCelebration(b);
        celebration.bookAt = button.transform;
        board.celebration = celebration;
    }

    // A soft veil with a padlock over patient 2, head to feet; tapping it explains the lock.
    private static GameObject Lock(SceneBuilder b, Transform canvas, CharacterClick patient2)
    {
        var at = patient2.GetComponent<RectTransform>()!.anchoredPosition;
        // from above the head down past the bottom of the tallest window (4:3), where the body ends
        float top = at.Y + PatientSize.Y / 2 + 20, bottom = -ScreenLayout.BleedSize.Y / 2;
        // the lock takes taps over the portrait; its veil hangs on down over the body
        var lockArea = SceneKit.Image(b, "Char2Lock", canvas, null, at, PatientSize + new Vector2(40, 40), raycastTarget: true);
        lockArea.color = new Color(1f, 1f, 1f, 0f);
        lockArea.gameObject.AddComponent<Button>().OnClick(patient2.OpenLockPopup);
        var veil = SceneKit.Image(b, "Veil", lockArea.transform, Pictures.UI.Popup, new Vector2(0, (top + bottom) / 2 - at.Y), new Vector2(PatientSize.X + 120, top - bottom));
        veil.color = new Color(1f, 1f, 1f, 0.5f);
        SceneKit.Image(b, "Padlock", lockArea.transform, Pictures.UI.Lock, new Vector2(0, -20), new Vector2(250, 300));
        return lockArea.gameObject;
    }

    // Explains without words: the lock, then the check-up and the surgery with a plus between them.
    private static GameObject LockPopup(SceneBuilder b, Transform canvas, CharacterClick patient2)
    {
        var popup = SceneKit.Hidden(SceneKit.Stretch(b, "LockPopup", canvas));
        SceneKit.Image(b, "Dim", popup, null, Vector2.Zero, new Vector2(6000, 4000), raycastTarget: true).color = SceneKit.DimColor;
        // wide enough for the caption's longer languages, with room to spare inside the card's frame
        var boxSize = new Vector2(1060, 680);
        var box = SceneKit.Panel(b, "LockBox", popup, Vector2.Zero, boxSize).transform;
        // read without words: the check-up done and the surgery done lead to this child, smiling
        SceneKit.Image(b, "Padlock", box, Pictures.UI.Lock, new Vector2(0, 170), new Vector2(160, 192));
        SceneKit.Image(b, "CheckupIcon", box, Pictures.Common.TrayThermometer, new Vector2(-330, -40), new Vector2(170, 170));
        SceneKit.Image(b, "CheckupDone", box, Pictures.UI.Tick, new Vector2(-265, -105), new Vector2(72, 72));
        SceneKit.Caption(b, "Plus", box, "+", new Vector2(-195, -40), 100, 120);
        SceneKit.Image(b, "SurgeryIcon", box, Pictures.Eyes.PatientEye(2), new Vector2(-40, -40), new Vector2(240, 149));
        SceneKit.Image(b, "SurgeryDone", box, Pictures.UI.Tick, new Vector2(50, -105), new Vector2(72, 72));
        SceneKit.Image(b, "Leads", box, Pictures.Direction.Arrow, new Vector2(140, -40), new Vector2(90, 90)).color = new Color(0.96f, 0.65f, 0.14f, 1);
        SceneKit.Image(b, "Unlocked", box, Pictures.Patients.Frame(2, "Happy", 5), new Vector2(305, -30), new Vector2(180, 210));
        SceneKit.Caption(b, "Caption", box, Say.PlayBothToUnlock, new Vector2(0, -240), 46, 2 * SceneKit.PanelInner(boxSize).X - 50);
        SceneKit.IconButton(b, "LockClose", box, Pictures.UI.Close, new Vector2(boxSize.X / 2 - 70, 270), 150, patient2.CloseLockPopup);
        return popup.gameObject;
    }

    private static GameObject RoutePopup(SceneBuilder b, Transform canvas, int number, SelectioManager manager, GameObject blocker)
    {
        string n = number.ToString(CultureInfo.InvariantCulture);
        var popup = SceneKit.Hidden(SceneKit.Panel(b, "RoutePopup" + n, canvas, new Vector2(0, -20), new Vector2(1180, 820)));
        var p = popup.transform;
        var script = popup.gameObject.AddComponent<ButtonScript>();

        // the pages slide through a window cut to the popup's inner area
        var window = SceneKit.Rect(b, "PageWindow", p, new Vector2(0, -10), new Vector2(1080, 560));
        window.gameObject.AddComponent<RectMask>();
        var content = SceneKit.Rect(b, "Content", window, new Vector2(CheckupX, 0), new Vector2(1000, 460));
        CheckupPage(b, content);
        TransplantPage(b, content, number);

        var testTag = Tag(b, p, "CheckupTag", Say.Checkup);
        var transplantTag = Tag(b, p, "TransplantTag", Say.EyeSurgery);
        transplantTag.SetActive(false);

        var prev = SceneKit.IconButton(b, "Prev", p, Pictures.UI.Prev, new Vector2(-445, -10), 150, script.OnClick_In);
        prev.interactable = false;
        var next = SceneKit.IconButton(b, "Next", p, Pictures.UI.Next, new Vector2(445, -10), 150, script.OnClick_Out);
        SceneKit.IconButton(b, "Close", p, Pictures.UI.Close, new Vector2(540, 360), 150, script.OnClick_Cancel);
        SceneKit.IconButton(b, "Play", p, Pictures.UI.Play, new Vector2(0, -330), 220, manager.Play, number).gameObject.AddComponent<FocusFirst>();

        script.popUps = popup.gameObject;
        script.Content = content.gameObject;
        script.inPosition = CheckupX;
        script.outPosition = TransplantX;
        script.test_tag = testTag;
        script.transplant_tag = transplantTag;
        script.TransparentImg = blocker;
        script.next = next;
        script.prev = prev;
        return popup.gameObject;
    }

    private static GameObject Tag(SceneBuilder b, Transform popup, string name, Say caption)
    {
        // wide for the longer names of the surgery, clear of the close button at the card's corner
        var tag = SceneKit.Image(b, name, popup, Pictures.UI.Button, new Vector2(0, 330), new Vector2(660, 180));
        SceneKit.Caption(b, "Label", tag.transform, caption, Vector2.Zero, 48, 580);
        return tag.gameObject;
    }

    // The check-up: the three instruments of the first stage and a pair of glasses at the end.
    private static void CheckupPage(SceneBuilder b, Transform content)
    {
        var page = SceneKit.Rect(b, "CheckupPage", content, Vector2.Zero, new Vector2(1000, 460));
        // the instruments as they lie in the stage's tray (the cuff a little larger, to read beside the others)
        // between the page arrows, which stand inside the card's frame
        SceneKit.Image(b, "Heartbeat", page, Pictures.Common.TrayHeartbeat, new Vector2(-250, 50), Pictures.Common.TrayHeartbeat.Size * 0.85f);
        SceneKit.Image(b, "Thermometer", page, Pictures.Common.TrayThermometer, new Vector2(0, 50), Pictures.Common.TrayThermometer.Size * 0.85f);
        SceneKit.Image(b, "Cuff", page, Pictures.Common.TrayBp, new Vector2(250, 50), Pictures.Common.TrayBp.Size * 0.85f);
        SceneKit.Image(b, "Glasses", page, Pictures.Lenses.Glasses(1), new Vector2(0, -140), new Vector2(380, 154));
    }

    // The surgery as a story read without words: the child with a sore, cloudy eye, then a new eye from its tube,
    // then the same child smiling with two clear eyes.
    private static void TransplantPage(SceneBuilder b, Transform content, int number)
    {
        var page = SceneKit.Rect(b, "TransplantPage", content, new Vector2(-TransplantX, 0), new Vector2(1000, 460));
        var face = new Vector2(220, 257);
        var before = SceneKit.Image(b, "Before", page, Pictures.Patients.Frame(number, "Sad", 3), new Vector2(-255, 0), face);
        SceneKit.Image(b, "SoreEyes", before.transform, Pictures.Transplant.EyesBad(number), Vector2.Zero, face);
        SceneKit.Image(b, "NewEye", page, Pictures.Transplant.Tube(0), new Vector2(0, 0), new Vector2(100, 210));
        SceneKit.Image(b, "Sparkle", page, Pictures.Cleaning.Sparkle, new Vector2(45, 100), new Vector2(90, 90));
        var after = SceneKit.Image(b, "After", page, Pictures.Patients.Frame(number, "Happy", 5), new Vector2(255, 0), face);
        SceneKit.Image(b, "ClearEyes", after.transform, Pictures.Transplant.EyesGood(number), Vector2.Zero, face);
        foreach (var (name, x) in new[] { ("Then", -112f), ("Leads", 112f) })
            SceneKit.Image(b, name, page, Pictures.Direction.Arrow, new Vector2(x, 0), new Vector2(70, 70)).color = new Color(0.96f, 0.65f, 0.14f, 1);
    }

    // The fold-out panel at the top in the middle: settings on top, home, music, effects and volume folded under it.
    // It opens down the wall between the two children, where it covers neither them nor their pictures at any shape
    // (in the right corner it hid child 2's picture in windows narrower than 16:9).
    private static void SettingsPanel(SceneBuilder b, Transform canvas)
    {
        var panel = SceneKit.Rect(b, "Settings", canvas, Vector2.Zero, new Vector2(100, 100));
        SceneKit.Anchor(panel, new Vector2(0.5f, 1), new Vector2(0, -100));
        panel.localScale = new Vector3(1.45f, 1.45f, 1);
        var script = panel.gameObject.AddComponent<SettingButtonsScript>();
        var home = SceneKit.IconButton(b, "HomeButton", panel, Pictures.UI.Home, Vector2.Zero, 88, script.HomeButtonClick, "MainScreen");
        var volume = SceneKit.IconButton(b, "VolumeButton", panel, Pictures.UI.Volume(3), Vector2.Zero, 88, script.VolumeBtnClick);
        var effects = SceneKit.IconButton(b, "EffectsButton", panel, Pictures.UI.EffectsOn, Vector2.Zero, 88, script.EffectsBtnClick);
        var music = SceneKit.IconButton(b, "MusicButton", panel, Pictures.UI.MusicOn, Vector2.Zero, 88, script.MusicBtnClick);
        var settings = SceneKit.IconButton(b, "SettingsButton", panel, Pictures.UI.Settings, Vector2.Zero, 88, script.settingBtnClick);
        settings.gameObject.AddComponent<FocusFirst>().Last = true;
        script.settingBtn = settings.gameObject;
        script.homeBtn = home.gameObject;
        script.musicBtn = music.gameObject;
        script.effectsBtn = effects.gameObject;
        script.volumeBtn = volume.gameObject;
        script.imgMusicBtn = music.GetComponent<Image>()!;
        script.musicOnLocation = Pictures.UI.MusicOn;
        script.musicOffLocation = Pictures.UI.MusicOff;
    }
}
