using EyeClinic.Art;
using EyeClinic.Desktop.Cli;

namespace EyeClinic.Desktop.Driver;

/// <summary>The review and packaging tools: every picture as PNG with a contact sheet, every sound as WAV with a table of its measured figures, the icons.</summary>
public static class AssetExport
{
    public static int Run(Options o)
    {
        try
        {
            if (o.GalleryDir != null)
            {
                // the words painted into pictures in --lang's language, else English
                var language = EyeClinic.Content.Words.Languages.Find(o.Language) ?? EyeClinic.Content.Words.English.Table;
                int n = Gallery.Write(o.GalleryDir, new ArtKit(language: () => language));
                Console.WriteLine($"wrote {n} pictures and {Path.Combine(o.GalleryDir, "index.png")}");
            }
            if (o.SoundsDir != null)
            {
                int n = SoundExport.Write(o.SoundsDir);
                Console.WriteLine($"wrote {n} sounds under {o.SoundsDir}, their figures in {Path.Combine(o.SoundsDir, SoundExport.TableFile)}");
            }
            if (o.IconsDir != null)
            {
                var files = AppIcon.Write(o.IconsDir);
                Console.WriteLine($"wrote {files.Count} icon files under {o.IconsDir}");
            }
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // the export's own messages name the path and what is wrong with it
            Console.Error.WriteLine($"eyeclinic: {ex.Message}");
            return 2;
        }
    }
}
