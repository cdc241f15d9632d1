using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using static EyeClinic.Game.Transplant.Scene.TransplantKit;
using static EyeClinic.Game.Transplant.Scene.TransplantSlots;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// The tray against the right edge and what lives beside it, outside the four screens: the slots (a holder turned
/// a quarter round, so a slot's "out" lies above the screen and the eye-tube row's "away" below it), the two
/// read-out machines and the hand tray, which wait past the window's edge until they slide out (their docks stretch
/// their units, so a machine slid out to x = 5 is wholly gone, its read-out's text with it).
/// </summary>
internal static class TransplantTray
{
    /// <summary>The slot holder's scale: a slot slid out (7 of its units) clears the top of a 4:3 window too.</summary>
    private const float HolderScale = 1.5f;

    /// <summary>
    /// The read-outs' docks stretch their units by this much (the machines keep their painted size), so a machine slid
    /// out to x = 5 lies wholly past the window's edge, not in the sliver between the tray and the edge.
    /// </summary>
    private const float MachineDockScale = 1.25f;

    /// <summary>The same for the hand tray, slid out to x = 6.</summary>
    private const float HandDockScale = 1.4f;

    /// <summary>Where the hand tray's dish lies, local to the hand tray: where the eye put on it settles.</summary>
    private static readonly Vector2 Dish = new(-2, 1);

    /// <summary>Makes the tray, the empty slots, the machines and the hand tray; returns the tray's picture.</summary>
    public static SpriteRenderer Build(SceneBuilder b, TransplantParts p)
    {
        var group = p.TrayGroup.transform;
        var tray = Picture(b, "Tray", group, Pictures.Transplant.TrayPurple, Vector2.Zero, 0, TrayLayer);
        var holder = Node(b, "Slots", group, Vector2.Zero, 90, HolderScale);
        // the tray hugs its one plate; a column of eye tubes or lenses gets the tall tray over it
        var hug = tray.gameObject.AddComponent<TrayHug>();
        hug.slots = holder.transform;
        hug.columns = new[] { EyeTubes, Lenses };
        hug.tall = Picture(b, "TallTray", tray.transform, Pictures.Transplant.TrayPurpleTall, Vector2.Zero, 0, TrayLayer);
        hug.tall.enabled = false;
        hug.shortPictures = new[] { b.Host.Sprites.Load(Pictures.Transplant.TrayPurple), b.Host.Sprites.Load(Pictures.Transplant.TrayYellow) };
        hug.tallPictures = new[] { b.Host.Sprites.Load(Pictures.Transplant.TrayPurpleTall), b.Host.Sprites.Load(Pictures.Transplant.TrayYellowTall) };
        p.Slots = new GameObject[Names.Length];
        for (int i = 0; i < Names.Length; i++)
        {
            var slot = Node(b, Names[i], holder.transform, new Vector2(7, 0), -90, 1 / HolderScale);
            if (i != EyeTubes && i != Lenses)
            {
                var plate = slot.AddComponent<SpriteRenderer>();
                plate.sprite = b.Host.Sprites.Load(Pictures.Transplant.Slot);
                plate.sortingLayerName = TrayLayer;
                plate.sortingOrder = 1;
                // the camera's slot stays in the tray when the camera has gone; its plate goes with it
                if (i == TransplantSlots.Camera) slot.AddComponent<PlateUntilPassed>().index = i;
            }
            p.Slots[i] = slot;
        }
        ThermMachine(b, p, group);
        BpMachine(b, p, group);
        HandTray(b, p, group);
        return tray;
    }

    private static void ThermMachine(SceneBuilder b, TransplantParts p, Transform group)
    {
        var dock = Node(b, "ThermMachineDock", group, new Vector2(-3.0f, 2.6f), 0, MachineDockScale);
        var machine = Picture(b, "ThermMachine", dock.transform, Pictures.Transplant.ThermMachine, new Vector2(5, 0), 30, scale: 1 / MachineDockScale);
        var text = Node(b, "ThermText", machine.transform, new Vector2(0, 0.15f)).AddComponent<TextMesh>();
        text.text = "";
        text.fontSize = 10;
        text.characterSize = 0.7f;
        text.color = new Color(0.49f, 0.96f, 0.77f, 1);
        p.ThermMachine = machine.gameObject.AddComponent<ThermMachine>();
    }

    private static void BpMachine(SceneBuilder b, TransplantParts p, Transform group)
    {
        var dock = Node(b, "BPMachineDock", group, new Vector2(-3.0f, 0.4f), 0, MachineDockScale);
        var machine = Picture(b, "BPMachine", dock.transform, Pictures.Transplant.BpMachine, new Vector2(5, 0), 30, scale: 1 / MachineDockScale);
        // the needle turns about the dial's hub; it starts at the low end of the scale
        var pin = Node(b, "Needle", machine.transform, new Vector2(0, 0.1f), 120);
        Picture(b, "NeedlePicture", pin.transform, Pictures.Transplant.BpNeedle, new Vector2(0, 0.42f), 31);
        var bpm = machine.gameObject.AddComponent<ET_BPMachine>();
        bpm.bpPin = pin;
        p.BpMachine = bpm;

        var bulb = Node(b, "Bulb", machine.transform, new Vector2(0.2f, -2.25f));
        Box(bulb, new Vector2(1.3f, 1.7f));
        var press = bulb.AddComponent<ET_BPPress>();
        press.bp_1 = Picture(b, "BulbReleased", bulb.transform, Pictures.Transplant.Bulb1, Vector2.Zero, 31).gameObject;
        press.bp_2 = Picture(b, "BulbSqueezed", bulb.transform, Pictures.Transplant.Bulb2, Vector2.Zero, 31).gameObject;
        press.bp_2.SetActive(false);
        press._BPMachine = bpm;
        p.Bulb = press;
        var hint = Picture(b, "BulbHint", bulb.transform, Pictures.Transplant.Tap, new Vector2(0.75f, -0.45f), 32);
        hint.gameObject.AddComponent<BulbHint>().press = press;
    }

    private static void HandTray(SceneBuilder b, TransplantParts p, Transform group)
    {
        var dock = Node(b, "HandTrayDock", group, new Vector2(-2.6f, -3.2f), 0, HandDockScale);
        var hand = Node(b, "HandTray", dock.transform, new Vector2(8, 0), 0, 1 / HandDockScale);
        // the eye put on the hand tray settles at (−2, 1): the picture is laid so its dish is there
        Picture(b, "HandTrayPicture", hand.transform, Pictures.Transplant.HandTray, Dish + new Vector2(0.2f, 0.27f), 34);
        Box(hand, new Vector2(3.2f, 1.6f), Dish);
        var tray = hand.AddComponent<ET_HandTray>();
        tray.hint = Picture(b, "HandTrayHint", hand.transform, Pictures.Transplant.Arrow, Dish + new Vector2(0, 1.5f), 36).gameObject;

        // one new eyeball per colour, each lying on its shadow in the dish; shown on the way back to the face
        var eyeballs = Node(b, "PerfectEyeBalls", hand.transform, Dish + new Vector2(0, 0.15f));
        for (int c = 0; c < TransplantScene.Colours; c++)
        {
            var shadow = Picture(b, "EyeBallShadow" + c, eyeballs.transform, Pictures.Transplant.SmallShadow, new Vector2(0, -0.35f), 35);
            var ball = Picture(b, "PerfectEyeBall", shadow.transform, Pictures.Transplant.SmallEyeball, new Vector2(0, 0.45f), 37);
            ball.gameObject.tag = MoveTool.CarryTag;
            ball.gameObject.AddComponent<CircleCollider2D>().radius = 0.6f;
            Picture(b, "Iris", ball.transform, Pictures.Transplant.SmallIris(c), Vector2.Zero, 38);
            ball.gameObject.AddComponent<ET_PerfectEyeBall>();
            shadow.gameObject.SetActive(false);
        }
        eyeballs.SetActive(false);
        tray.perfectEyeBallParent = eyeballs;
        p.HandTray = tray;
    }

    /// <summary>Puts each instrument into its slot from the screens' rows, now that their targets and pictures exist.</summary>
    public static void Fill(SceneBuilder b, TransplantParts p)
    {
        TransplantTools.Build(b, p);
    }
}
