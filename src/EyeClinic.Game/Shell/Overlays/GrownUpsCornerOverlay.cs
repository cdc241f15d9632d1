using EyeClinic.Content.Words;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The grown-ups' corner on the scene's overlay canvas: a veil and one big card with two columns of settings
/// (a name on the left of each, a big pill on the right that says its state), start again with its second
/// question, and how to leave the game along the bottom; and the notice that a page could not be opened.
/// Closed until asked for.
/// </summary>
public static class GrownUpsCornerOverlay
{
    /// <summary>The corner's card, in canvas units: nearly the whole 1920 × 1080 safe area.</summary>
    public static readonly Vector2 Card = new(1880, 1040);

    /// <summary>A setting's pill: big enough for a finger and for the longest value ("ENGLISH", "WINDOW").</summary>
    public static readonly Vector2 Pill = new(320, 100);

    /// <summary>The start-again pill along the bottom, wide enough for its words.</summary>
    public static readonly Vector2 WidePill = new(600, 100);

    /// <summary>The start-again question's card: wide enough for what it clears said in one line, in every language.</summary>
    public static readonly Vector2 ConfirmCard = new(1400, 620);

    /// <summary>The notice's card.</summary>
    public static readonly Vector2 NoticeCard = new(1100, 460);

    // one letter size for every name and every value, so the rows read as one table
    private const float NameFont = 38, ValueFont = 34;
    // what keeps the rows off the card's inner frame and the names off their pills
    private const float Edge = 40, Gap = 30;

    /// <summary>Adds the corner and the page notice, closed; call it after the gate so they share its canvas.</summary>
    public static GrownUpsCorner Add(SceneBuilder b)
    {
        var canvas = SceneKit.OverlayCanvas(b);
        var root = SceneKit.Stretch(b, "GrownUpsCorner", canvas.transform);
        var corner = root.gameObject.AddComponent<GrownUpsCorner>();

        var parent = SceneKit.Stretch(b, "CornerParent", root);
        SceneKit.Dimmer(b, "Dim", parent).gameObject.AddComponent<Button>().OnClick(corner.Close);
        var card = SceneKit.Panel(b, "CornerCard", parent, Vector2.Zero, Card).transform;
        var inner = SceneKit.PanelInner(Card);

        SceneKit.Image(b, "Padlock", card, Pictures.UI.Lock, new Vector2(-inner.X + 80, inner.Y - 75), new Vector2(96, 115));
        SceneKit.Caption(b, "Heading", card, Say.ForGrownUps, new Vector2(0, inner.Y - 70), 64, 900);
        SceneKit.IconButton(b, "CornerClose", card, Pictures.UI.Close, new Vector2(inner.X - 75, inner.Y - 75), 120, corner.Close);

        // two columns of rows: each name starts at its column's left and its pill ends at the column's right
        float top = inner.Y - 200, step = 118;
        Button Row(string name, Say caption, int column, int row, Action click)
        {
            float left = column == 0 ? -inner.X + Edge : Gap, right = column == 0 ? -Gap : inner.X - Edge;
            float y = top - step * row, pillX = right - Pill.X / 2, nameWidth = right - Pill.X - Gap - left;
            var label = SceneKit.Label(b, name + "Label", card, caption, new Vector2(left + nameWidth / 2, y), NameFont,
                size: new Vector2(nameWidth, NameFont * 1.5f));
            label.alignment = TextAnchor.MiddleLeft;
            var pill = SceneKit.Button(b, name + "Pill", card, Pictures.UI.Link, new Vector2(pillX, y), click, size: Pill);
            SceneKit.Label(b, "Value", pill.transform, "", Vector2.Zero, ValueFont, size: Pill);
            return pill;
        }
        corner.musicPill = Row("Music", Say.CornerMusic, 0, 0, corner.MusicClick);
        corner.effectsPill = Row("Effects", Say.CornerEffects, 0, 1, corner.EffectsClick);
        corner.volumePill = Row("Volume", Say.CornerVolume, 0, 2, corner.VolumeClick);
        corner.fullScreenPill = Row("Screen", Say.CornerScreen, 0, 3, corner.FullScreenClick);
        corner.tipsPill = Row("Tips", Say.CornerTipCards, 1, 0, corner.TipsClick);
        corner.calmPill = Row("Calm", Say.CornerCalmMode, 1, 1, corner.CalmClick);
        corner.languagePill = Row("Language", Say.CornerLanguage, 1, 2, corner.LanguageClick);
        corner.scanPill = Row("Scan", Say.CornerScanning, 1, 3, corner.ScanClick);

        // start again and leaving along the bottom, how to leave in words above them
        float bottom = -inner.Y + 75;
        SceneKit.Caption(b, "HowToLeave", card, Say.CornerHowToLeave,
            new Vector2(0, bottom + 115), 30, 2 * (inner.X - Edge));
        corner.startAgainPill = SceneKit.Button(b, "StartAgainPill", card, Pictures.UI.Link, new Vector2(-inner.X + Edge + WidePill.X / 2, bottom),
            corner.StartAgainClick, size: WidePill);
        SceneKit.Label(b, "Value", corner.startAgainPill.transform, "", Vector2.Zero, ValueFont, size: WidePill);
        // the pointer between them: its name is in its pill
        float fromX = -inner.X + Edge + WidePill.X + Gap, toX = inner.X - Edge - Pill.X - Gap;
        var pointerSize = new Vector2(toX - fromX, WidePill.Y);
        corner.pointerPill = SceneKit.Button(b, "PointerPill", card, Pictures.UI.Link, new Vector2((fromX + toX) / 2, bottom), corner.PointerClick, size: pointerSize);
        SceneKit.Label(b, "Value", corner.pointerPill.transform, "", Vector2.Zero, ValueFont, size: pointerSize);
        var leave = SceneKit.Button(b, "LeavePill", card, Pictures.UI.Link, new Vector2(inner.X - Edge - Pill.X / 2, bottom),
            corner.LeaveClick, size: Pill);
        leave.normalColor = new Color(1f, 0.62f, 0.55f, 1);
        SceneKit.Label(b, "Value", leave.transform, Say.CornerLeave, Vector2.Zero, ValueFont, size: Pill);

        corner.confirmParent = Confirm(b, parent, corner);
        corner.cornerParent = parent.gameObject;
        parent.gameObject.SetActive(false);

        AddNotice(b, canvas.transform);
        return corner;
    }

    // The second question of start again, over the card.
    private static GameObject Confirm(SceneBuilder b, Transform parent, GrownUpsCorner corner)
    {
        var root = SceneKit.Stretch(b, "ConfirmParent", parent);
        SceneKit.Dimmer(b, "Dim", root);
        var card = SceneKit.Panel(b, "ConfirmCard", root, Vector2.Zero, ConfirmCard).transform;
        var inner = SceneKit.PanelInner(ConfirmCard);
        SceneKit.Caption(b, "Question", card, Say.StartAgainQuestion, new Vector2(0, inner.Y - 70), 72, 900);
        SceneKit.Caption(b, "Locked", card, Say.StartAgainLocked, new Vector2(0, inner.Y - 170), 40, 2 * inner.X - 40);
        SceneKit.Caption(b, "Cleared", card, Say.StartAgainCleared, new Vector2(0, inner.Y - 230), 40, 2 * inner.X - 40);
        SceneKit.IconButton(b, "StartAgainYes", card, Pictures.UI.Tick, new Vector2(-190, -inner.Y + 110), 180, corner.StartAgainYes);
        SceneKit.IconButton(b, "StartAgainNo", card, Pictures.UI.Close, new Vector2(190, -inner.Y + 110), 180, corner.StartAgainNo);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static void AddNotice(SceneBuilder b, Transform canvas)
    {
        var root = SceneKit.Stretch(b, "PageNotice", canvas);
        var notice = root.gameObject.AddComponent<PageNotice>();
        var parent = SceneKit.Stretch(b, "NoticeParent", root);
        SceneKit.Dimmer(b, "Dim", parent).gameObject.AddComponent<Button>().OnClick(notice.Hide);
        var card = SceneKit.Panel(b, "NoticeCard", parent, Vector2.Zero, NoticeCard);
        card.gameObject.AddComponent<Button>().OnClick(notice.Hide);
        var inner = SceneKit.PanelInner(NoticeCard);
        // both lines in one letter size, whatever their lengths
        SceneKit.Label(b, "Sorry", card.transform, Say.PageCouldNot, new Vector2(0, inner.Y - 80), 42, size: new Vector2(2 * inner.X, 80));
        SceneKit.Label(b, "Opened", card.transform, Say.PageBeOpened, new Vector2(0, inner.Y - 150), 42, size: new Vector2(2 * inner.X, 80));
        SceneKit.Caption(b, "Why", card.transform, Say.PageWhy, new Vector2(0, inner.Y - 260), 30, 2 * inner.X - 60);
        notice.noticeParent = parent.gameObject;
        parent.gameObject.SetActive(false);
    }
}
