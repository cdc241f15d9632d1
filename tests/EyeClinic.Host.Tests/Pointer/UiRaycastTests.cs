/*
 * Checks which image RaycastUI finds at a screen point when several overlap. Each test lays out
 * images through UiFixture and asks HitAt directly, without stepping a frame, so the answers must
 * reflect the layout as it stands at the call. Covered are drawing order within a canvas, sorting
 * between canvases, the states that take an image out of the search, and rotated or scaled
 * parents.
 */
using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Pointer;

public class UiRaycastTests
{
    /// <summary>
    /// Takes an offset from the screen centre in pixels and returns the name of the image hit, or
    /// null when there is none.
    /// </summary>
    private static string? HitAt(UiFixture fx, float dx, float dy) =>
        fx.Host.Pointer.RaycastUI(UiFixture.Centre + new Vector2(dx, dy))?.name;

    [Fact]
    public void Topmost_IsTheLastDrawn_LaterSiblingsAndChildrenOverWhatTheyCover()
    {
        var fx = new UiFixture();
        var parent = fx.Image("Parent", 0, 0, 400, 400);
        fx.Image("Child", -100, 0, 100, 100, parent.gameObject);
        fx.Image("Sibling", 100, 0, 200, 100);     // a later sibling of Parent, over its right half

        // Parent reaches 200 units each way, while Child and Sibling reach only 50 up and down, so
        // at y 150 Parent alone is left.
        Assert.Equal("Parent", HitAt(fx, 0, 150));
        Assert.Equal("Child", HitAt(fx, -100, 0));
        Assert.Equal("Sibling", HitAt(fx, 100, 0));
        Assert.Null(HitAt(fx, 500, 0));
    }

    [Fact]
    public void Canvases_AreSearchedFromTheHighestSortingOrder_TheLaterFirstOnATie()
    {
        var fx = new UiFixture();
        fx.Image("OnDefault", 0, 0);
        GameObjectWithImage(fx, "Low", sortingOrder: -1, x: 0);
        GameObjectWithImage(fx, "High", sortingOrder: 3, x: 0);
        GameObjectWithImage(fx, "TieEarly", sortingOrder: 0, x: 300);
        // Both tie canvases have order 0 and an image at x 300, so only the order of creation
        // tells them apart. They are clear of x 0, where orders -1, 0 and 3 compete.
        GameObjectWithImage(fx, "TieLate", sortingOrder: 0, x: 300);

        Assert.Equal("High", HitAt(fx, 0, 0));
        Assert.Equal("TieLate", HitAt(fx, 300, 0));
    }

    /// <summary>
    /// Gives the image a root canvas of its own, so that the sorting order decides and not the
    /// sibling order within one canvas.
    /// </summary>
    private static void GameObjectWithImage(UiFixture fx, string name, int sortingOrder, float x)
    {
        var canvas = fx.Host.CreateObject(name + "Canvas", null, new RectTransform());
        canvas.AddComponent<Canvas>().sortingOrder = sortingOrder;
        fx.Image(name, x, 0, 100, 100, canvas);
    }

    // "Top" lies over "Bottom"; each case changes Top and says which is hit
    [Theory]
    [InlineData("as made", "Top")]
    [InlineData("colour alpha 0", "Top")]
    [InlineData("cross-faded to 0", "Top")]
    [InlineData("not a raycast target", "Bottom")]
    [InlineData("image switched off", "Bottom")]
    [InlineData("object inactive", "Bottom")]
    [InlineData("parent inactive", "Bottom")]
    [InlineData("scaled to nothing", "Bottom")]
    [InlineData("only z scaled to 0", "Top")]
    [InlineData("rotated away", "Bottom")]
    [InlineData("a text label", "Bottom")]
    [InlineData("canvas inactive", null)]
    public void Topmost_CountsOnlyEnabledActiveRaycastTargets_HoweverTransparent(string change, string? expected)
    {
        var fx = new UiFixture();
        fx.Image("Bottom", 0, 0, 300, 300);
        var holder = fx.Group("Holder");
        // Top spans x -150 to 150 and y 50 to 70, so the tested point (100, 60) is inside it and
        // also inside Bottom.
        var top = fx.Image("Top", 0, 60, 300, 20, holder);
        switch (change)
        {
            case "colour alpha 0": top.color = new Color(1, 1, 1, 0); break;
            case "cross-faded to 0": top.CrossFadeAlpha(0, 0, true); break;
            case "not a raycast target": top.raycastTarget = false; break;
            case "image switched off": top.enabled = false; break;
            case "object inactive": top.gameObject.SetActive(false); break;
            case "parent inactive": holder.SetActive(false); break;
            case "scaled to nothing": top.transform.localScale = Vector3.Zero; break;
            case "only z scaled to 0": top.transform.localScale = new Vector3(1, 1, 0); break;
            case "rotated away": top.transform.localRotation = 90; break;   // now a tall thin bar off the point
            case "a text label":
                // Top is taken away so that the label alone covers the point; the hit on Bottom
                // then shows that the text does not count.
                top.gameObject.SetActive(false);
                var label = fx.Host.CreateObject("Label", holder.transform, new RectTransform { anchoredPosition = new(0, 60), sizeDelta = new(300, 20) });
                label.AddComponent<Text>().text = "HELLO";
                break;
            // Bottom is on this canvas as well, so nothing is left to hit.
            case "canvas inactive": fx.CanvasObject.SetActive(false); break;
        }

        Assert.Equal(expected, HitAt(fx, 100, 60));
    }

    [Fact]
    public void AnImageInARotatedAndScaledParent_IsHitWhereItIsDrawn()
    {
        var fx = new UiFixture();
        var holder = fx.Group("Holder");
        holder.transform.localRotation = 90;
        holder.transform.localScale = new Vector3(2, 2, 1);
        fx.Image("Bar", 50, 0, 100, 10, holder);   // 100 × 10 at x 50, turned upright and doubled: x -10..10, y 0..200

        // These points tell the transforms apart. Without the doubling the bar would end at y 100
        // and be only 5 wide to each side, missing (0, 190) and (9, 10). Without the turn it would
        // lie along x and be hit at (60, 0).
        Assert.Equal("Bar", HitAt(fx, 0, 190));
        Assert.Equal("Bar", HitAt(fx, 9, 10));
        Assert.Null(HitAt(fx, 60, 0));
        Assert.Null(HitAt(fx, 0, 210));
    }
}
