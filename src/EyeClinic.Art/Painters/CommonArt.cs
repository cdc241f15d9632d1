using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Art.Text;
using EyeClinic.Content;
using EyeClinic.Content.Words;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>The vitals instruments: thermometer, blood-pressure cuff, stethoscope, their results and machines.</summary>
public static class CommonArt
{
    /// <summary>All vitals painters; held and tray sizes are the tools' rectangles.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        yield return new(Pictures.Common.Thermometer, c => Thermometer(c, 117, 158, 300, -28));
        // the tray looks fill their plates, so each instrument is known at a glance where it lies
        yield return new(Pictures.Common.TrayThermometer, c => { c.Translate(130, 130); c.Scale(1.3f); c.Translate(-113.5f, -114); Thermometer(c, 116, 116, 250, -45); });
        yield return new(Pictures.Common.ThermMachine, (c, l) => Machine(c, 360, 260, Palette.Sky, ThermLabel, l));
        yield return new(Pictures.Common.Bp1, c => Cuff(c, squeezed: false));
        yield return new(Pictures.Common.Bp2, c => Cuff(c, squeezed: true));
        yield return new(Pictures.Common.TrayBp, TrayCuff);
        yield return new(Pictures.Common.TrayCabinet, TrayCabinet);
        yield return new(Pictures.Common.Bp5, c => Result(c, "120/80", Palette.Mint, 0));
        yield return new(Pictures.Common.Bp6, c => Result(c, "150/95", Palette.Coral, 1));
        yield return new(Pictures.Common.Bp7, c => Result(c, "85/55", Palette.Sky, -1));
        yield return new(Pictures.Common.BpMachine, (c, l) => BpMachine(c, l));
        yield return new(Pictures.Common.BpNeedle, BpNeedle);
        yield return new(Pictures.Common.Heartbeat1, HeldStethoscope);
        yield return new(Pictures.Common.TrayHeartbeat, c => { c.Translate(135, 130); c.Scale(1.22f); c.Translate(-148.5f, -132); TrayStethoscope(c); });
        yield return new(Pictures.Common.Heartbeat5, c => Result(c, "80", Palette.Mint, 0, heart: true));
        yield return new(Pictures.Common.Heartbeat6, c => Result(c, "130", Palette.Coral, 1, heart: true));
        yield return new(Pictures.Common.Heartbeat7, c => Result(c, "50", Palette.Sky, -1, heart: true));
        yield return new(Pictures.Common.HeartbeatMonitor, (c, l) => Machine(c, 520, 360, Palette.Mint, MonitorLabel, l));
        yield return new(Pictures.Common.HeartbeatTrace, Trace);
    }

    /// <summary>The label under the thermometer machine's screen, left of its knobs.</summary>
    public static readonly WordSpace ThermLabel = MachineLabel(Pictures.Common.ThermMachine, Say.MachineTemperature, 360, 260);

    /// <summary>The label under the heartbeat monitor's screen, left of its knobs.</summary>
    public static readonly WordSpace MonitorLabel = MachineLabel(Pictures.Common.HeartbeatMonitor, Say.MachinePulse, 520, 360);

    /// <summary>The label under the blood-pressure machine's dial.</summary>
    public static readonly WordSpace BpLabel = new(Pictures.Common.BpMachine, Say.MachineBloodPressure, new SKRect(70, 322, 350, 360), 25);

    // between the screen and the bottom of the body, from the left edge to the knobs
    private static WordSpace MachineLabel(Picture picture, Say words, float w, float h) =>
        new(picture, words, new SKRect(36, h - 84, w - 132, h - 22), 25);

    /// <summary>A chunky digital thermometer centred on (cx, cy), length len, turned by angle degrees.</summary>
    public static void Thermometer(SKCanvas c, float cx, float cy, float len, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle + 90);
        float w = len * 0.3f, line = Ink.Line(w * 2);
        // Lying along x: tip at +x, cap at -x.
        using var tip = Ink.Capsule(len * 0.12f, 0, len * 0.46f, 0, w * 0.28f);
        Ink.Shape(c, tip, Palette.Steel, line);
        using var body = Ink.RoundRect(-len * 0.48f, -w / 2, len * 0.66f, w, w * 0.48f);
        Ink.Shape(c, body, Palette.Sky, line);
        using var screen = Ink.RoundRect(-len * 0.34f, -w * 0.3f, len * 0.36f, w * 0.6f, w * 0.18f);
        Ink.Flat(c, screen, Palette.Screen, line * 0.8f);
        Ink.Glow(c, -len * 0.16f, 0, w * 0.45f, Palette.Alpha(Palette.ScreenGlow, 0.25f));
        using var button = Ink.Circle(-len * 0.42f, 0, w * 0.13f);
        Ink.Shape(c, button, Palette.Coral, line * 0.7f, shadow: false);
        c.Restore();
    }

    private static void Cuff(SKCanvas c, bool squeezed)
    {
        const float line = 7f;
        // the bulb hangs beside the arm on its tube, clear of the chest
        float rx = squeezed ? 58 : 48, ry = squeezed ? 44 : 60, bx = 58, by = 218 + (squeezed ? 12 : 0);
        using (var tube = Ink.Build(b => { b.MoveTo(150, 262); b.CubicTo(136, 300, 70, 250, bx, by - ry - 18); }))
            Ink.Tube(c, tube, 18, Palette.SteelDeep);
        // the cuff: a sleeve round the hanging upper arm, its top and bottom rims curving round the arm
        using var band = Ink.Build(b =>
        {
            b.MoveTo(104, 52);
            b.QuadTo(176, 18, 248, 52);
            b.LineTo(248, 236);
            b.QuadTo(176, 272, 104, 236);
            b.Close();
        });
        Ink.Shape(c, band, Palette.Coral, line);
        // shade at both sides where the sleeve turns away round the arm
        c.Save();
        c.ClipPath(band, SKClipOperation.Intersect, true);
        foreach (var (x, w) in new[] { (104f, 26f), (222f, 26f) })
        {
            using var side = Ink.RoundRect(x, 0, w, 299, 0);
            Ink.Fill(c, side, Palette.Alpha(Palette.CoralDeep, 0.55f));
        }
        // the strap wrapped round it, going over the top and round the back
        using (var strap = Ink.Build(b => { b.MoveTo(96, 120); b.QuadTo(176, 168, 256, 120); b.LineTo(256, 168); b.QuadTo(176, 216, 96, 168); b.Close(); }))
            Ink.Flat(c, strap, Palette.Lighten(Palette.Coral, 0.4f), line * 0.6f);
        c.Restore();
        Ink.Outline(c, band, line, Palette.Ink);
        using var heart = Ink.Heart(176, 86, 30);
        Ink.Shape(c, heart, Palette.White, 4f, shadow: false);
        using var rim = Ink.Build(b => { b.MoveTo(108, 58); b.QuadTo(176, 90, 244, 58); });
        Ink.Stroke(c, rim, 5, Palette.Alpha(Palette.Ink, 0.35f));
        // the bulb: round when released, squashed and wider when pressed, with puffs of air
        using var valve = Ink.RoundRect(bx - 20, by - ry - 26, 40, 36, 12);
        Ink.Shape(c, valve, Palette.Steel, line * 0.8f);
        using var bulb = Ink.Oval(bx, by, rx, ry);
        Ink.Shape(c, bulb, Palette.LilacDeep, line);
        using var ridge = Ink.Build(b =>
        {
            b.MoveTo(bx - rx * 0.55f, by + ry * 0.2f);
            b.QuadTo(bx, by + ry * 0.55f, bx + rx * 0.55f, by + ry * 0.2f);
        });
        Ink.Stroke(c, ridge, 5, Palette.Alpha(Palette.Ink, 0.4f));
        if (!squeezed) return;
        foreach (var (x, y, r) in new[] { (20f, 120f, 13f), (46f, 98f, 16f), (80f, 110f, 12f) })
        {
            using var puff = Ink.Circle(x, y, r);
            Ink.Shape(c, puff, Palette.White, 4, shadow: false);
        }
    }

    /// <summary>The instruments' cabinet: an opaque tall panel with a shelf under each of its three plates.</summary>
    private static void TrayCabinet(SKCanvas c)
    {
        using var body = Ink.RoundRect(8, 8, 284, 856, 56);
        Ink.Shape(c, body, Palette.Lighten(Palette.Sky, 0.55f), 8);
        using var inner = Ink.RoundRect(28, 28, 244, 816, 40);
        Ink.Flat(c, inner, Palette.Cream, 6);
        // a shelf between each two plates (the plates stand 290 apart about the middle)
        foreach (float y in new[] { 295f, 585f })
        {
            using var shelf = Ink.RoundRect(28, y - 9, 244, 18, 9);
            Ink.Flat(c, shelf, Palette.Lighten(Palette.SkyDeep, 0.35f), 5);
        }
    }

    // the cuff and its bulb lying in the tray, turned on its side to fill the slot
    private static void TrayCuff(SKCanvas c)
    {
        c.Save();
        c.Translate(135, 100);
        c.RotateDegrees(-90);
        c.Scale(0.78f);
        c.Translate(-133, -155);
        Cuff(c, squeezed: false);
        c.Restore();
    }

    /// <summary>
    /// A result card a child reads without the numbers: on the left a big face (a smiling green one for a good
    /// reading, a worried one for too high or too low; for the heartbeat the face is a heart), on the right the reading
    /// with a green tick, or an arrow up or down under it.
    /// </summary>
    private static void Result(SKCanvas c, string reading, SKColor tone, int trend, bool heart = false)
    {
        using var card = Ink.RoundRect(8, 8, 304, 180, 36);
        Ink.Shape(c, card, tone, 6);
        using var screen = Ink.RoundRect(24, 24, 272, 148, 26);
        Ink.Flat(c, screen, Palette.Cream, 5);
        bool good = trend == 0;
        const float fx = 92, fy = 98;
        var faceTone = good ? Palette.MintDeep : trend > 0 ? Palette.CoralDeep : Palette.SkyDeep;
        using (var face = heart ? Ink.Heart(fx, fy + 4, 122) : Ink.Circle(fx, fy, 58))
            Ink.Shape(c, face, heart ? Palette.CoralDeep : faceTone, 5, shadow: false);
        Face(c, fx, heart ? fy - 4 : fy, good);

        const float rx = 222;
        float cell = Math.Min(7f, 128 / (reading.Length * 6f - 1));
        BlockFont.DrawCentered(c, reading, rx, 66, cell, Palette.Ink);
        if (good)
        {
            using var tick = Ink.TickPath(rx - 34, 92, 68);
            Ink.Shape(c, tick, Palette.MintDeep, 4, shadow: false);
            return;
        }
        using var arrow = Ink.Build(b =>
        {
            float d = trend, x = rx, y = 128;
            b.MoveTo(x, y - 30 * d);
            b.LineTo(x + 26, y - 2 * d);
            b.LineTo(x + 10, y - 2 * d);
            b.LineTo(x + 10, y + 28 * d);
            b.LineTo(x - 10, y + 28 * d);
            b.LineTo(x - 10, y - 2 * d);
            b.LineTo(x - 26, y - 2 * d);
            b.Close();
        });
        using var round = Ink.Rounded(arrow, 4);
        Ink.Shape(c, round, faceTone, 4, shadow: false);
    }

    // Two eyes and a mouth: a wide smile for good, a small wobbly "oh" for not.
    private static void Face(SKCanvas c, float x, float y, bool good)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Ink.Oval(x + side * 20, y - 12, 7, 10);
            Ink.Fill(c, eye, Palette.Ink);
        }
        using var mouth = good
            ? Ink.Build(b => { b.MoveTo(x - 26, y + 12); b.QuadTo(x, y + 40, x + 26, y + 12); })
            : Ink.Build(b => { b.MoveTo(x - 20, y + 26); b.QuadTo(x - 10, y + 16, x, y + 24); b.QuadTo(x + 10, y + 32, x + 20, y + 22); });
        Ink.Stroke(c, mouth, 7, Palette.Ink);
    }

    /// <summary>A bedside machine with a dark screen (the read-out text sits on it) and a label.</summary>
    private static void Machine(SKCanvas c, float w, float h, SKColor tone, WordSpace label, Language language)
    {
        using var body = Ink.RoundRect(10, 10, w - 20, h - 24, 40);
        Ink.Shape(c, body, tone, 7);
        using var screen = Ink.RoundRect(34, 34, w - 68, h - 120, 24);
        Ink.Flat(c, screen, Palette.Screen, 6);
        Ink.Glow(c, w / 2, 34 + (h - 120) / 2, (w - 68) * 0.45f, Palette.Alpha(Palette.ScreenGlow, 0.18f));
        PaintedWords.Paint(c, label, language, Palette.Ink);
        foreach (var (x, col) in new[] { (w - 110, Palette.Sun), (w - 62, Palette.Coral) })
        {
            using var knob = Ink.Circle(x, h - 52, 16);
            Ink.Shape(c, knob, col, 5, shadow: false);
        }
    }

    private static void BpMachine(SKCanvas c, Language language)
    {
        using var body = Ink.RoundRect(10, 10, 400, 356, 48);
        Ink.Shape(c, body, Palette.Lilac, 7);
        using var dial = Ink.Circle(210, 178, 138);
        Ink.Shape(c, dial, Palette.Cream, 7, shadow: false);
        for (int i = 0; i <= 12; i++)
        {
            float a = (150f + i * 20f) * MathF.PI / 180f;
            float r0 = i % 3 == 0 ? 100 : 112, r1 = 126;
            using var tick = Ink.Capsule(210 + r0 * MathF.Cos(a), 178 + r0 * MathF.Sin(a), 210 + r1 * MathF.Cos(a), 178 + r1 * MathF.Sin(a), i % 3 == 0 ? 8 : 5);
            Ink.Fill(c, tick, i > 9 ? Palette.CoralDeep : Palette.Ink);
        }
        using var hub = Ink.Circle(210, 178, 16);
        Ink.Shape(c, hub, Palette.SteelDeep, 5, shadow: false);
        PaintedWords.Paint(c, BpLabel, language, Palette.Ink);
    }

    private static void BpNeedle(SKCanvas c)
    {
        // the tip stops inside the ring of ticks, well short of the dial's rim (138 from the hub)
        using var needle = Ink.Build(b => { b.MoveTo(20, 40); b.LineTo(31, 150); b.LineTo(9, 150); b.Close(); });
        using var round = Ink.Rounded(needle, 4);
        Ink.Shape(c, round, Palette.CoralDeep, 4, shadow: false);
        using var hub = Ink.Circle(20, 150, 14);
        Ink.Shape(c, hub, Palette.SteelDeep, 4, shadow: false);
    }

    private static void HeldStethoscope(SKCanvas c)
    {
        // Chest piece near the upper right (where the finger holds it), tube down to the ear pieces.
        using (var tube = Ink.Build(b =>
        {
            b.MoveTo(196, 250);
            b.CubicTo(200, 420, 60, 480, 90, 640);
            b.CubicTo(110, 740, 140, 770, 130, 820);
        }))
            Ink.Tube(c, tube, 26, Palette.MintDeep);
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = Ink.Build(b =>
            {
                b.MoveTo(130, 820);
                b.CubicTo(130 + side * 20, 880, 130 + side * 70, 900, 130 + side * 78, 960);
            });
            Ink.Tube(c, arm, 18, Palette.SteelDeep);
            using var ear = Ink.Circle(130 + side * 78, 970, 17);
            Ink.Shape(c, ear, Palette.Coral, 5, shadow: false);
        }
        using var yoke = Ink.Circle(130, 820, 18);
        Ink.Shape(c, yoke, Palette.Steel, 5, shadow: false);
        ChestPiece(c, 196, 196, 62);
    }

    private static void ChestPiece(SKCanvas c, float x, float y, float r)
    {
        using var stem = Ink.RoundRect(x - r * 0.22f, y + r * 0.6f, r * 0.44f, r * 0.75f, r * 0.18f);
        Ink.Shape(c, stem, Palette.SteelDeep, 5, shadow: false);
        using var outer = Ink.Circle(x, y, r);
        Ink.Shape(c, outer, Palette.Steel, 7);
        using var face = Ink.Circle(x, y, r * 0.68f);
        Ink.Shape(c, face, Palette.Sky, 5, shadow: false);
        using var heart = Ink.Heart(x, y + r * 0.04f, r * 0.62f);
        Ink.Shape(c, heart, Palette.Coral, 4, shadow: false);
    }

    private static void TrayStethoscope(SKCanvas c)
    {
        using (var loop = Ink.Build(b =>
        {
            b.MoveTo(190, 150);
            b.CubicTo(260, 40, 110, 10, 70, 70);
            b.CubicTo(30, 130, 80, 210, 150, 190);
        }))
            Ink.Tube(c, loop, 22, Palette.MintDeep);
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = Ink.Build(b => { b.MoveTo(150, 190); b.QuadTo(150 + side * 30, 200, 150 + side * 44, 222); });
            Ink.Tube(c, arm, 14, Palette.SteelDeep);
            using var ear = Ink.Circle(150 + side * 44, 222, 12);
            Ink.Shape(c, ear, Palette.Coral, 4, shadow: false);
        }
        ChestPiece(c, 200, 160, 48);
    }

    /// <summary>A heart trace that repeats left to right (its ends meet at the base line).</summary>
    private static void Trace(SKCanvas c)
    {
        using var glow = Ink.Build(b =>
        {
            b.MoveTo(0, 72);
            foreach (float x0 in new[] { 0f, 256f })
            {
                b.LineTo(x0 + 70, 72); b.LineTo(x0 + 84, 62); b.LineTo(x0 + 96, 72);
                b.LineTo(x0 + 110, 72); b.LineTo(x0 + 122, 84); b.LineTo(x0 + 136, 16);
                b.LineTo(x0 + 150, 110); b.LineTo(x0 + 162, 72); b.LineTo(x0 + 190, 72);
                b.LineTo(x0 + 206, 58); b.LineTo(x0 + 222, 72); b.LineTo(x0 + 256, 72);
            }
        });
        // drawn at 440 × 110 on the monitor: as heavy as the kit's outlines there, with a soft glow round it
        Ink.Stroke(c, glow, 24, Palette.Alpha(Palette.ScreenGlow, 0.3f));
        Ink.Stroke(c, glow, 10, Palette.ScreenGlow);
    }
}
