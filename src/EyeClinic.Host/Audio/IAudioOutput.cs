namespace EyeClinic.Host.Audio;

/// <summary>Where sources are mirrored to the speakers. The host keeps the playing state itself.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void SetVolume(AudioSource source);
}
