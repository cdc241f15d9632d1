using System.Globalization;
using Raylib_cs;

namespace PlainRaylib;

/// <summary>
/// Opens the game's window (same size, title and flags, full screen as on a first start), optionally makes textures of the sizes listed in a
/// file (one "width height" a line, with mipmaps, as the game uploads them) and draws each as a quad every frame,
/// for a number of seconds. With EYECLINIC_STARTUP_PROBE set to the launch time (ns since the Unix epoch) it
/// writes the same start-up lines as the game.
/// </summary>
public static class Program
{
    public static unsafe int Main(string[] args)
    {
        double seconds = 1;
        string? textures = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--textures") textures = args[i + 1];
            else { Console.Error.WriteLine($"plain-raylib: unknown option {args[i]}"); return 2; }
        }
        long.TryParse(Environment.GetEnvironmentVariable("EYECLINIC_STARTUP_PROBE"), out long launchedNs);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(1280, 720, "EyeClinic");
        Raylib.SetWindowMinSize(160, 90);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        // the game opens full screen on a first start, as the script's fresh settings make every start
        Raylib.ToggleBorderlessWindowed();

        var list = new List<Texture2D>();
        if (textures != null)
        {
            foreach (var line in File.ReadAllLines(textures))
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2) continue;
                int w = int.Parse(parts[0], CultureInfo.InvariantCulture), h = int.Parse(parts[1], CultureInfo.InvariantCulture);
                var px = new byte[w * h * 4];
                Array.Fill(px, (byte)200);
                fixed (byte* p = px)
                {
                    var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    var tex = Raylib.LoadTextureFromImage(image);
                    Raylib.GenTextureMipmaps(ref tex);
                    Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
                    list.Add(tex);
                }
            }
        }

        var start = DateTime.UtcNow;
        int frames = 0;
        while (!Raylib.WindowShouldClose() && (DateTime.UtcNow - start).TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(51, 64, 89, 255));
            for (int i = 0; i < list.Count; i++)
                Raylib.DrawTexturePro(list[i], new Rectangle(0, 0, list[i].Width, list[i].Height),
                                      new Rectangle(i * 7 % 1280, i * 13 % 720, 64, 64), default, 0, Color.White);
            Raylib.EndDrawing();
            if (frames++ == 0 && launchedNs > 0)
            {
                double ms = (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10_000.0 - launchedNs / 1e6;
                Console.Error.WriteLine(FormattableString.Invariant($"startup first-swap-ms={ms:0.0}"));
                Console.Error.WriteLine(FormattableString.Invariant($"startup whole-frame={1} ms={ms:0.0}"));
            }
        }
        foreach (var t in list) Raylib.UnloadTexture(t);
        if (launchedNs > 0) Console.Error.WriteLine(FormattableString.Invariant($"startup peak-rss-mib={PeakRssMiB():0.0}"));
        Raylib.CloseWindow();
        return 0;
    }

    private static double PeakRssMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return 0;
    }
}
