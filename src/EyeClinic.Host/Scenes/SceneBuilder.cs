using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Scenes;

/// <summary>
/// What a scene's builder gets: a way to make the scene's objects. Behaviours of objects made here get Awake
/// and OnEnable only after the builder has returned, so their fields are filled first, as scene data would be.
/// </summary>
public sealed class SceneBuilder
{
    public SceneBuilder(GameHost host, string sceneName) { Host = host; SceneName = sceneName; }

    public GameHost Host { get; }
    public string SceneName { get; }

    /// <summary>Makes an object under parent (a root when null).</summary>
    public GameObject Create(string name, Transform? parent = null) => Host.CreateObject(name, parent);

    /// <summary>Makes an object with a component of type T and returns the component.</summary>
    public T Create<T>(string name, Transform? parent = null) where T : Component, new() =>
        Host.CreateObject(name, parent).AddComponent<T>();
}
