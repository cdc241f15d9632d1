namespace EyeClinic.Host.Audio;

/// <summary>Where the sound clips come from (the art kit's synthesized bank).</summary>
public interface IClipSource
{
    /// <summary>The clip for a sound's name, or null when there is none.</summary>
    AudioClip? Find(string name);

    /// <summary>True for sounds that should loop while their action lasts (music, water, hum).</summary>
    bool Loops(string name);
}
