using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Host.Tests.Physics2D;

/// <summary>The sweep may skip work, never a contact: its pairs are every pair the shapes' own test finds.</summary>
public class BroadPhaseTests
{
    // every pair of live colliders on different objects whose shapes overlap, in the order of their making
    private static List<(Collider2D, Collider2D)> BruteForce(GameHost host)
    {
        var live = host.Physics.Colliders.Where(c => c.IsLive).ToList();
        var shapes = live.Select(c => c.WorldShape()).ToArray();
        var pairs = new List<(Collider2D, Collider2D)>();
        for (int i = 0; i < live.Count; i++)
            for (int j = i + 1; j < live.Count; j++)
                if (live[i].gameObject != live[j].gameObject && Shape.Overlap(shapes[i], shapes[j]))
                    pairs.Add(live[i].Serial <= live[j].Serial ? (live[i], live[j]) : (live[j], live[i]));
        return pairs;
    }

    private static float Between(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);

    // boxes and circles of every size, turned, scaled (unevenly, mirrored, to nothing), offset, nested,
    // two on one object, switched off, on inactive objects, and a few far out or not finite
    private static List<GameObject> Layout(GameHost host, Random r, int n)
    {
        var objects = new List<GameObject>();
        // squares and circles that only touch, edge to edge and side by side: touching counts as a contact
        for (int k = 0; k < 4; k++)
        {
            var square = host.CreateObject("Square" + k);
            square.transform.localPosition = new Vector3(20 + k, 20 + (k % 2), 0);
            square.AddComponent<BoxCollider2D>().size = Vector2.One;
            var ring = host.CreateObject("Ring" + k);
            ring.transform.localPosition = new Vector3(-20 - 2 * k, -20 + 2 * (k % 2), 0);
            ring.AddComponent<CircleCollider2D>().radius = 1;
        }
        for (int i = 0; i < n; i++)
        {
            var parent = objects.Count > 0 && r.NextDouble() < 0.2 ? objects[r.Next(objects.Count)].transform : null;
            var go = host.CreateObject("C" + i, parent);
            go.transform.localPosition = new Vector3(Between(r, -10, 10), Between(r, -10, 10), Between(r, -1, 1));
            go.transform.localRotation = Between(r, -180, 180);
            go.transform.localScale = r.Next(12) switch
            {
                0 => new Vector3(0, 1, 1),
                1 => new Vector3(-1, 2, 1),
                _ => new Vector3(Between(r, 0.2f, 2), Between(r, 0.2f, 2), 1),
            };
            int shapes = r.NextDouble() < 0.15 ? 2 : 1;
            for (int k = 0; k < shapes; k++)
            {
                Collider2D c;
                if (r.NextDouble() < 0.5) c = go.AddComponent<BoxCollider2D>().Also(b => b.size = new Vector2(Between(r, 0, 3), Between(r, 0.1f, 3)));
                else c = go.AddComponent<CircleCollider2D>().Also(ci => ci.radius = Between(r, 0, 1.5f));
                c.offset = new Vector2(Between(r, -1, 1), Between(r, -1, 1));
                if (r.NextDouble() < 0.05) c.enabled = false;
            }
            if (i % 23 == 0) go.AddComponent<BoxCollider2D>().size = new Vector2(40, 0.5f); // a long bar across everything
            if (i % 29 == 0) go.AddComponent<CircleCollider2D>().radius = float.PositiveInfinity; // no box to sweep
            if (i % 31 == 0) go.transform.localPosition = new Vector3(float.NaN, 0, 0);
            if (i % 37 == 0) go.transform.localPosition = new Vector3(float.PositiveInfinity, 1, 0);
            if (r.NextDouble() < 0.05) go.SetActive(false);
            objects.Add(go);
        }
        return objects;
    }

    // shapes that share one x range (a column of slots), one y range (a row), one spot, a diagonal, and a
    // few big boxes and a far one over them: the grid must neither miss nor repeat a pair
    private static List<GameObject> Lines(GameHost host, Random r, int n)
    {
        var objects = new List<GameObject>();
        for (int i = 0; i < n; i++)
        {
            var go = host.CreateObject("L" + i);
            go.transform.localPosition = (i % 5) switch
            {
                0 => new Vector3(0, i * 0.45f, 0),
                1 => new Vector3(i * 0.45f, 0, 0),
                2 => new Vector3(3, 3, 0),
                3 => new Vector3(i * 0.3f, i * 0.3f, 0),
                _ => new Vector3(Between(r, -30, 30), Between(r, -30, 30), 0),
            };
            if (r.NextDouble() < 0.5) go.AddComponent<BoxCollider2D>().size = new Vector2(Between(r, 0.2f, 1.2f), Between(r, 0.2f, 1.2f));
            else go.AddComponent<CircleCollider2D>().radius = Between(r, 0.1f, 0.6f);
            if (i % 17 == 0) go.AddComponent<BoxCollider2D>().size = new Vector2(Between(r, 10, 60), Between(r, 1, 20));
            objects.Add(go);
        }
        host.CreateObject("Far").Also(go => go.transform.localPosition = new Vector3(1e6f, -1e6f, 0)).AddComponent<CircleCollider2D>();
        return objects;
    }

    [Theory]
    [InlineData(6, 60)]
    [InlineData(7, 250)]
    public void GridContacts_OfColumnsRowsAndPiles_AreTheBruteForceContacts_ThroughDestroys(int seed, int n)
    {
        var host = new GameHost();
        var r = new Random(seed);
        var objects = Lines(host, r, n);
        for (int step = 0; step < 6; step++)
        {
            host.Physics.StepOnce();
            Assert.Equal(BruteForce(host), host.Physics.Contacts.ToList());
            // destroy a few, move a few
            foreach (var go in objects.Where(_ => r.NextDouble() < 0.1).ToList())
            {
                host.Destroy(go);
                objects.Remove(go);
            }
            foreach (var go in objects.Where(_ => r.NextDouble() < 0.2))
                go.transform.localPosition += new Vector3(Between(r, -1, 1), Between(r, -1, 1), 0);
            host.Step(1 / 60f);
        }
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 80)]
    [InlineData(3, 150)]
    [InlineData(4, 300)]
    [InlineData(5, 12)]
    public void SweptContacts_AreTheBruteForceContacts_InTheSameOrder_StepAfterStep(int seed, int n)
    {
        var host = new GameHost();
        var r = new Random(seed);
        var objects = Layout(host, r, n);
        int contacts = 0;
        for (int step = 0; step < 6; step++)
        {
            host.Physics.StepOnce();
            var want = BruteForce(host);
            Assert.Equal(want, host.Physics.Contacts.ToList());
            contacts += want.Count;
            // move a third of them about, switch a few, and step again
            foreach (var go in objects.Where(_ => r.NextDouble() < 0.33))
                go.transform.localPosition += new Vector3(Between(r, -2, 2), Between(r, -2, 2), 0);
            foreach (var go in objects.Where(_ => r.NextDouble() < 0.05)) go.SetActive(!go.activeSelf);
        }
        Assert.True(contacts > 0, "the layout is crowded enough to have contacts");
    }
}

internal static class AlsoExtension
{
    /// <summary>Sets something up on a value and hands it back.</summary>
    public static T Also<T>(this T value, Action<T> set)
    {
        set(value);
        return value;
    }
}
