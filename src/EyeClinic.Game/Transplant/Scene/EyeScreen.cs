using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Core;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using static EyeClinic.Game.Transplant.Scene.TransplantKit;
using static EyeClinic.Game.Transplant.Scene.TransplantSlots;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// The eye screen: the jar with the new eye on the lab table; tapped, it lets the eye out onto the table, where
/// the dryer and the syringe prepare it before it is carried to the hand tray.
/// </summary>
internal static class EyeScreen
{
    /// <summary>The eye screen's instruments, one row each in the order of their slots: the dryer, then the syringe in eye mode.</summary>
    public static readonly ToolRow[] Tools =
    {
        ToolRow.Of<ET_Dryer>(Dryer, "Dryer", Pictures.Transplant.Dryer, new(2.1f, 1.7f), (_, p, dryer) => dryer.dryerCracks = p.DryShine),
        TransplantTools.Syringe(EyeSyringe, "EyeSyringe", "EyeInjectionCollider", new Vector3(1.35f, 0.1f, 0), common: false, eye: true),
    };

    /// <summary>Where the jar stands.</summary>
    public static readonly Vector2 Jar = new(-2.8f, -1.2f);

    /// <summary>Where the new eye lies once out of the jar (1.5 above the jar, where the jar's eye comes down to).</summary>
    public static Vector2 EyeSpot => Jar + new Vector2(0, 1.5f);

    public static void Build(SceneBuilder b, TransplantParts p)
    {
        var screen = Node(b, "EYESCENE", p.Stage.transform, Vector2.Zero);
        p.Eye = screen;
        var s = screen.transform;
        Picture(b, "Background", s, Pictures.Transplant.Lab, Vector2.Zero, -100).gameObject.AddComponent<CoverView>();

        // the eye's two jobs before it may be carried: dried (the shine grows), then the injection
        Target(b, "DryerCollider", s, EyeSpot, Vector2.Zero, new Vector2(2.2f, 2.2f), p.Slots[Dryer], markerIndex: 1, markerSize: 1.2f);
        Target(b, "EyeInjectionCollider", s, EyeSpot + new Vector2(1.0f, 0), new Vector2(0.11f, 0.1f), new Vector2(1.2f, 1.2f), p.Slots[EyeSyringe]);

        var group = Node(b, "JarGroup", s, Jar);
        // the jar slides 6 of its rail's units to the left; the rail makes that past the window's edge at any width
        var rail = Node(b, "JarRail", group.transform, Vector2.Zero);
        var jar = Picture(b, "Jar", rail.transform, Pictures.Transplant.Jar(0), Vector2.Zero, 12);
        rail.AddComponent<LeftSlideRail>().slide = 6f;
        Box(jar.gameObject, new Vector2(2.4f, 3f));
        var jarScript = jar.gameObject.AddComponent<ET_EyeJar>();
        jarScript.jar = jar;
        jarScript.jarWater = Picture(b, "Water", jar.transform, Pictures.Transplant.JarWater(0), new Vector2(0, -0.35f), 10);
        jarScript.iris = Picture(b, "JarEye", group.transform, Pictures.Transplant.JarEye(0), new Vector2(0, -0.3f), 11);
        jarScript.cap = Picture(b, "Cap", group.transform, Pictures.Transplant.JarCap, new Vector2(0, 1.75f), 13).gameObject;
        // the cap flies off past the top of a 4:3 window too
        jarScript.capPath = new[] { new Vector3(0, 1.75f, 0), new Vector3(0.6f, 3.4f, 0), new Vector3(1.3f, 5.6f, 0), new Vector3(1.9f, 9.4f, 0) };
        jarScript.irisSprites = TransplantScene.PerColour(b, Pictures.Transplant.JarEye);
        jarScript.jarSprites = TransplantScene.PerColour(b, Pictures.Transplant.Jar);
        jarScript.jarWaterSprites = TransplantScene.PerColour(b, Pictures.Transplant.JarWater);
        var tap = Picture(b, "JarHint", group.transform, Pictures.Transplant.Tap, new Vector2(0.9f, -0.9f), 23);
        jarScript.eyeHint = tap.gameObject;

        p.DryShine = Picture(b, "DryShine", s, Pictures.Transplant.DryShine, EyeSpot, 18);
        p.DryShine.color = new Color(1, 1, 1, 0);

        var eyeball = Picture(b, "EyeBall", s, Pictures.Transplant.Eyeball, EyeSpot, 35, scale: 0.8f);
        var collider = eyeball.gameObject.AddComponent<CircleCollider2D>();
        collider.radius = 1.2f;
        collider.enabled = false;
        var iris = Picture(b, "Iris", eyeball.transform, Pictures.Transplant.Iris(0), Vector2.Zero, 36);
        var wrap = Picture(b, "Wrap", eyeball.transform, Pictures.Transplant.EyeWrap, new Vector2(0, 1.2f), 37);
        wrap.gameObject.SetActive(false);
        var shadow = Picture(b, "Shadow", eyeball.transform, Pictures.Transplant.EyeShadow, new Vector2(0, -1.3f), 34);
        // laid in invisible, as the eye's own start would leave it, so the screen never shows it a frame early
        foreach (var sr in new[] { eyeball, iris, wrap, shadow }) sr.color = new Color(1, 1, 1, 0);
        var eye = eyeball.gameObject.AddComponent<ET_EyeSceneEye>();
        eye.eyeShadow = shadow.gameObject;
        eye.iris = iris;
        eye.irisSprites = TransplantScene.PerColour(b, Pictures.Transplant.Iris);
        var arrow = Picture(b, "EyeHint", s, Pictures.Transplant.Arrow, EyeSpot + new Vector2(2.3f, -0.6f), 23);
        arrow.transform.localRotation = 90;
        arrow.gameObject.SetActive(false);
        eye.eyeHint = arrow.gameObject;
        jarScript.TrayEye = eyeball.gameObject;
        p.EyeBall = eye;
        p.EyeBallIris = iris.gameObject;
        screen.SetActive(false);
    }
}
