/*
 * Checks the order that transforms keep against plain lists edited side by side with the host. One
 * test makes random edits from a fixed seed and compares after each round; the others cover mass
 * destruction, changing children during a walk, and transforms that start childless. The lists
 * must be edited just as the host is, so a destroyed object leaves its list at once but is
 * compared only after a Step, when the host has let it go.
 */
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tests.Objects;

/// <summary>
/// Children and roots keep exactly the order a plain list would keep through any mix of moves, reorders and
/// destroys, and a sibling index is always the place in that order.
/// </summary>
public class SiblingOrderTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Takes the lists as the expected order and reads the host in three ways: by walking, by
    /// GetChild and by GetSiblingIndex. Comparing the whole name sequences also catches an extra
    /// child, which the loop, bounded by kids.Count, would pass over.
    /// </summary>
    private static void AssertSameOrder(GameHost host, Transform parent, List<Transform> kids, List<GameObject> roots)
    {
        Assert.Equal(kids.Select(k => k.gameObject.name), parent.children.Select(c => c.gameObject.name));
        for (int i = 0; i < kids.Count; i++)
        {
            Assert.Same(kids[i], parent.GetChild(i));
            Assert.Equal(i, kids[i].GetSiblingIndex());
        }
        Assert.Equal(roots.Select(r => r.name), host.Roots.Select(r => r.name));
        for (int i = 0; i < roots.Count; i++) Assert.Equal(i, roots[i].transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomMovesReordersAndDestroys_KeepThePlainListOrder(int seed)
    {
        // The seed fixes the whole run of operations, so a failing case replays exactly.
        var r = new Random(seed);
        var host = new GameHost();
        var parent = host.CreateObject("Parent").transform;
        var kids = new List<Transform>();
        var roots = new List<GameObject> { parent.gameObject };
        int made = 0;
        // a root other than the parent (which moves among the roots too)
        GameObject OtherRoot()
        {
            // Needs a root besides the parent, since indexing an empty list would throw; callers
            // check roots.Count > 1 first, the parent being always one of the roots.
            var others = roots.Where(g => g != parent.gameObject).ToList();
            return others[r.Next(others.Count)];
        }
        for (int round = 0; round < 300; round++)
        {
            int op = r.Next(8);
            // Creation also steps in while fewer than four objects exist, the parent included, so
            // that destroys can't empty the scene. An operation whose own condition fails matches
            // no branch, and the round only repeats the check.
            if (op == 0 || kids.Count + roots.Count < 4)
            {
                var go = host.CreateObject("O" + made++, r.Next(2) == 0 ? parent : null);
                if (go.transform.parent == null) roots.Add(go); else kids.Add(go.transform);
            }
            else if (op == 1 && kids.Count > 0)
            {
                var t = kids[r.Next(kids.Count)];
                // A child that becomes a root is expected after the existing roots, hence the Add
                // below.
                t.SetParent(null);
                kids.Remove(t);
                roots.Add(t.gameObject);
            }
            else if (op == 2 && roots.Count > 1)
            {
                var go = OtherRoot();
                go.transform.SetParent(parent);
                roots.Remove(go);
                kids.Add(go.transform);
            }
            else if (op == 3 && kids.Count > 0)
            {
                var t = kids[r.Next(kids.Count)];
                t.SetAsLastSibling();
                kids.Remove(t);
                kids.Add(t);
            }
            else if (op == 4 && kids.Count > 0)
            {
                var t = kids[r.Next(kids.Count)];
                t.SetAsFirstSibling();
                kids.Remove(t);
                kids.Insert(0, t);
            }
            else if (op == 5 && kids.Count > 0)
            {
                var t = kids[r.Next(kids.Count)];
                int to = r.Next(kids.Count);
                // The index means the place after the move. With A, B, C and A sent to 2, removing
                // A leaves B, C and inserting at 2 gives B, C, A.
                t.SetSiblingIndex(to);
                kids.Remove(t);
                kids.Insert(Math.Min(to, kids.Count), t);
            }
            else if (op == 6)
            {
                // several destroys in one frame, kids and roots alike
                for (int k = 0; k < 3 && kids.Count > 0; k++)
                {
                    var t = kids[r.Next(kids.Count)];
                    // Dropping it from kids straight away keeps a later pass of this loop from
                    // choosing an object already being destroyed.
                    host.Destroy(t.gameObject);
                    kids.Remove(t);
                }
                if (roots.Count > 1)
                {
                    var go = OtherRoot();
                    host.Destroy(go);
                    roots.Remove(go);
                }
                // The destroyed objects leave the hierarchy only at the end of a frame, so the
                // comparison below would fail without this step.
                host.Step(Frame);
            }
            else if (op == 7 && roots.Count > 1)
            {
                // The parent may be chosen here as well, so its own place among the roots shifts
                // while its children must stay as they were.
                var go = roots[r.Next(roots.Count)];
                go.transform.SetAsLastSibling();
                roots.Remove(go);
                roots.Add(go);
            }
            AssertSameOrder(host, parent, kids, roots);
        }
    }

    [Fact]
    public void ManyChildrenDestroyedInOneFrame_LeaveTheOthersInOrder_AndAnyIndexReadsRight()
    {
        var host = new GameHost();
        var parent = host.CreateObject("Parent").transform;
        var kids = Enumerable.Range(0, 50).Select(i => host.CreateObject("K" + i, parent).transform).ToList();
        // Keeps 1, 4, 7 up to 49, which is 17 of the 50, so gaps of one or two open all along the
        // list.
        foreach (var t in kids.Where((_, i) => i % 3 != 1)) host.Destroy(t.gameObject);
        // before the end of the frame nothing has left
        Assert.Equal(50, parent.childCount);
        host.Step(Frame);

        var left = kids.Where((_, i) => i % 3 == 1).ToList();
        AssertSameOrder(host, parent, left, new List<GameObject> { parent.gameObject });
        // and one added afterwards goes last
        var late = host.CreateObject("Late", parent).transform;
        Assert.Equal(left.Count, late.GetSiblingIndex());
    }

    [Fact]
    public void WalkingChildren_WhileTheyChange_Throws_AsAPlainListDoes()
    {
        var host = new GameHost();
        var parent = host.CreateObject("Parent").transform;
        for (int i = 0; i < 3; i++) host.CreateObject("K" + i, parent);
        Assert.Throws<InvalidOperationException>(() =>
        {
            // SetParent takes the child out of the very collection being walked, so the walk must
            // fail rather than skip a sibling.
            foreach (var c in parent.children) c.SetParent(null);
        });
    }

    [Fact]
    public void ChildlessTransforms_EachGetTheirOwnChildren_ByEveryWayOfGettingOne()
    {
        var host = new GameHost();
        var made = host.CreateObject("Made");
        var moved = host.CreateObject("Moved");
        var template = host.CreateObject("Template");
        host.CreateObject("TemplateKid", template.transform);
        var bare = host.CreateObject("Bare");
        // Cloned while the template has no children; a child given later to either one must not
        // show up in the other.
        var bareClone = host.Instantiate(bare);
        var clone = host.Instantiate(template);
        var stillBare = host.CreateObject("StillBare");

        host.CreateObject("MadeKid", made.transform);
        host.CreateObject("MovedKid").transform.SetParent(moved.transform);
        host.CreateObject("CloneKid", bareClone.transform);
        var first = host.CreateObject("First", bare.transform).transform;
        // Second goes ahead of First, then First is put back at 0, which gives the expected
        // "First,Second".
        host.CreateObject("Second", bare.transform).transform.SetAsFirstSibling();
        first.SetSiblingIndex(0);

        string Kids(GameObject go) => string.Join(",", go.transform.children.Select(c => c.gameObject.name));
        Assert.Equal("MadeKid", Kids(made));
        Assert.Equal("MovedKid", Kids(moved));
        Assert.Equal("TemplateKid", Kids(template));
        Assert.Equal("TemplateKid", Kids(clone));
        Assert.Equal("CloneKid", Kids(bareClone));
        Assert.Equal("First,Second", Kids(bare));
        Assert.Equal("", Kids(stillBare));
        Assert.Equal(0, clone.transform.GetChild(0).childCount);

        // a childless one walked while another childless one loses its last child and is destroyed
        var lone = host.CreateObject("LoneKid", stillBare.transform);
        foreach (var _ in made.transform.GetChild(0).children) { }
        // Destroying during the walk doesn't disturb it, because the child stays in the collection
        // until the Step below.
        foreach (var c in stillBare.transform.children) host.Destroy(c.gameObject);
        host.Step(Frame);
        Assert.True(lone.IsDestroyed);
        Assert.Equal("", Kids(stillBare));
        Assert.Equal("MadeKid", Kids(made));
    }
}
