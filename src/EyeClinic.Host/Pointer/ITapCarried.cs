namespace EyeClinic.Host.Pointer;

/// <summary>
/// A behaviour whose object can be carried by two taps as well as by a drag: a tap picks it up, it follows the
/// pointer with no button held, and the next tap puts it down there. Only objects that say so now are carried:
/// a tool whose tap already does something of its own (a cuff squeezed, a pair of glasses put on) says no.
/// </summary>
public interface ITapCarried
{
    /// <summary>True while a tap on the object should pick it up; asked at the tap's release and every frame it is carried.</summary>
    bool CarriesOnTap { get; }

    /// <summary>True for a place that takes this object (the keys' focus goes there first once it is picked up).</summary>
    bool Takes(EyeClinic.Host.Objects.GameObject place) => false;

    /// <summary>True for a tool that works by strokes on and off its place (a tissue): the keys' focus rubs it across.</summary>
    bool Rubs => false;
}
