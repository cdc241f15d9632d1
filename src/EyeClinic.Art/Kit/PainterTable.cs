using EyeClinic.Art.Painters;

namespace EyeClinic.Art.Kit;

/// <summary>Every built-in painter, gathered from the painter groups in a stable order.</summary>
internal sealed class PainterTable
{
    /// <summary>The painters; a path appears once.</summary>
    public IReadOnlyList<PainterEntry> Entries { get; } =
        ShellArt.Entries()
            .Concat(RoomArt.Entries())
            .Concat(CommonArt.Entries())
            .Concat(FeedbackArt.Entries())
            .Concat(CleaningArt.Entries())
            .Concat(ChartArt.Entries())
            .Concat(LensArt.Entries())
            .Concat(WireArt.Entries())
            .Concat(LensStageArt.Entries())
            .Concat(PatientArt.Entries())
            .Concat(AdTipArt.Entries())
            .Concat(FontArt.Entries())
            .Concat(AppIconArt.Entries())
            .Concat(SettingsIconArt.Entries())
            .Concat(TransplantToolArt.Entries())
            .Concat(TransplantMarkArt.Entries())
            .Concat(TransplantEyeArt.Entries())
            .Concat(StickerArt.Entries())
            .ToArray();
}
