using System.Reflection.PortableExecutable;
using EyeClinic.Desktop.Tests.Checkup;

namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>
/// The Release build that the README's run command starts carries the game's own assemblies precompiled, so its
/// first frame does not wait for them to be compiled; the code stays in them for a runtime that refuses the rest.
/// </summary>
public class PrecompiledBuildTests
{
#if !DEBUG
    [Theory]
    [InlineData("eyeclinic.dll")]
    [InlineData("EyeClinic.Host.dll")]
    [InlineData("EyeClinic.Game.dll")]
    [InlineData("EyeClinic.Art.dll")]
    [InlineData("EyeClinic.Content.dll")]
    public void TheReleaseBuild_HasTheGamesOwnAssembliesPrecompiled_AndTheirCode(string file)
    {
        string path = PlayScriptTests.RepoFile("src/EyeClinic.Desktop/bin/Release/net10.0/" + file);
        Assert.True(File.Exists(path), path);
        using var pe = new PEReader(File.OpenRead(path));
        var cor = pe.PEHeaders.CorHeader!;
        Assert.True(cor.ManagedNativeHeaderDirectory.Size > 0, $"{file} is not precompiled");
        Assert.True(pe.HasMetadata);
    }
#endif
}
