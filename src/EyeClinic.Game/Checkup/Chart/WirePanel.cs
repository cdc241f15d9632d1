using EyeClinic.Content;
using System.Globalization;
using System.Numerics;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// The wire panel of "GamePlay3": a board with six sockets down each side; each wire's two loose ends hang from
/// its sockets, the left one named by the wire's number and the right one by the number and "-1". The whole
/// wires, hidden until joined, run from socket to socket. The pictures are painted on this layout.
/// </summary>
public static class WirePanel
{
    /// <summary>Where the board's centre is.</summary>
    internal static readonly Vector2 BoardPosition = new(0, -40);

    /// <summary>The sockets, left and right of the board's centre.</summary>
    internal const float SocketX = 560;

    /// <summary>The top row above the board's centre, and the gap between rows.</summary>
    internal const float TopRowY = 275, RowGap = 110;

    /// <summary>The right-hand row of wire n is RightRow[n − 1]; its left-hand row is n − 1.</summary>
    internal static readonly int[] RightRow = { 3, 0, 5, 1, 4, 2 };

    /// <summary>A loose end's picture, and how far its plug's back sits outside the socket.</summary>
    internal static readonly Vector2 EndSize = new(250, 110);
    private const float PlugBack = 8, WirePad = 40;

    /// <summary>Height of row r above the board's centre.</summary>
    internal static float RowY(int row) => TopRowY - row * RowGap;

    /// <summary>Builds the hidden wire panel under root and returns it; the manager is on the panel itself.</summary>
    public static GameObject Build(SceneBuilder b, Transform root)
    {
        var panel = SceneKit.Stretch(b, "WirePanel", root);
        var manager = panel.gameObject.AddComponent<WireManager>();
        var board = SceneKit.Image(b, "WireBoard", panel, Pictures.Chart.WireBoard, BoardPosition, new Vector2(1400, 840)).transform;

        var wires = new GameObject[6];
        for (int n = 1; n <= 6; n++)
        {
            float yl = RowY(n - 1), yr = RowY(RightRow[n - 1]);
            var size = new Vector2(2 * SocketX + 2 * WirePad, MathF.Abs(yl - yr) + 2 * WirePad);
            var wire = SceneKit.Image(b, $"Wire{n}", board, Pictures.Chart.Wire(n), new Vector2(0, (yl + yr) / 2), size);
            wire.gameObject.AddComponent<WireEnable>();
            wire.gameObject.SetActive(false);
            wires[n - 1] = wire.gameObject;
        }
        manager.wire1 = wires[0];
        manager.wire2 = wires[1];
        manager.wire3 = wires[2];
        manager.wire4 = wires[3];
        manager.wire5 = wires[4];
        manager.wire6 = wires[5];

        var firsts = new GameObject[6];
        var seconds = new GameObject[6];
        for (int n = 1; n <= 6; n++)
        {
            string name = n.ToString(CultureInfo.InvariantCulture);
            float x = SocketX + PlugBack - EndSize.X / 2;
            firsts[n - 1] = End(b, board, name, new Vector2(-x, RowY(n - 1)), manager);
            seconds[n - 1] = End(b, board, name + "-1", new Vector2(x, RowY(RightRow[n - 1])), manager);
        }
        for (int i = 0; i < 6; i++)
        {
            firsts[i].GetComponent<Wire>()!.mySecondHalf = seconds[i];
            seconds[i].GetComponent<Wire>()!.mySecondHalf = firsts[i];
        }

        manager.hintWireJoin = Hint(b, panel, firsts, seconds);
        manager.starTrail = StarTrail(b, panel);
        Glimmer(b, panel);

        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>A loose end: its picture takes the presses, drags, enters, exits and releases of the join.</summary>
    private static GameObject End(SceneBuilder b, Transform board, string name, Vector2 at, WireManager manager)
    {
        var img = SceneKit.Image(b, name, board, $"Gameplay-3/Wire/end-{name}", at, EndSize, raycastTarget: true);
        var end = img.gameObject.AddComponent<Wire>();
        end.wireManagerGO = manager.gameObject;
        Bind.Pointer(end, down: end.ObjectPointerDown, drag: end.Drag, enter: end.ObjectPointerEnter, exit: end.ObjectPointerExit, up: end.ObjectPointerUp);
        return img.gameObject;
    }

    /// <summary>The hint: a big star that glides along a cut wire from end to end, then hides.</summary>
    private static GameObject Hint(SceneBuilder b, Transform panel, GameObject[] firsts, GameObject[] seconds)
    {
        var star = SceneKit.Image(b, "WireHint", panel, StageDecor.StarSprite, Vector2.Zero, new Vector2(120, 120));
        var hint = star.gameObject.AddComponent<WireHint>();
        hint.firstEnds = firsts;
        hint.secondEnds = seconds;
        star.gameObject.SetActive(false);
        return star.gameObject;
    }

    /// <summary>The stars that stream from the finger while it drags a wire end.</summary>
    private static ParticleEffect StarTrail(SceneBuilder b, Transform panel)
    {
        var go = b.Create("WireStarTrail", panel);
        var stars = go.AddComponent<ParticleEffect>();
        stars.sprite = b.Host.Sprites.Load(StageDecor.StarSprite);
        stars.playOnAwake = false;
        stars.emissionRate = 28;
        stars.lifetime = 0.7f;
        stars.startSpeed = 0.8f;
        stars.spreadAngle = 360;
        stars.startSize = 0.5f;
        stars.endSize = 0.1f;
        stars.startColor = new Color(1f, 0.93f, 0.5f, 1);
        stars.endColor = new Color(1f, 0.75f, 0.9f, 0);
        stars.maxParticles = 60;
        return stars;
    }

    /// <summary>A short shining ribbon that stays under the pointer over the panel.</summary>
    private static void Glimmer(SceneBuilder b, Transform panel)
    {
        var go = b.Create("WireGlimmer", panel);
        go.AddComponent<TrailRendererWire>();
        var trail = go.AddComponent<TrailEffect>();
        trail.time = 0.25f;
        trail.startWidth = 0.16f;
        trail.endWidth = 0;
        trail.startColor = new Color(1f, 1f, 1f, 0.8f);
        trail.endColor = new Color(1f, 0.9f, 0.5f, 0);
    }
}
