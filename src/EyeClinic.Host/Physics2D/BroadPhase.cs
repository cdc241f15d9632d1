namespace EyeClinic.Host.Physics2D;

/// <summary>
/// Finds every overlapping pair of shapes in time that grows with the shapes and their contacts, whatever the
/// layout (a column of slots, a row, a crowd, a list). The boxes around the shapes go into the cells of a grid
/// about one and a half boxes wide, and only boxes that share a cell are tested; each pair is tested once, in the cell at the
/// low corner of where their boxes meet. A box that would cover many cells (a bar across everything) is tested
/// against every box instead, and a shape with a coordinate that is not finite has no box at all: it is tested
/// against every other shape. What the tests read is laid out in grid order first, so that a large crowd is
/// walked through memory in step with the cells rather than at random.
/// </summary>
internal sealed class BroadPhase
{
    // a box over more cells than this is tested against every box: a few such cost less than filling the cells
    private const int MaxCellsPerBox = 64;

    private Shape[] _shapes = new Shape[64];
    // each shape's object, read from a compact array in the pair tests instead of from each collider
    private Objects.GameObject[] _owners = new Objects.GameObject[64];
    // what the step wants of each collider afterwards, read here in one pass over the colliders rather than
    // from colliders scattered over memory, pair by pair
    private int[] _serials = new int[64];
    private bool[] _listens = new bool[64];
    private Bounds[] _bounds = new Bounds[64];
    // The boxed shapes in grid order (row by row, by the cell of their low corner), with their objects: a cell's
    // pair tests read shapes that lie side by side in memory instead of anywhere among all of them.
    private Shape[] _gridShapes = new Shape[64];
    private Objects.GameObject[] _gridOwners = new Objects.GameObject[64];
    private GridBox[] _gridBoxes = new GridBox[64];
    private int[] _gridOrder = new int[64], _gridOrderTmp = new int[64]; // grid place -> shape
    private int[] _cellBox = new int[64 * 4]; // per shape: its first and last cell on x and y
    private int[] _boxed = new int[64], _big = new int[64], _unboxed = new int[64];
    private Entry[] _entries = new Entry[256], _entriesSorted = new Entry[256];
    private int[] _cellCounts = new int[64];
    private long[] _pairs = new long[64], _sorted = new long[64];
    private int[] _counts = new int[65];
    private int _pairCount;

    /// <summary>Each live collider's order of making, by its index in the list the last pairs were found in.</summary>
    public int[] Serials => _serials;

    /// <summary>
    /// By the same index: false when the collider's object has never had a behaviour, so there is no one to tell
    /// of its contacts (as long as no behaviour was added anywhere since).
    /// </summary>
    public bool[] Listens => _listens;

    /// <summary>
    /// Every overlapping pair of colliders on different objects, as (lower index) &lt;&lt; 32 | (higher index) into
    /// live, sorted; count is how many.
    /// </summary>
    public long[] FindPairs(ColliderList colliders, List<Collider2D> live, out int count)
    {
        live.Clear();
        int most = colliders.Count;
        if (_shapes.Length < most)
        {
            int size = Math.Max(most, _shapes.Length * 2);
            _shapes = new Shape[size];
            _owners = new Objects.GameObject[size];
            _serials = new int[size];
            _listens = new bool[size];
            _bounds = new Bounds[size];
            _gridShapes = new Shape[size];
            _gridOwners = new Objects.GameObject[size];
            _gridBoxes = new GridBox[size];
            _gridOrder = new int[size];
            _gridOrderTmp = new int[size];
            _cellBox = new int[size * 4];
            _boxed = new int[size];
            _big = new int[size];
            _unboxed = new int[size];
        }
        _pairCount = 0;
        int boxed = 0, unboxed = 0;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        double extents = 0;
        // the colliders that take part, and what the step needs of each, in one pass over them
        int n = 0;
        foreach (var c in colliders)
        {
            if (!c.IsLive) continue;
            int i = n++;
            live.Add(c);
            var shape = c.WorldShape();
            var owner = c.gameObject;
            _shapes[i] = shape;
            _owners[i] = owner;
            _serials[i] = c.Serial;
            _listens[i] = owner._mayListen;
            if (shape.IsEmpty) continue; // overlaps nothing
            var b = Bounds.Of(shape);
            _bounds[i] = b;
            if (!b.IsFinite) { _unboxed[unboxed++] = i; continue; }
            _boxed[boxed++] = i;
            minX = MathF.Min(minX, b.MinX); maxX = MathF.Max(maxX, b.MaxX);
            minY = MathF.Min(minY, b.MinY); maxY = MathF.Max(maxY, b.MaxY);
            extents += Math.Max((double)b.MaxX - b.MinX, (double)b.MaxY - b.MinY);
        }
        if (boxed > 1) Grid(boxed, minX, minY, maxX, maxY, extents / boxed);
        for (int u = 0; u < unboxed; u++)
        {
            int iu = _unboxed[u];
            for (int j = 0; j < n; j++)
            {
                if (j == iu || _shapes[j].IsEmpty) continue;
                // a pair of two such shapes is met twice: test it once
                if (!_bounds[j].IsFinite && j < iu) continue;
                TestPair(iu, j);
            }
        }
        SortPairs(n);
        count = _pairCount;
        Array.Clear(_owners, 0, n);
        Array.Clear(_gridOwners, 0, boxed);
        return _pairs;
    }

    private void Grid(int boxed, float minX, float minY, float maxX, float maxY, double meanExtent)
    {
        // a cell half as wide again as the mean box: a box lands in fewer cells (about 2.8 instead of 4), for a
        // few more boxes to a cell, which measured quicker on a crowd; never more cells across than twice the
        // boxes, so the counts stay small
        double spread = Math.Max((double)maxX - minX, (double)maxY - minY);
        double cell = Math.Max(1.5 * meanExtent, spread / (2.0 * boxed));
        if (!(cell > 0) || !double.IsFinite(cell)) cell = 1;
        double inv = 1 / cell;
        int entries = 0, big = 0;
        for (int k = 0; k < boxed; k++)
        {
            int i = _boxed[k];
            ref readonly var b = ref _bounds[i];
            int x0 = CellOf(b.MinX, minX, inv), x1 = CellOf(b.MaxX, minX, inv);
            int y0 = CellOf(b.MinY, minY, inv), y1 = CellOf(b.MaxY, minY, inv);
            long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
            if (cells > MaxCellsPerBox) { _big[big++] = i; _cellBox[4 * i] = -1; continue; }
            _cellBox[4 * i] = x0; _cellBox[4 * i + 1] = x1; _cellBox[4 * i + 2] = y0; _cellBox[4 * i + 3] = y1;
            entries += (int)cells;
        }
        int cols = CellOf(maxX, minX, inv) + 1, rows = CellOf(maxY, minY, inv) + 1;

        if (_entries.Length < entries)
        {
            int size = Math.Max(entries, _entries.Length * 2);
            _entries = new Entry[size];
            _entriesSorted = new Entry[size];
        }
        // the shapes in grid order, by two stable counting sorts of their low corners' cells (columns, then rows)
        int placed = 0;
        for (int k = 0; k < boxed; k++)
            if (_cellBox[4 * _boxed[k]] >= 0) _gridOrderTmp[placed++] = _boxed[k];
        CountingSortShapes(_gridOrderTmp, _gridOrder, placed, cols, 0);
        CountingSortShapes(_gridOrder, _gridOrderTmp, placed, rows, 2);
        (_gridOrder, _gridOrderTmp) = (_gridOrderTmp, _gridOrder);
        int e = 0;
        for (int g = 0; g < placed; g++)
        {
            int i = _gridOrder[g];
            _gridShapes[g] = _shapes[i];
            _gridOwners[g] = _owners[i];
            int x0 = _cellBox[4 * i], x1 = _cellBox[4 * i + 1], y0 = _cellBox[4 * i + 2], y1 = _cellBox[4 * i + 3];
            _gridBoxes[g] = new GridBox(_bounds[i], x0, y0);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    _entries[e++] = new Entry(g, x, y);
        }
        // the entries cell by cell (row, then column), by two stable counting sorts: walked in order after (two
        // passes over a hundred-odd columns and rows each stream better than one over every cell)
        CountingSort(_entries, _entriesSorted, entries, cols, byRow: false);
        CountingSort(_entriesSorted, _entries, entries, rows, byRow: true);

        for (int start = 0; start < entries;)
        {
            int end = start + 1;
            while (end < entries && _entries[end].Col == _entries[start].Col && _entries[end].Row == _entries[start].Row) end++;
            int col = _entries[start].Col, row = _entries[start].Row;
            for (int a = start; a < end; a++)
            {
                int ga = _entries[a].Shape;
                ref readonly var ba = ref _gridBoxes[ga];
                for (int b = a + 1; b < end; b++)
                {
                    int gb = _entries[b].Shape;
                    ref readonly var bb = ref _gridBoxes[gb];
                    // the boxes meet, and this cell is the low corner of where their cells meet, so the pair is
                    // tested here only; worked out whole, one branch instead of six whose outcome is a coin toss
                    bool meet = (ba.MinX <= bb.MaxX) & (bb.MinX <= ba.MaxX) & (ba.MinY <= bb.MaxY) & (bb.MinY <= ba.MaxY)
                                & (Math.Max(ba.X0, bb.X0) == col) & (Math.Max(ba.Y0, bb.Y0) == row);
                    if (meet) TestPlaced(ga, gb);
                }
            }
            start = end;
        }

        for (int g = 0; g < big; g++)
        {
            int ig = _big[g];
            for (int k = 0; k < boxed; k++)
            {
                int i = _boxed[k];
                // two big boxes meet once: from the one that comes first
                if (i == ig || (_cellBox[4 * i] < 0 && i < ig)) continue;
                if (BoxesMeet(ig, i)) TestPair(ig, i);
            }
        }
    }

    private void CountingSort(Entry[] from, Entry[] to, int count, int keys, bool byRow)
    {
        if (_cellCounts.Length < keys + 1) _cellCounts = new int[Math.Max(keys + 1, _cellCounts.Length * 2)];
        var counts = _cellCounts;
        Array.Clear(counts, 0, keys + 1);
        for (int k = 0; k < count; k++) counts[(byRow ? from[k].Row : from[k].Col) + 1]++;
        for (int d = 1; d <= keys; d++) counts[d] += counts[d - 1];
        for (int k = 0; k < count; k++) to[counts[byRow ? from[k].Row : from[k].Col]++] = from[k];
    }

    // by one of a shape's cells (its low column at 0, its low row at 2), keeping the order it had
    private void CountingSortShapes(int[] from, int[] to, int count, int keys, int field)
    {
        if (_cellCounts.Length < keys + 1) _cellCounts = new int[Math.Max(keys + 1, _cellCounts.Length * 2)];
        var counts = _cellCounts;
        Array.Clear(counts, 0, keys + 1);
        for (int k = 0; k < count; k++) counts[_cellBox[4 * from[k] + field] + 1]++;
        for (int d = 1; d <= keys; d++) counts[d] += counts[d - 1];
        for (int k = 0; k < count; k++) to[counts[_cellBox[4 * from[k] + field]]++] = from[k];
    }

    private static int CellOf(float v, float min, double inv) => (int)Math.Floor((v - (double)min) * inv);

    /// <summary>One box in one cell of the grid: its shape's grid place, and the cell. Small, as the sorts move them.</summary>
    private readonly struct Entry
    {
        public readonly int Shape, Col, Row;

        public Entry(int shape, int col, int row)
        {
            Shape = shape; Col = col; Row = row;
        }
    }

    /// <summary>A shape's box and the cell of its low corner, kept in grid order for the pair tests of a cell.</summary>
    private readonly struct GridBox
    {
        public readonly float MinX, MinY, MaxX, MaxY;
        public readonly int X0, Y0;

        public GridBox(in Bounds b, int x0, int y0)
        {
            MinX = b.MinX; MinY = b.MinY; MaxX = b.MaxX; MaxY = b.MaxY;
            X0 = x0; Y0 = y0;
        }
    }

    private bool BoxesMeet(int i, int j)
    {
        ref readonly var a = ref _bounds[i];
        ref readonly var b = ref _bounds[j];
        return a.MinX <= b.MaxX && b.MinX <= a.MaxX && a.MinY <= b.MaxY && b.MinY <= a.MaxY;
    }

    // two shapes by their grid places, the pair written by their indices
    private void TestPlaced(int a, int b)
    {
        if (_gridOwners[a] == _gridOwners[b]) return;
        // an empty shape has no box, so none is in the grid
        if (!Shape.OverlapNonEmpty(_gridShapes[a], _gridShapes[b])) return;
        int i = _gridOrder[a], j = _gridOrder[b];
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
    }

    private void TestPair(int i, int j)
    {
        if (_owners[i] == _owners[j]) return;
        if (!Shape.Overlap(_shapes[i], _shapes[j])) return;
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
    }

    // counting sort, by the higher index and then, keeping that order, by the lower: linear in shapes and pairs
    private void SortPairs(int n)
    {
        if (_pairCount < 2) return;
        if (_sorted.Length < _pairs.Length) _sorted = new long[_pairs.Length];
        if (_counts.Length < n + 1) _counts = new int[n + 1];
        Pass(_pairs, _sorted, n, low: true);
        Pass(_sorted, _pairs, n, low: false);
    }

    private void Pass(long[] from, long[] to, int n, bool low)
    {
        Array.Clear(_counts, 0, n + 1);
        for (int k = 0; k < _pairCount; k++) _counts[Digit(from[k], low) + 1]++;
        for (int d = 1; d <= n; d++) _counts[d] += _counts[d - 1];
        for (int k = 0; k < _pairCount; k++) to[_counts[Digit(from[k], low)]++] = from[k];
    }

    private static int Digit(long pair, bool low) => low ? (int)(pair & 0xFFFFFFFF) : (int)(pair >> 32);
}
