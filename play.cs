// Plays the game: builds it in Release first when anything it is built from changed since the last build (or it
// was never built), else starts the built program at once, with the options given after "--". A plain
// "dotnet run --project" spends over a second checking every project even when nothing changed.
//
//   dotnet run play.cs [-- options]
using System.Diagnostics;

string root = AppContext.GetData("EntryPointFileDirectoryPath") as string ?? Environment.CurrentDirectory;
string project = Path.Combine(root, "src", "EyeClinic.Desktop");
string output = Path.Combine(project, "bin", "Release", "net10.0");
string program = Path.Combine(output, OperatingSystem.IsWindows() ? "eyeclinic.exe" : "eyeclinic");
// written after each build this starts, so a build that left the program's file as it was still counts
string stamp = Path.Combine(project, "obj", "play.stamp");

if (!File.Exists(program) || !File.Exists(stamp) || NewestInput(root) > File.GetLastWriteTimeUtc(stamp))
{
    var build = Process.Start(new ProcessStartInfo("dotnet", ["build", project, "-c", "Release", "-nologo", "-v", "q"]) { UseShellExecute = false })!;
    build.WaitForExit();
    if (build.ExitCode != 0) return build.ExitCode;
    Directory.CreateDirectory(Path.GetDirectoryName(stamp)!);
    File.WriteAllText(stamp, "");
}

// Ctrl+C reaches the game as well; this waits for it to end and hands on its exit status
Console.CancelKeyPress += (_, e) => e.Cancel = true;
var start = new ProcessStartInfo(program) { UseShellExecute = false };
foreach (var a in args) start.ArgumentList.Add(a);
using var game = Process.Start(start)!;
game.WaitForExit();
return game.ExitCode;

// the newest change among the sources and build files: files under src/ (leaving out build outputs) and the
// settings at the top, a folder's own time catching a file taken out of it
static DateTime NewestInput(string root)
{
    var newest = DateTime.MinValue;
    foreach (var name in new[] { "Directory.Build.props", "Directory.Packages.props", "global.json", ".editorconfig", "NuGet.config", "nuget.config" })
    {
        var f = Path.Combine(root, name);
        if (File.Exists(f)) newest = Max(newest, File.GetLastWriteTimeUtc(f));
    }
    var folders = new Stack<string>();
    folders.Push(Path.Combine(root, "src"));
    while (folders.Count > 0)
    {
        var dir = folders.Pop();
        newest = Max(newest, Directory.GetLastWriteTimeUtc(dir));
        foreach (var f in Directory.EnumerateFiles(dir)) newest = Max(newest, File.GetLastWriteTimeUtc(f));
        foreach (var d in Directory.EnumerateDirectories(dir))
        {
            var name = Path.GetFileName(d);
            if (name is "bin" or "obj") continue;
            folders.Push(d);
        }
    }
    return newest;
}

static DateTime Max(DateTime a, DateTime b) => a > b ? a : b;
