using System.Reflection;
using EyeClinic.Host.Audio;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Services;

/// <summary>
/// Makes the sound service with one child object and audio source per sound. Each source's clip is the
/// sound bank's clip of the same name; music is quieter than effects and the lasting sounds loop.
/// </summary>
public static class SoundServiceObject
{
    private static readonly FieldInfo[] SourceFields = typeof(SoundController)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => f.FieldType == typeof(AudioSource))
        .ToArray();

    /// <summary>The names of the service's audio sources, which are also the sound bank's clip names.</summary>
    public static IEnumerable<string> SourceNames => SourceFields.Select(f => f.Name);

    public static SoundController Create(SceneBuilder b)
    {
        var service = b.Create<SoundController>("SoundController");
        foreach (var f in SourceFields)
        {
            var src = b.Create(f.Name, service.transform).AddComponent<AudioSource>();
            src.clip = b.Host.Audio.LoadClip(f.Name);
            src.loop = b.Host.Audio.Loops(f.Name);
            src.volume = f.Name.Contains("Music") ? 0.45f : 0.9f;
            f.SetValue(service, src);
        }
        return service;
    }
}
