using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// One instrument that the player carries out of its slot with the drag base, as its screen's table lists it: the
/// slot it lies in, its object's name (scripts and tests find it by it), its picture, its collider, where in the slot
/// it rests, and the instrument behaviour with its own fields, filled once every screen's pieces exist.
/// </summary>
/// <param name="Slot">The slot's index in the order of use (<see cref="TransplantSlots"/>).</param>
/// <param name="Name">The instrument object's name.</param>
/// <param name="Sprite">Its picture, in the slot and in the hand.</param>
/// <param name="Collider">The size of its collider, centred on the picture.</param>
/// <param name="At">Its rest place in the slot, which is also where it flies back to.</param>
/// <param name="Add">Adds the instrument behaviour to the object.</param>
/// <param name="Fill">Fills the behaviour's own fields from the scene's pieces (may be null).</param>
internal sealed record ToolRow(int Slot, string Name, string Sprite, Vector2 Collider, Vector2 At,
    Func<GameObject, Behaviour> Add, Action<SceneBuilder, TransplantParts, Behaviour>? Fill)
{
    /// <summary>A row whose instrument behaviour is T, with fill for T's own fields.</summary>
    public static ToolRow Of<T>(int slot, string name, string sprite, Vector2 collider,
        Action<SceneBuilder, TransplantParts, T>? fill = null, Vector2 at = default) where T : Behaviour, new() =>
        new(slot, name, sprite, collider, at, go => go.AddComponent<T>(), fill == null ? null : (b, p, t) => fill(b, p, (T)t));
}
