namespace EyeClinic.Game.Boot;

/// <summary>
/// Marks a static class as a scene's builder: it has <c>public static void Build(SceneBuilder b)</c>.
/// Scenes are found by this attribute, so each stage registers itself where it is written.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SceneAttribute : Attribute
{
    public SceneAttribute(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }

    public string Name { get; }
    public int BuildIndex { get; }
    /// <summary>A value handed to a builder that makes several scenes (e.g. the patient of a transplant scene).</summary>
    public int Variant { get; init; }
}
