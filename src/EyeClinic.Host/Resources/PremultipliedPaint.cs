namespace EyeClinic.Host.Resources;

/// <summary>
/// Paints a sprite's picture straight into memory the caller owns, scaled to width × height (at most the sprite's
/// own size; smaller for a picture drawn smaller): width × height × 4 bytes of RGBA premultiplied by alpha, top
/// row first, at <paramref name="pixels"/>. What a graphics upload wants, with no copy kept anywhere.
/// </summary>
public delegate void PremultipliedPaint(nint pixels, int width, int height);
