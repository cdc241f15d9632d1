using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;
using static EyeClinic.Game.Transplant.Scene.TransplantKit;
using static EyeClinic.Game.Transplant.Scene.TransplantSlots;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// The vein-cut screen: the old eye in its socket with three veins to snip; under the eye wait the water the
/// sucker takes and the plaques the knife cuts away.
/// </summary>
internal static class VeinCutScreen
{
    /// <summary>The close-up's instruments, one row each in the order of their slots: scissors, sucker, knife.</summary>
    public static readonly ToolRow[] Tools =
    {
        ToolRow.Of<ET_ScissorVein>(Scissors, "Scissors", Pictures.Transplant.Scissors, new(2.2f, 1.2f), (b, p, scissors) =>
        {
            scissors.totalCollisions = p.Veins;
            scissors.scissorCut = Picture(b, "Snip", scissors.transform, Pictures.Transplant.Snip, new Vector2(-1.1f, 0), 14, ToolLayer).gameObject;
            ScissorClip(b, scissors);
        }),
        ToolRow.Of<ET_Sucker>(Sucker, "Sucker", Pictures.Transplant.Sucker, new(0.9f, 2.6f), (_, p, sucker) =>
        {
            sucker.water = p.VeinCut.transform.Find("SuckerCollider/Water")?.gameObject;
            var rock = sucker.gameObject.AddComponent<UIRotationAnimation>();
            rock.from = -8;
            rock.to = 8;
            rock.duration = 0.25f;
            rock.style = UIAnimationStyle.PingPong;
            rock.ignoreTimeScale = false;
            rock.enabled = false;
            sucker._suckerTween = rock;
        }),
        ToolRow.Of<ET_Knife>(Knife, "Knife", Pictures.Transplant.Knife, new(2.4f, 0.7f), (_, p, knife) => knife.totalCollision = p.Plaques),
    };

    /// <summary>The socket's centre on the stage.</summary>
    public static readonly Vector2 Socket = new(0, -0.2f);

    /// <summary>The veins' ends, where the scissors snip, and how each vein lies (degrees).</summary>
    public static readonly (Vector2 at, float angle)[] Veins =
    {
        (new(-3.5f, -0.2f), 0), (new(3.5f, -0.2f), 0), (new(0, -2.3f), 90),
    };

    /// <summary>The names of the veins' snipping spots: left, right, bottom.</summary>
    public static readonly string[] VeinSpots = { "VeinSpotLeft", "VeinSpotRight", "VeinSpotBottom" };

    /// <summary>The plaques' centres.</summary>
    public static readonly Vector2[] Plaques = { new(-1.3f, 0.5f), new(1.2f, 0.8f), new(0.1f, -1.3f) };

    public static void Build(SceneBuilder b, TransplantParts p)
    {
        int n = p.Patient;
        var screen = Node(b, "VEINCUT", p.Stage.transform, Vector2.Zero);
        p.VeinCut = screen;
        var s = screen.transform;
        Picture(b, "Background", s, Pictures.Transplant.Socket(n), Vector2.Zero, -100).gameObject.AddComponent<CoverView>();

        // the water in the socket, for the sucker; its tip goes to the water's middle
        Target(b, "SuckerCollider", s, Socket + new Vector2(0.3f, -0.5f), new Vector2(-0.5f, -2.45f), new Vector2(2.4f, 2f), p.Slots[Sucker],
            markerIndex: 1, before: t => Picture(b, "Water", t.transform, Pictures.Transplant.Pool, new Vector2(-0.5f, -2.45f), 1));

        foreach (var at in Plaques)
        {
            var plaque = Target(b, "Plaque", s, Socket + at, Vector2.Zero, new Vector2(1.5f, 1.2f), p.Slots[Knife],
                markerIndex: 1, markerOneDown: true, markerSize: 0.8f);
            var sr = plaque.AddComponent<EyeClinic.Host.Drawing.SpriteRenderer>();
            sr.sprite = b.Host.Sprites.Load(Pictures.Transplant.Plaque);
            sr.sortingOrder = 2;
            var pc = plaque.AddComponent<ET_PlaqueCollision>();
            pc.collisionPos = new(1.35f, 0.4f, 0);
            pc.collisionRot = 0;
            pc.cutPosition = new(1.35f, -0.45f, 0);
        }
        p.Plaques = Plaques.Length;

        var eyeGo = Node(b, "OldEye", s, Socket);
        var collider = eyeGo.AddComponent<CircleCollider2D>();
        collider.radius = 2.3f;
        collider.enabled = false;
        var eye = eyeGo.AddComponent<ET_Eye>();
        var eye1 = Picture(b, "Eye1", eyeGo.transform, Pictures.Transplant.OldEye(n), Vector2.Zero, 5);
        foreach (var (at, angle) in Veins)
        {
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            var toward = at.X < 0 || at.Y < -1 ? -1 : 1;
            var vein = Picture(b, "Vein", eye1.transform, Pictures.Transplant.Vein, at + dir * toward * 0.2f, 4);
            vein.transform.localRotation = angle;
        }
        eye.eye_1 = eye1.gameObject;
        eye.eye_2 = Picture(b, "Eye2", eyeGo.transform, Pictures.Transplant.OldEyeLoose(n), Vector2.Zero, 6).gameObject;
        var hint = Node(b, "EyeHint", eyeGo.transform, new Vector2(0, 0));
        Picture(b, "Arrow", hint.transform, Pictures.Transplant.Arrow, new Vector2(2.9f, 0.3f), 21);
        Picture(b, "Tap", hint.transform, Pictures.Transplant.Tap, new Vector2(0.6f, -0.6f), 22);
        hint.SetActive(false);
        eye.hint = hint;
        p.OldEye = eye;

        // the veins' snipping spots: the scissors settle with their blades' tips on them
        for (int v = 0; v < Veins.Length; v++)
            Target(b, "ScissorCollider", s, Socket + Veins[v].at, new Vector2(0.53f, 1f), new Vector2(1.2f, 1.2f), p.Slots[Scissors],
                markerOneDown: true, markerSize: 0.7f, markerName: VeinSpots[v]);
        p.Veins = Veins.Length;
        screen.SetActive(false);
    }

    /// <summary>The scissors' snip: both blades open and close twice a second while the clip plays.</summary>
    private static void ScissorClip(SceneBuilder b, ET_ScissorVein scissors)
    {
        var hand = scissors.transform.GetChild(0);
        var own = hand.gameObject.GetComponent<SpriteRenderer>()!;
        own.enabled = false;
        Picture(b, "BladeTop", hand, Pictures.Transplant.ScissorBladeTop, Vector2.Zero, 10, ToolLayer);
        Picture(b, "BladeBottom", hand, Pictures.Transplant.ScissorBladeBottom, Vector2.Zero, 10, ToolLayer);
        var clip = new AnimationClipData(ET_ScissorVein.ClipName, 0.5f, AnimationWrapMode.Loop);
        clip.Track("Hand/BladeTop").Rotation(0, 0).Rotation(0.25f, -14).Rotation(0.5f, 0);
        clip.Track("Hand/BladeBottom").Rotation(0, 0).Rotation(0.25f, 14).Rotation(0.5f, 0);
        var anim = scissors.gameObject.AddComponent<LegacyAnimation>();
        anim.playAutomatically = false;
        anim.AddClip(clip);
    }
}
