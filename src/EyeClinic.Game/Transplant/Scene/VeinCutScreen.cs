using System.Numerics;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using static EyeClinic.Game.Transplant.Scene.TransplantKit;
using static EyeClinic.Game.Transplant.Scene.TransplantSlots;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// The vein-cut screen: the old eye in its socket with three veins to snip; under the eye wait the water the
/// sucker takes and the plaques the knife cuts away.
/// </summary>
internal static class VeinCutScreen
{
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
        Picture(b, "Background", s, $"Transplant/{n}/socket", Vector2.Zero, -100).gameObject.AddComponent<CoverView>();

        // the water in the socket, for the sucker; its tip goes to the water's middle
        Target(b, "SuckerCollider", s, Socket + new Vector2(0.3f, -0.5f), new Vector2(-0.5f, -2.45f), new Vector2(2.4f, 2f), p.Slots[Sucker],
            markerIndex: 1, before: t => Picture(b, "Water", t.transform, "Transplant/pool", new Vector2(-0.5f, -2.45f), 1));

        foreach (var at in Plaques)
        {
            var plaque = Target(b, "Plaque", s, Socket + at, Vector2.Zero, new Vector2(1.5f, 1.2f), p.Slots[Knife],
                markerIndex: 1, markerOneDown: true, markerSize: 0.8f);
            var sr = plaque.AddComponent<EyeClinic.Host.Drawing.SpriteRenderer>();
            sr.sprite = b.Host.Sprites.Load("Transplant/plaque");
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
        var eye1 = Picture(b, "Eye1", eyeGo.transform, $"Transplant/{n}/old-eye", Vector2.Zero, 5);
        foreach (var (at, angle) in Veins)
        {
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            var toward = at.X < 0 || at.Y < -1 ? -1 : 1;
            var vein = Picture(b, "Vein", eye1.transform, "Transplant/vein", at + dir * toward * 0.2f, 4);
            vein.transform.localRotation = angle;
        }
        eye.eye_1 = eye1.gameObject;
        eye.eye_2 = Picture(b, "Eye2", eyeGo.transform, $"Transplant/{n}/old-eye-loose", Vector2.Zero, 6).gameObject;
        var hint = Node(b, "EyeHint", eyeGo.transform, new Vector2(0, 0));
        Picture(b, "Arrow", hint.transform, "Transplant/arrow", new Vector2(2.9f, 0.3f), 21);
        Picture(b, "Tap", hint.transform, "Transplant/tap", new Vector2(0.6f, -0.6f), 22);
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
}
