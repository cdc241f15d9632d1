using EyeClinic.Desktop.Cli;

namespace EyeClinic.Desktop.Driver;

/// <summary>The review tools: every picture as PNG with a contact sheet, every sound as WAV.</summary>
public static class AssetExport
{
    public static int Run(Options o) { _ = o; Console.Error.WriteLine("eyeclinic: gallery not ready"); return 2; }
}
