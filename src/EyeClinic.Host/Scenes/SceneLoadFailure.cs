namespace EyeClinic.Host.Scenes;

/// <summary>A scene load that did not give a working scene: the name asked for, why, and whether the scene was (half) made.</summary>
public sealed record SceneLoadFailure(string Name, string Reason, bool Built);
