using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using static EyeClinic.Game.Transplant.Scene.TransplantKit;
using static EyeClinic.Game.Transplant.Scene.TransplantSlots;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// Puts the instruments into their slots: every screen's table of rows through the slot helper, in slot order, then
/// the two slots that are not drag-base instruments (the forceps and the lens tray); and the syringe row that the face
/// and the eye screen share.
/// </summary>
internal static class TransplantTools
{
    /// <summary>Every drag-base instrument of the route, the screens' tables together, in slot order.</summary>
    public static IEnumerable<ToolRow> Rows =>
        CommonScreen.Tools.Concat(VeinCutScreen.Tools).Concat(EyeScreen.Tools).Concat(VeinJoinScreen.Tools).OrderBy(r => r.Slot);

    public static void Build(SceneBuilder b, TransplantParts p)
    {
        // made in slot order, the forceps in their place among the rows
        bool forceps = false;
        foreach (var row in Rows)
        {
            if (!forceps && row.Slot > Forceps)
            {
                ForcepsTool(b, p, p.Slots[Forceps]);
                forceps = true;
            }
            Tool(b, p, row);
        }
        if (!forceps) ForcepsTool(b, p, p.Slots[Forceps]);
        Lenses(b, p.Slots[TransplantSlots.Lenses]);
    }

    /// <summary>
    /// A syringe: its slot picture is the full syringe, and the three injection pictures are the held ones, under the
    /// hand; target names the area it docks on, pose where it sits there, and the mode what it does (the eye mode
    /// works on the eye screen's new eye).
    /// </summary>
    public static ToolRow Syringe(int slot, string name, string target, Vector3 pose, bool common, bool eye) =>
        ToolRow.Of<ET_Injection>(slot, name, Pictures.Transplant.Syringe(1), new Vector2(2.5f, 0.9f), (b, p, syringe) =>
        {
            syringe.colliderString = target;
            syringe.colliderPosition = pose;
            syringe.colliderRotation = 0;
            syringe.isCommonScene = common;
            syringe.isEyeScene = eye;
            syringe.iris = eye ? p.EyeBallIris : null;
            var hand = syringe.transform.GetChild(0).gameObject;
            hand.GetComponent<SpriteRenderer>()!.enabled = false;
            syringe.injection_1 = Picture(b, "Injection1", hand.transform, Pictures.Transplant.Syringe(1), Vector2.Zero, 11, ToolLayer).gameObject;
            syringe.injection_2 = Picture(b, "Injection2", hand.transform, Pictures.Transplant.Syringe(2), Vector2.Zero, 12, ToolLayer).gameObject;
            syringe.injection_3 = Picture(b, "Injection3", hand.transform, Pictures.Transplant.Syringe(3), Vector2.Zero, 13, ToolLayer).gameObject;
        });

    /// <summary>
    /// The forceps are no drag-base instrument: pressed in their slot they set their arms, which wait beside the face,
    /// on the eye; so they are made here, not from a row.
    /// </summary>
    private static void ForcepsTool(SceneBuilder b, TransplantParts p, GameObject slot)
    {
        var sr = Picture(b, "Forceps", slot.transform, Pictures.Transplant.Forceps, Vector2.Zero, 10, ToolLayer);
        Box(sr.gameObject, new Vector2(2.3f, 1.2f));
        var forceps = sr.gameObject.AddComponent<ET_Forceps>();
        forceps.forcep_top = p.ForcepTop;
        forceps.forcep_bottom = p.ForcepBottom;
        forceps.eyeOpen = p.EyeOpen;
        var tap = Picture(b, "ForcepsHint", sr.transform, Pictures.Transplant.Tap, new Vector2(0.4f, -0.8f), 15, ToolLayer);
        var hint = tap.gameObject.AddComponent<HintWhileCurrent>();
        hint.slot = slot;
        hint.forceps = forceps;
    }

    /// <summary>The lens tray: a column of lenses that are tapped where they lie, not carried, so no drag-base rows.</summary>
    private static void Lenses(SceneBuilder b, GameObject slot)
    {
        for (int l = 0; l < TransplantScene.Lenses; l++)
        {
            var sr = Picture(b, "Lens" + l, slot.transform, Pictures.Transplant.LensIcon(l), new Vector2(0, 2.3f - l * 2.3f), 10, ToolLayer);
            sr.gameObject.AddComponent<CircleCollider2D>().radius = 0.85f;
            sr.gameObject.AddComponent<ET_SelectLense>().lenseNo = l;
        }
    }
}
