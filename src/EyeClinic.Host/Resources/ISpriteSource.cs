namespace EyeClinic.Host.Resources;

/// <summary>Where sprites come from (the art kit's painters and replacement PNGs).</summary>
public interface ISpriteSource
{
    /// <summary>The sprite for path, or null when nothing paints it.</summary>
    Sprite? Find(string path);

    /// <summary>A visible stand-in for a path nothing paints.</summary>
    Sprite Placeholder(string path);
}
