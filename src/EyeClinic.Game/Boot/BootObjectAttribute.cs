namespace EyeClinic.Game.Boot;

/// <summary>
/// Marks a static class that makes one of the objects that live for the whole run:
/// it has <c>public static void Create(SceneBuilder b)</c>. Lower orders are made first.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BootObjectAttribute : Attribute
{
    public BootObjectAttribute(int order) { Order = order; }

    public int Order { get; }
}
