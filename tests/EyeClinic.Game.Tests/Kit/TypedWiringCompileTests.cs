/*
 * Compiles small C# snippets in memory with Roslyn and checks which errors come out; nothing is
 * emitted or run. Each row of Snippets is put behind the shared Head, Compile turns the text into
 * a list of errors, and the theory compares that list with the row's expected error id. The row
 * without an id is the control: it shows that the usings and references resolve, so the errors in
 * the other rows come from the wiring.
 */
using EyeClinic.Game.Kit;
using EyeClinic.Host;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace EyeClinic.Game.Tests.Kit;

/// <summary>
/// Buttons, pointer bindings and delayed calls name their operations as method groups, so a renamed or
/// mistyped operation must stop the build. A builder snippet is compiled against the game's own assemblies.
/// </summary>
public class TypedWiringCompileTests
{
    /// <summary>
    /// The usings must precede the snippet's types. The blank last line leaves a line break at the
    /// end, so the snippet starts on a line of its own.
    /// </summary>
    private const string Head = """
        using System.Numerics;
        using EyeClinic.Game.Kit;
        using EyeClinic.Game.Shell.MainMenu;
        using EyeClinic.Game.Shell.Selection;
        using EyeClinic.Game.Checkup.Vitals;
        using EyeClinic.Host.Objects;
        using EyeClinic.Host.Scenes;
        using EyeClinic.Host.UI;

        """;

    /// <summary>
    /// A null id means the snippet must compile. CS1061 is a member its type lacks, CS0103 an
    /// unqualified name not in scope, and CS1503 an argument that does not convert. The last row
    /// drops the trailing 1 that the first row passes with selection.Play, so the method group no
    /// longer fits. Renaming an operation used in the first row means changing it here as well.
    /// </summary>
    public static TheoryData<string, string, string?> Snippets => new()
    {
        // what the scenes write: it compiles
        { "the operations as they are", """
            static class S
            {
                static void Build(SceneBuilder b, Transform parent, MainMenuManager menu, SelectioManager selection, ThermometerTool tool)
                {
                    SceneKit.IconButton(b, "Play", parent, "UI/play", Vector2.Zero, 200, menu.Play_button);
                    SceneKit.IconButton(b, "Play", parent, "UI/play", Vector2.Zero, 200, selection.Play, 1);
                    Bind.Pointer(tool, beginDrag: tool.ObjectBeginDrag, up: tool.ObjectPointerUp);
                    tool.GetComponent<Button>()!.OnClick(menu.RU_button);
                }
            }
            class Blinker : Behaviour
            {
                public override void Start() => InvokeRepeating(Blink, 1f, 2f);
                private void Blink() { }
            }
            """, null },
        { "a button's renamed operation", """
            static class S
            {
                static void Build(SceneBuilder b, Transform parent, MainMenuManager menu) =>
                    SceneKit.IconButton(b, "Play", parent, "UI/play", Vector2.Zero, 200, menu.PlayButton);
            }
            """, "CS1061" },
        { "a pointer binding's renamed operation", """
            static class S
            {
                static void Build(ThermometerTool tool) => Bind.Pointer(tool, beginDrag: tool.ObjectBeginDragged);
            }
            """, "CS1061" },
        { "a delayed call's renamed operation", """
            class Blinker : Behaviour
            {
                public override void Start() => Invoke(Blinks, 1f);
                private void Blink() { }
            }
            """, "CS0103" },
        { "an argument of the wrong type", """
            static class S
            {
                static void Build(SceneBuilder b, Transform parent, SelectioManager selection) =>
                    SceneKit.IconButton(b, "Play", parent, "UI/play", Vector2.Zero, 200, selection.Play, "one");
            }
            """, "CS1503" },
        { "an operation that wants an argument, given none", """
            static class S
            {
                static void Build(SceneBuilder b, Transform parent, SelectioManager selection) =>
                    SceneKit.IconButton(b, "Play", parent, "UI/play", Vector2.Zero, 200, selection.Play);
            }
            """, "CS1503" },
    };

    [Theory]
    [MemberData(nameof(Snippets))]
    public void ABuilderSnippet_CompilesOnlyWhenItsOperationsExist(string what, string code, string? error)
    {
        // A failing row needs its id only somewhere among the errors, so further errors beside it
        // do not matter, whereas the control row allows none.
        var errors = Compile(Head + code);
        if (error == null) Assert.True(errors.Count == 0, what + ": " + string.Join("\n", errors));
        else Assert.True(errors.Exists(e => e.Id == error), $"{what}: expected {error}, got {string.Join("\n", errors)}");
    }

    private static List<Diagnostic> Compile(string code)
    {
        // Roslyn adds no references by itself, not even the core library, so the runtime's own
        // list of assembly paths supplies them.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // The host and game assemblies may already be on that list, so Distinct keeps each path
        // from being referenced twice.
        var references = platform.Concat(new[] { typeof(GameHost).Assembly.Location, typeof(SceneKit).Assembly.Location })
            .Distinct().Select(p => MetadataReference.CreateFromFile(p));
        // Built as a library, a snippet needs no Main method.
        var compilation = CSharpCompilation.Create("Snippet", new[] { CSharpSyntaxTree.ParseText(code) }, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // GetDiagnostics covers syntax as well as the binding of method bodies, where a wrong
        // operation name shows up. Warnings are dropped, so they cannot fail the control row.
        return compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
    }
}
