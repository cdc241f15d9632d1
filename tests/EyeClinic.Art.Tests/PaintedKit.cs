
namespace EyeClinic.Art.Tests;

/// <summary>One kit whose every sprite is painted once, shared by the tests of one class (painting all takes seconds).</summary>
public sealed class PaintedKit
{
    public PaintedKit()
    {
        Kit = new ArtKit(assetRoots: []);
        Parallel.ForEach(Kit.Paths, path => Kit.Find(path)!.Pixels());
    }

    public ArtKit Kit { get; }
}
