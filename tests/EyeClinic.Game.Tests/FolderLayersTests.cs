/*
 * Reads C# source as text and reports which folders of the game use which, and where such a use
 * breaks the layers or closes a circle. Both tests take the same path: FolderGraph.Edges turns
 * pairs of path and text into uses between folders, and FolderGraph.Faults turns those into
 * messages. The theory feeds it small made-up sources to pin down what counts as a use, and the
 * fact then applies it to the real source tree. That second test reads from disk, so it needs the
 * repository around the test output, not only the built assemblies.
 */
namespace EyeClinic.Game.Tests;

/// <summary>
/// The game's folders stay in layers (Kit, Services, Common, Shell, the stages, Boot) with no circle between any
/// two folders, so a menu never reaches into a stage and a shared part never into what uses it.
/// </summary>
public class FolderLayersTests
{
    private static List<string> FaultsOf(params (string Path, string Text)[] files) => FolderGraph.Faults(FolderGraph.Edges(files));

    /// <summary>
    /// Each row holds the reason shown on failure, the sources, and the complete list of expected
    /// messages, so the wording FolderGraph gives a fault is fixed here too. In the first row
    /// Kit/A.cs names Star through its using, which is one fault, and Star names Kit.A back, which
    /// closes the circle and adds a second.
    /// </summary>
    public static TheoryData<string, (string, string)[], string[]> Cases => new()
    {
        {
            "a using one way and a relative name back make a circle, and Kit may not use Common",
            new[]
            {
                ("Kit/A.cs", "using EyeClinic.Game.Common;\nnamespace EyeClinic.Game.Kit;\nclass A { Star s; }"),
                ("Common/Star.cs", "namespace EyeClinic.Game.Common;\nclass Star { Kit.A a; }"),
            },
            new[] { "Kit uses Common (Kit/A.cs)", "circle: Common -> Kit -> Common (Common/Star.cs, Kit/A.cs)" }
        },
        {
            "a fully qualified name, also inside an interpolated string's hole, is a use",
            new[]
            {
                ("Shell/Menu.cs", "namespace EyeClinic.Game.Shell;\nclass Menu { string s = $\"{EyeClinic.Game.Checkup.Vitals.Tool.Size}\"; }"),
                ("Checkup/Vitals/Tool.cs", "namespace EyeClinic.Game.Checkup.Vitals;\nclass Tool { public static int Size; }"),
            },
            new[] { "Shell uses Checkup.Vitals (Shell/Menu.cs)" }
        },
        {
            "a plain name declared in the enclosing folder ties a child folder to its parent",
            new[]
            {
                ("Transplant/Director.cs", "using EyeClinic.Game.Transplant.Patient;\nnamespace EyeClinic.Game.Transplant;\nclass Director { Eye e; }"),
                ("Transplant/Patient/Eye.cs", "namespace EyeClinic.Game.Transplant.Patient;\nclass Eye { Director d; }"),
            },
            new[] { "circle: Transplant -> Transplant.Patient -> Transplant (Transplant/Director.cs, Transplant/Patient/Eye.cs)" }
        },
        {
            "names in comments and in string literals are not uses",
            new[]
            {
                ("Common/Mood.cs", "namespace EyeClinic.Game.Common;\n// after Shell.Menu\n/* Menu */\nclass Mood { string a = \"Shell.Menu\", b = @\"Menu \"\" Shell.Menu\"; char c = '\"'; }"),
                ("Shell/Menu.cs", "using EyeClinic.Game.Common;\nnamespace EyeClinic.Game.Shell;\nclass Menu { Mood m; }"),
            },
            Array.Empty<string>()
        },
        {
            "the stages may not use each other, and a new top folder needs a layer",
            new[]
            {
                ("Checkup/Chart/Board.cs", "using EyeClinic.Game.Transplant;\nnamespace EyeClinic.Game.Checkup.Chart;\nclass Board { Director d; }"),
                ("Transplant/Director.cs", "namespace EyeClinic.Game.Transplant;\nclass Director { Extras.Toy t; }"),
                ("Extras/Toy.cs", "namespace EyeClinic.Game.Extras;\nclass Toy { }"),
            },
            new[] { "Checkup.Chart uses Transplant (Checkup/Chart/Board.cs)", "Extras is in no layer (Transplant/Director.cs)" }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Faults_NameEachWrongDirectionAndEachCircle(string why, (string, string)[] files, string[] expected)
    {
        // Sorting both sides makes the order of the faults irrelevant, while a missing, extra or
        // repeated fault still fails. An empty expected list therefore demands no faults.
        Assert.True(expected.OrderBy(f => f, StringComparer.Ordinal).SequenceEqual(FaultsOf(files).OrderBy(f => f, StringComparer.Ordinal)),
            why + ": " + string.Join(" | ", FaultsOf(files)));
    }

    [Fact]
    public void TheGamesFolders_UseOnlyLowerLayers_WithNoCircle()
    {
        var root = Path.Combine(RepoRoot(), "src", "EyeClinic.Game");
        // Build output is recognised by the path below the root only, so a checkout that itself
        // lies under a folder named bin still has its sources read.
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar).Any(p => p is "obj" or "bin"))
            .Select(f => (Path.GetRelativePath(root, f), File.ReadAllText(f)))
            .ToList();
        var edges = FolderGraph.Edges(files);
        // the reading must see the game's real uses, or an empty graph would pass
        Assert.Contains(edges, e => e.From == "Boot" && e.To == "Checkup.Vitals");
        // This second probe covers a child folder using its parent, a tie that can come from a
        // plain name without a using. Renaming either probed folder means changing these lines.
        Assert.Contains(edges, e => e.From == "Transplant.Scene" && e.To == "Transplant");
        var faults = FolderGraph.Faults(edges);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static string RepoRoot()
    {
        // Climbs from the test's output folder to the first one holding the solution file; Parent
        // is null at the top of the drive, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "EyeClinic.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no repository root above " + AppContext.BaseDirectory);
    }
}
