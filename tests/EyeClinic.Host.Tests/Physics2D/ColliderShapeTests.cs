/*
 * Checks the true outlines of box and circle colliders after position, rotation, scale and offset
 * are applied. Make turns a short text into an object with a collider, so each test case is one
 * readable line. One test asks whether a point lies inside a single collider. The other runs a
 * single physics step on two colliders and reads from a ContactLog whether they touched.
 */
using System.Numerics;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Host.Tests.Physics2D;

public class ColliderShapeTests
{
    /// <summary>
    /// A collider described in one string: "box w h" or "circle r", then optional "at x y", "rot deg",
    /// "scale sx sy", "offset ox oy" and "parent-scale s" (the object under a parent of that uniform scale).
    /// </summary>
    private static Collider2D Make(GameHost host, string name, string shape)
    {
        var parts = shape.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var go = host.CreateObject(name);
        // Stays null until a box or circle word is read, so the shape has to come before "offset",
        // which writes to it. The other words act on the object and may stand anywhere.
        Collider2D c = null!;
        for (int i = 0; i < parts.Length; i++)
        {
            // Reads the k-th number after the current word. The invariant culture keeps "0.5"
            // readable on machines that use a decimal comma.
            float F(int k) => float.Parse(parts[i + k], System.Globalization.CultureInfo.InvariantCulture);
            switch (parts[i])
            {
                // Each case moves i past the numbers it used, and the loop's own step then moves
                // past the word. In "box 2 1 rot 90", i goes from 0 to 2 and then to 3, which is
                // "rot". A new word must add its own count, or its numbers would be taken for
                // words and throw.
                case "box": var b = go.AddComponent<BoxCollider2D>(); b.size = new Vector2(F(1), F(2)); c = b; i += 2; break;
                case "circle": var r = go.AddComponent<CircleCollider2D>(); r.radius = F(1); c = r; i += 1; break;
                case "at": go.transform.localPosition = new Vector3(F(1), F(2), 0); i += 2; break;
                case "rot": go.transform.localRotation = F(1); i += 1; break;
                case "scale": go.transform.localScale = new Vector3(F(1), F(2), 1); i += 2; break;
                case "offset": c.offset = new Vector2(F(1), F(2)); i += 2; break;
                case "parent-scale":
                    var p = host.CreateObject(name + "Parent");
                    p.transform.localScale = new Vector3(F(1), F(1), 1);
                    // Local values are kept so that the parent's scale really takes effect. "box 1
                    // 1 at 1 0 parent-scale 2" thus has its centre at x = 2 and reaches from 1 to
                    // 3, which is why 2.9 is inside and 0.9 is not.
                    go.transform.SetParent(p.transform, keepWorld: false);
                    i += 1; break;
                default: throw new ArgumentException("unknown word " + parts[i]);
            }
        }
        return c;
    }

    /// <summary>
    /// Points sit just inside or outside an expected edge. "circle 0.5 scale 1 3" has a radius of
    /// 0.5 * 3 = 1.5, so 1.4 is in and 1.6 is out along X as well. "circle 0.5 offset 1 0 scale 2
    /// 2" has its centre at x = 2 and a radius of 1, so it covers 1 to 3.
    /// </summary>
    [Theory]
    [InlineData("box 2 1", 0.9f, 0.4f, true)]
    [InlineData("box 2 1", 1.1f, 0f, false)]
    [InlineData("box 2 1", 0f, 0.6f, false)]
    [InlineData("box 2 1 rot 90", 0f, 0.9f, true)]
    [InlineData("box 2 1 rot 90", 0.9f, 0f, false)]
    [InlineData("box 1 1 rot 45", 0.6f, 0f, true)]        // a corner now reaches 0.707
    [InlineData("box 1 1 rot 45", 0.45f, 0.45f, false)]   // inside the unturned square, outside the diamond
    [InlineData("box 1 1 scale 2 1", 0.9f, 0f, true)]
    [InlineData("box 1 1 scale 2 1", 0f, 0.6f, false)]
    [InlineData("box 1 1 offset 1 0 rot 90", 0f, 1f, true)]   // the offset turns with the object
    [InlineData("box 1 1 offset 1 0 rot 90", 1f, 0f, false)]
    [InlineData("box 1 1 at 1 0 parent-scale 2", 2.9f, 0f, true)]
    [InlineData("box 1 1 at 1 0 parent-scale 2", 0.9f, 0f, false)]
    [InlineData("circle 0.5 scale 1 3", 0f, 1.4f, true)]     // radius follows the larger scale and stays round
    [InlineData("circle 0.5 scale 1 3", 1.4f, 0f, true)]
    [InlineData("circle 0.5 scale 1 3", 1.6f, 0f, false)]
    [InlineData("circle 0.5 offset 1 0 scale 2 2", 2.9f, 0f, true)]
    [InlineData("circle 0.5 offset 1 0 scale 2 2", 0.5f, 0f, false)]
    [InlineData("box 1 1 scale 0 0", 0f, 0f, false)]         // scaled to nothing holds nothing
    [InlineData("box 1 1 scale 0 1", 0f, 0f, false)]
    [InlineData("circle 0", 0f, 0f, false)]
    public void OverlapPoint_FollowsPositionRotationScaleAndOffset(string shape, float x, float y, bool inside)
    {
        var host = new GameHost();
        var c = Make(host, "A", shape);
        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
    }

    /// <summary>
    /// Cases lie close to the touching distance. The box at 1.6 with scale 2 falls short, as the
    /// half widths add up to 0.5 + 1 = 1.5, while scale 2.4 gives 1.7. The circle at (0.9, 0.9) is
    /// about 0.566 from the box's corner, so radius 0.5 misses and 0.6 hits.
    /// </summary>
    [Theory]
    [InlineData("box 1 1", "box 1 1 at 0.9 0", true)]
    [InlineData("box 1 1", "box 1 1 at 1.1 0", false)]
    [InlineData("box 1 1 rot 45", "box 1 1 at 1.1 0", true)]
    [InlineData("box 1 1 rot 45", "box 1 1 at 1.1 0.9", false)]   // SAT: corner past the box's corner, not touching
    [InlineData("box 1 1", "box 1 1 at 1.6 0 scale 2 1", false)]
    [InlineData("box 1 1", "box 1 1 at 1.6 0 scale 2.4 1", true)]
    [InlineData("circle 0.5", "circle 0.5 at 0.99 0", true)]
    [InlineData("circle 0.5", "circle 0.5 at 1.01 0", false)]
    [InlineData("box 1 1", "circle 0.5 at 0.9 0.9", false)]        // near the corner but not on it
    [InlineData("box 1 1", "circle 0.6 at 0.9 0.9", true)]
    [InlineData("box 1 1", "circle 0.5 at 0.95 0", true)]
    [InlineData("box 4 4", "circle 0.2", true)]                    // wholly inside
    [InlineData("box 1 1 rot 45", "circle 0.25 at 0.9 0", true)]
    [InlineData("box 1 1", "box 1 1 scale 0 0", false)]
    [InlineData("box 1 1", "circle 0", false)]
    public void Pairs_OverlapByTheirTrueShapes(string a, string b, bool overlap)
    {
        var host = new GameHost();
        var lines = new List<string>();
        // Only A carries a log, so a contact yields one line and not two. The list is shared with
        // the test before the step that fills it.
        Make(host, "A", a).gameObject.AddComponent<ContactLog>().Lines = lines;
        Make(host, "B", b);

        // Runs exactly one physics step whatever the frame time, so a contact can only show up as
        // an enter, never as a stay or an exit.
        host.Physics.StepOnce();

        Assert.Equal(overlap ? new[] { "A enter B/Untagged" } : Array.Empty<string>(), lines);
    }
}
