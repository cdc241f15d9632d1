namespace EyeClinic.Game.Services;

/// <summary>
/// The child's stickers: one for every stage a patient finishes and a medal for both routes of a patient, kept in
/// the settings store under "sticker_" + patient + "_" + stage (1 once won). A fresh store has none; a damaged one
/// is the store's to recover, and a sticker it lost is simply won again.
/// </summary>
public static class StickerBook
{
    /// <summary>The stages that give a sticker, in the order of the routes: the check-up, then the transplant.</summary>
    public static readonly string[] Stages = { "vitals", "direction", "cleaning", "chart", "glasses", "transplant" };

    /// <summary>The medal for both routes of a patient.</summary>
    public const string Finale = "finale";

    /// <summary>The patients whose pages the book has: those the selection screen offers.</summary>
    public static readonly int[] Patients = { 1, 2 };

    /// <summary>The settings key of a patient's sticker for a stage.</summary>
    public static string Key(int patient, string stage) => MyConstants.STICKER_PREFIX + patient + "_" + stage;

    /// <summary>The picture of a stage's sticker.</summary>
    public static string Picture(string stage) => EyeClinic.Content.Pictures.Stickers.Sticker(stage);

    /// <summary>True once the patient has the stage's sticker.</summary>
    public static bool Has(int patient, string stage) => MyUtils.GetBool(Key(patient, stage));

    /// <summary>Gives the sticker; true when it is new. One already won is not stored again.</summary>
    public static bool Award(int patient, string stage)
    {
        if (Has(patient, stage)) return false;
        MyUtils.SetBool(Key(patient, stage), true);
        return true;
    }

    /// <summary>True when both routes of the patient are finished: the check-up's last stage and the transplant.</summary>
    public static bool BothRoutesDone(int patient) => Has(patient, "glasses") && Has(patient, "transplant");

    /// <summary>How many stickers the book holds, medals included.</summary>
    public static int Count()
    {
        int n = 0;
        foreach (int p in Patients)
        {
            foreach (var s in Stages) if (Has(p, s)) n++;
            if (Has(p, Finale)) n++;
        }
        return n;
    }
}
