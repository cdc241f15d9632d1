using System.Diagnostics;
using EyeClinic.Art;
using EyeClinic.Game.Boot;
using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;

namespace EyeClinic.Bench;

/// <summary>
/// The frame of one scene as the window runs it (the host's step, the ad cover's step, the draw list), headless:
/// bytes allocated per steady frame, the time of the step and of the draw list, the pictures the scene draws
/// with what their textures weigh (RGBA with mipmaps, as the window uploads them), and the number of objects
/// before and after the measured frames (a pool or a scene that keeps growing shows there).
/// </summary>
public static class SceneBench
{
    private const float Frame = 1f / 60f;

    /// <summary>What one scene measured.</summary>
    public sealed record Result(string Scene, double BytesPerFrame, double StepSeconds, double DrawSeconds,
                                int Quads, IReadOnlyList<(int Width, int Height)> Textures, int ObjectsBefore, int ObjectsAfter)
    {
        /// <summary>Bytes of every texture, mipmaps included.</summary>
        public long TextureBytes => Textures.Sum(t => TextureSize(t.Width, t.Height));
    }

    /// <summary>RGBA8 bytes of a texture and its mipmap chain.</summary>
    public static long TextureSize(int w, int h)
    {
        long total = 0;
        while (true)
        {
            total += (long)w * h * 4;
            if (w == 1 && h == 1) return total;
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
        }
    }

    private static readonly EyeClinic.Art.Text.ShapedText Words = new();

    /// <summary>Runs one scene; null when this build has no scene of that name.</summary>
    public static Result? Run(SceneCase c)
    {
        if (!GameBoot.SceneNames.Contains(c.Name)) return null;
        // the art kit gives the sprites their real sizes (it paints nothing here)
        var host = GameBoot.CreateHost(new HostOptions { Seed = 1, NoAds = true, SpriteSource = new ArtKit(log: _ => { }) });
        GameBoot.Start(host, c.Name);
        // words laid out by the real font, as the window draws them (measured, not painted)
        var builder = new DrawListBuilder(host) { HasGlyph = BlockFont.Has, Words = Words };

        var drawn = new HashSet<Sprite>();
        for (int i = 0; i < c.WarmupFrames; i++)
        {
            Frame1(host, builder);
            foreach (ref readonly var q in builder.List.Commands) if (q.Sprite != null) drawn.Add(q.Sprite);
        }
        if (host.Scenes.CurrentName != c.Name)
            throw new InvalidOperationException($"{c.Name} left for {host.Scenes.CurrentName} during its warm-up");

        int objectsBefore = host.AllObjects().Count();
        long stepTicks = 0, drawTicks = 0, quads = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < c.MeasuredFrames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step(Frame);
            long t1 = Stopwatch.GetTimestamp();
            var list = builder.Build();
            long t2 = Stopwatch.GetTimestamp();
            stepTicks += t1 - t0;
            drawTicks += t2 - t1;
            quads += list.Count;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (host.Scenes.CurrentName != c.Name)
            throw new InvalidOperationException($"{c.Name} left for {host.Scenes.CurrentName} while measured");

        double f = c.MeasuredFrames, tick = Stopwatch.Frequency;
        return new Result(c.Name, bytes / f, stepTicks / tick / f, drawTicks / tick / f, (int)(quads / f),
                          drawn.Select(s => (s.Width, s.Height)).ToList(), objectsBefore, host.AllObjects().Count());
    }

    private static void Frame1(GameHost host, DrawListBuilder builder)
    {
        host.Step(Frame);
        builder.Build();
    }
}
