using System.Numerics;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// Where the letters of the three printed charts are, in the chart picture's own units (720 × 1000, origin at
/// its centre, y up): the charts are painted on this layout, line after line, each about three quarters the
/// size of the one above. The stick's places are computed from it.
/// </summary>
public static class ChartLayout
{
    /// <summary>Size of a printed chart picture.</summary>
    public const float Width = 720, Height = 1000;

    private static readonly int[][] RowCounts = { new[] { 1, 2, 3, 4, 5, 6 }, new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 4 } };

    /// <summary>
    /// Each printed letter of chart 0, 1 or 2, in table order: its centre (chart-local, y up) and its height.
    /// </summary>
    public static IReadOnlyList<(Vector2 Centre, float Size)> Letters(int chart)
    {
        var rows = RowCounts[chart];
        var cells = RowCells(rows);
        var result = new List<(Vector2, float)>();
        float y = 130;
        for (int r = 0; r < rows.Length; r++)
        {
            float cell = cells[r], spacing = 3 * cell;
            float rowWidth = rows[r] * 5 * cell + (rows[r] - 1) * spacing;
            float x = (Width - rowWidth) / 2f;
            for (int i = 0; i < rows[r]; i++)
            {
                float px = x + i * (5 * cell + spacing) + 2.5f * cell, py = y + 2.5f * cell;
                result.Add((new Vector2(px - Width / 2, Height / 2 - py), 5 * cell));
            }
            y += 5 * cell + Gap(cell);
        }
        return result;
    }

    /// <summary>The stick's places for chart 0, 1 or 2: its tip just under each letter, in table order.</summary>
    public static Vector3[] StickPositions(int chart)
    {
        var letters = Letters(chart);
        var places = new Vector3[letters.Count];
        for (int i = 0; i < places.Length; i++)
        {
            var (c, size) = letters[i];
            places[i] = new Vector3(c.X, c.Y - size / 2 - 6, 0);
        }
        return places;
    }

    private static float Gap(float cell) => 18 + cell * 2.2f;

    private static float[] RowCells(int[] rows)
    {
        var cells = new float[rows.Length];
        float c0 = 100, total;
        do
        {
            c0 -= 0.5f;
            total = 0;
            for (int r = 0; r < rows.Length; r++)
            {
                cells[r] = c0 * MathF.Pow(0.74f, r);
                float width = rows[r] * 5 * cells[r] + (rows[r] - 1) * 3 * cells[r];
                if (width > Width - 120) cells[r] = (Width - 120) / (rows[r] * 5 + (rows[r] - 1) * 3f);
                total += 5 * cells[r] + Gap(cells[r]);
            }
        } while (total > Height - 170);
        return cells;
    }
}
