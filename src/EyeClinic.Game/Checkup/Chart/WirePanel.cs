using System.Globalization;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// The wire panel of "GamePlay3": a board with six sockets down each side; each wire's two loose ends hang from
/// its sockets, the left one named by the wire's number and the right one by the number and "-1". The whole
/// wires, hidden until joined, run from socket to socket. The pictures are painted on the same layout (<see cref="WireLayout"/>).
/// </summary>
public static class WirePanel
{
    /// <summary>Where the board's centre is.</summary>
    internal static readonly Vector2 BoardPosition = new(0, -40);

    /// <summary>A loose end's picture size.</summary>
    internal static readonly Vector2 EndSize = Pictures.Chart.WireEnd(1).Size;

    // how far a plug's back sits outside its socket
    private const float PlugBack = 8;

    private static float RowY(int row) => WireLayout.RowY(row);

    /// <summary>Builds the hidden wire panel under root and returns it; the manager is on the panel itself.</summary>
    public static GameObject Build(SceneBuilder b, Transform root)
    {
        var panel = SceneKit.Stretch(b, "WirePanel", root);
        var manager = panel.gameObject.AddComponent<WireManager>();
        var board = SceneKit.Image(b, "WireBoard", panel, Pictures.Chart.WireBoard, BoardPosition).transform;

        var wires = new GameObject[6];
        for (int n = 1; n <= 6; n++)
        {
            float yl = RowY(n - 1), yr = RowY(WireLayout.RightRow[n - 1]);
            var wire = SceneKit.Image(b, $"Wire{n}", board, Pictures.Chart.Wire(n), new Vector2(0, (yl + yr) / 2));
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
            float x = WireLayout.SocketX + PlugBack - EndSize.X / 2;
            firsts[n - 1] = End(b, board, name, Pictures.Chart.WireEnd(n), new Vector2(-x, RowY(n - 1)), manager);
            seconds[n - 1] = End(b, board, name + "-1", Pictures.Chart.WireEndRight(n), new Vector2(x, RowY(WireLayout.RightRow[n - 1])), manager);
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
    private static GameObject End(SceneBuilder b, Transform board, string name, Picture picture, Vector2 at, WireManager manager)
    {
        var img = SceneKit.Image(b, name, board, picture, at, raycastTarget: true);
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
        return Particles.Stream(go, b.Host.Sprites.Load(StageDecor.StarSprite), rate: 28, new ParticleLook(Lifetime: 0.7f, Speed: 0.8f,
            Size: (0.5f, 0.1f), Colour: (new Color(1f, 0.93f, 0.5f, 1), new Color(1f, 0.75f, 0.9f, 0)), MaxParticles: 60, Spread: 360));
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
