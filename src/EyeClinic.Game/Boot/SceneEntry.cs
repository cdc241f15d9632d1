using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Boot;

/// <summary>One scene of the build: the name it is loaded by, its build index and the builder that makes its objects.</summary>
/// <param name="Name">The name <c>LoadScene</c> uses; unique among the game's scenes.</param>
/// <param name="BuildIndex">Its place in the build order; 0 is the scene the game starts in. Unique.</param>
/// <param name="Build">Makes the scene's objects, as scene data would hold them.</param>
public sealed record SceneEntry(string Name, int BuildIndex, Action<SceneBuilder> Build);
