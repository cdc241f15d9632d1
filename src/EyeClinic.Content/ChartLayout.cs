using System.Numerics;

namespace EyeClinic.Content;

/// <summary>
/// The three printed eye charts: their letters and where each one is, in the chart picture's own units (720 × 1000,
/// origin at its centre, y up). The painter prints the letters there, line after line, each about three quarters the
/// size of the one above, and the stage puts its pointer stick under them.
/// </summary>
public static class ChartLayout
{
    /// <summary>Size of a printed chart picture.</summary>
    public const float Width = 720, Height = 1000;

    /// <summary>The letters printed on charts 0, 1 and 2, in the order the stick visits them.</summary>
    public static IReadOnlyList<string> Letters { get; } = new[]
    {
        "ABDUVBABCZMBVZUABCZDW",
        "ZVULQBBAZCBVMAU",
        "XSKRYZCBVAVBAZ",
    };

    private static readonly int[][] RowCounts = { new[] { 1, 2, 3, 4, 5, 6 }, new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 4 } };

    /// <summary>How many letters each line of chart 0, 1 or 2 holds, top line first.</summary>
    public static IReadOnlyList<int> LineLengths(int chart) => RowCounts[chart];

    /// <summary>
    /// Each printed letter of chart 0, 1 or 2, index for index with <see cref="Letters"/>: its centre (chart-local,
    /// y up) and its height.
    /// </summary>
    public static IReadOnlyList<(Vector2 Centre, float Size)> Places(int chart)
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

    private static float Gap(float cell) => 18 + cell * 2.2f;

    // Each line is about three quarters the size of the one above, scaled to fill the sheet.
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
