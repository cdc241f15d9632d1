using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// One eye for the eye painter: iris colour, skin around it, lashes; Opening from 0 (shut) to 1 (held wide),
/// Redness from 0 (clear) to 1 (sore, with veins), an optional tinted lens over the iris.
/// </summary>
public sealed record EyeLook(SKColor Iris, SKColor Skin, bool Lashes = true, float Opening = 0.8f, float Redness = 0f, SKColor? Lens = null);
