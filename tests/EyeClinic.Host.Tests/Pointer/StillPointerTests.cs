/*
 * Changes one thing in a scene of overlapping images while the pointer stays put, and checks that
 * hovering follows. The theory first lets the pointer settle on A, then applies the change named
 * by its case, steps two more frames at the same spot and compares the hovered object and the
 * enter and exit events. A second test covers the opposite situation, where nothing changes and no
 * further event may come.
 */
using System.Numerics;
using EyeClinic.Host.UI;
using static EyeClinic.Host.UI.PointerEventKind;

namespace EyeClinic.Host.Tests.Pointer;

/// <summary>
/// A pointer standing still does not look again under itself while nothing changed; whatever changes under it
/// must still be found, with its enter and exit.
/// </summary>
public class StillPointerTests
{
    /// <summary>
    /// Each row holds the change and the name of the object hovered afterwards, or null for none.
    /// The first text is also the key of the switch in the test, so both must be spelled alike; an
    /// unmatched one would change nothing and leave A hovered.
    /// </summary>
    public static TheoryData<string, string?> Changes => new()
    {
        { "an image moves under it", "B" },
        { "the image under it moves away", "F" },   // the lower canvas shows through
        { "a parent brings an image under it", "C" },
        { "an image is switched on under it", "D" },
        { "the image under it is switched off", "F" },   // the lower canvas shows through
        { "the image under it stops being a target", "F" },   // the lower canvas shows through
        { "the image under it is disabled", "F" },   // the lower canvas shows through
        { "a new image is made over it", "New" },
        { "an image under it is put last", "E" },
        { "a canvas is sorted on top", "F" },
        { "the screen changes size", null },
        { "the image under it is destroyed", "F" },   // the lower canvas shows through
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatChangesUnderAStillPointer_IsFound_WithItsEnterAndExit(string change, string? expected)
    {
        var fx = new UiFixture();
        var e = fx.Image("E", 0, 0, 300, 300);              // below A until it is put last
        var a = fx.Image("A", 0, 0);
        var b = fx.Image("B", 400, 0);
        var group = fx.Group("Group");
        // Keeps C 600 units above the pointer until the group is moved back to zero. C then covers
        // A, because its group is a later sibling.
        group.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 600);
        var c = fx.Image("C", 0, 0, 100, 100, group);       // at the pointer once the group comes down
        var d = fx.Image("D", 0, 0);
        d.gameObject.SetActive(false);
        var otherCanvas = fx.Host.CreateObject("Low", null, new RectTransform()).AddComponent<Canvas>();
        // Puts F beneath the main canvas, so it is reached only when both A and E are out of the
        // way or this order is raised.
        otherCanvas.sortingOrder = -5;
        var f = fx.Image("F", 0, 0, 100, 100, otherCanvas.gameObject);
        foreach (var img in new[] { a, b, c, d, e, f }) fx.Bind(img.gameObject, PointerEnter, PointerExit);

        fx.Pointer(0, 0, false);
        fx.Pointer(0, 0, false);
        Assert.Same(a.gameObject, fx.Host.Pointer.Hovered);
        // Drops A's first enter, so that the final comparison holds only what the change caused.
        fx.Calls.Clear();

        switch (change)
        {
            case "an image moves under it": b.rectTransform.anchoredPosition = Vector2.Zero; break;
            // E also covers the pointer and would be found before F, so the cases that expect F
            // through a gap take E out along with A.
            case "the image under it moves away": a.rectTransform.anchoredPosition = new Vector2(700, 0); e.gameObject.SetActive(false); break;
            case "a parent brings an image under it": group.GetComponent<RectTransform>()!.anchoredPosition = Vector2.Zero; break;
            case "an image is switched on under it": d.gameObject.SetActive(true); break;
            case "the image under it is switched off": a.gameObject.SetActive(false); e.gameObject.SetActive(false); break;
            case "the image under it stops being a target": a.raycastTarget = false; e.raycastTarget = false; break;
            case "the image under it is disabled": a.enabled = false; e.enabled = false; break;
            // Bound straight away, as its enter would otherwise leave no entry in the list.
            case "a new image is made over it": fx.Bind(fx.Image("New", 0, 0).gameObject, PointerEnter, PointerExit); break;
            case "an image under it is put last": e.transform.SetAsLastSibling(); break;
            case "a canvas is sorted on top": otherCanvas.sortingOrder = 5; break;
            // The pointer stays at pixel (960, 540), which is outside a 900 × 500 screen, so
            // nothing is hovered and only A's exit is heard.
            case "the screen changes size": fx.Host.Screen.Resize(900, 500); break;
            case "the image under it is destroyed": fx.Host.Destroy(a.gameObject); fx.Host.Destroy(e.gameObject); break;
        }
        fx.Pointer(0, 0, false);
        // A second still frame must add nothing; a repeated enter or exit would break the exact
        // comparison below.
        fx.Pointer(0, 0, false);

        Assert.Equal(expected, fx.Host.Pointer.Hovered?.name);
        // Compares the remembered hover with a fresh search at the same point, so a stale result
        // cannot pass.
        Assert.Equal(fx.Host.Pointer.RaycastUI(UiFixture.Centre)?.gameObject, fx.Host.Pointer.Hovered);
        var want = new List<string>();
        // an object switched off or destroyed hears no more events, its exit included
        if (change is not ("the image under it is destroyed" or "the image under it is switched off")) want.Add("A.PointerExit");
        // The exit of the old object comes before the enter of the new one: for the first case the
        // list is A.PointerExit, B.PointerEnter.
        if (expected != null) want.Add($"{expected}.PointerEnter");
        Assert.Equal(want, fx.Calls);
    }

    [Fact]
    public void NothingChanging_KeepsTheSameObject_WithoutNewEvents()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0);
        fx.Bind(a.gameObject, PointerEnter, PointerExit);
        // Five frames at one spot, but only the first brings an enter.
        for (int i = 0; i < 5; i++) fx.Pointer(0, 0, false);
        Assert.Same(a.gameObject, fx.Host.Pointer.Hovered);
        Assert.Equal(new[] { "A.PointerEnter" }, fx.Calls);
    }
}
