using EyeClinic.Host;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// The game as built for one run: the host with its first scene, what drives it, where its pictures and sounds
/// come from, and (for a windowed run) the first scene's pictures being made ahead.
/// </summary>
internal sealed record StartedRun(GameHost Host, RunDrivers Drivers, AssetSources Assets, Rendering.PicturePrepainter? Pictures);
