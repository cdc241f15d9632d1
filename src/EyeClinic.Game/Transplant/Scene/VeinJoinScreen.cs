using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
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

/// <summary>The vein-join screen: the back of the new eye on a soft cloth, its four veins joined one rub at a time after the gel.</summary>
internal static class VeinJoinScreen
{
    /// <summary>The vein join's instruments, one row each in the order of their slots: the gel, then the spray.</summary>
    public static readonly ToolRow[] Tools =
    {
        ToolRow.Of<ET_Gel>(Gel, "Gel", Pictures.Transplant.Gel, new(2.2f, 0.9f), (_, p, gel) => gel.gel = p.GelStrip),
        ToolRow.Of<ET_Spray>(Spray, "Spray", Pictures.Transplant.Spray, new(1.2f, 2.4f), (b, _, spray) =>
        {
            spray.sprayCap = Picture(b, "SprayCap", spray.transform, Pictures.Transplant.SprayCap, new Vector2(0, 1.0f), 12, ToolLayer).gameObject;
            spray.sprayParticles = SprayCloud(b, spray.transform);
        }),
    };

    /// <summary>Where the eye lies.</summary>
    public static readonly Vector2 Eye = new(-1.8f, 0);

    public static void Build(SceneBuilder b, TransplantParts p)
    {
        var screen = Node(b, "VEINJOIN", p.Stage.transform, Vector2.Zero);
        p.VeinJoin = screen;
        var s = screen.transform;
        Picture(b, "Background", s, Pictures.Transplant.Cloth, Vector2.Zero, -100).gameObject.AddComponent<CoverView>();

        var eyeGo = Node(b, "VeinJoinEye", s, Eye, 0, 0.9f);
        var collider = eyeGo.AddComponent<CircleCollider2D>();
        collider.radius = 3.0f;
        collider.enabled = false;
        var eye = eyeGo.AddComponent<ET_VeinJoinEye>();
        eye.eyeSprites = Enumerable.Range(0, 5)
            .Select(k => Picture(b, "Eye" + k, eyeGo.transform, Pictures.Transplant.VeinJoin(k), Vector2.Zero, 5 + k)).ToArray();
        // the later pictures lie in invisible, as the eye's own start leaves them
        for (int k = 1; k < eye.eyeSprites.Length; k++) eye.eyeSprites[k].color = new EyeClinic.Host.Core.Color(1, 1, 1, 0);
        var hint = Picture(b, "EyeHint", eyeGo.transform, Pictures.Transplant.Rub, Vector2.Zero, 30, scale: 1.3f);
        hint.gameObject.SetActive(false);
        eye.eyeHint = hint.gameObject;
        p.JoinEye = eye;

        // the gel's nozzle starts at the spot and the strip grows from it to the right
        var nozzle = new Vector2(0.2f, 0.41f);
        Target(b, "GelCollider", s, Eye + new Vector2(-1.0f, -0.4f), nozzle, new Vector2(1.4f, 1.4f), p.Slots[Gel], markerIndex: 1,
            before: t =>
            {
                var strip = Node(b, "Gel", t.transform, nozzle);
                strip.transform.localScale = new Vector3(0, 1, 1);
                Picture(b, "Strip", strip.transform, Pictures.Transplant.GelStrip, new Vector2(0.9f, 0), 22);
                p.GelStrip = strip;
            });
        Target(b, "SprayCollider", s, Eye + new Vector2(2.0f, -1.9f), new Vector2(1.15f, -0.84f), new Vector2(1.4f, 1.4f), p.Slots[Spray]);
        screen.SetActive(false);
    }

    private static ParticleEffect SprayCloud(SceneBuilder b, Transform spray)
    {
        var go = Node(b, "SprayCloud", spray, new Vector2(-0.1f, 1.15f));
        var fx = Particles.Burst(go, b.Host.Sprites.Load(Pictures.Transplant.Puff), count: 24, duration: 0.2f, new ParticleLook(Lifetime: 0.8f, Speed: 3f,
            Size: (0.25f, 0.8f), Colour: (new Color(1, 1, 1, 0.95f), new Color(0.7f, 0.95f, 1f, 0)), MaxParticles: 80, Direction: 130, Spread: 35));
        fx.sortingLayerName = ToolLayer;
        fx.sortingOrder = 15;
        return fx;
    }
}
