namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// The order of the tool slots. Eleven slots come before the eye tubes, which must be slot 11; the forceps come
/// before the new eyeball, and each close-up's last slot is the one that leaves the screen.
/// </summary>
internal static class TransplantSlots
{
    public const int Oxygen = 0, Thermometer = 1, Cuff = 2, SleepSyringe = 3, Camera = 4;
    public const int Scissors = 5, Sucker = 6, Knife = 7;
    public const int Forceps = 8, Dropper = 9, Cotton = 10, EyeTubes = ET_Manager.EyeTubeSlot;
    public const int Dryer = 12, EyeSyringe = 13;
    public const int Gel = 14, Spray = 15;
    public const int Lenses = 16;

    /// <summary>The slots' names, by index.</summary>
    public static readonly string[] Names =
    {
        "OxygenSlot", "ThermometerSlot", "CuffSlot", "SleepSyringeSlot", "CameraSlot",
        "ScissorsSlot", "SuckerSlot", "KnifeSlot",
        "ForcepsSlot", "DropperSlot", "CottonSlot", "EyeTubeSlot",
        "DryerSlot", "EyeSyringeSlot",
        "GelSlot", "SpraySlot",
        "LensSlot",
    };
}
