namespace EyeClinic.Content;

/// <summary>
/// The wire puzzle's board, in the board picture's own units (origin at its centre, y up): the sockets at
/// x = ±<see cref="SocketX"/>, six rows <see cref="RowGap"/> apart from <see cref="TopRowY"/> down. The painter draws
/// the board and wires on it, and the stage puts the loose ends and the whole wires there.
/// </summary>
public static class WireLayout
{
    /// <summary>Where the plugs sit, left and right of the board's centre.</summary>
    public const float SocketX = 560;

    /// <summary>The top row's height above the board's centre, and the gap between rows.</summary>
    public const float TopRowY = 275, RowGap = 110;

    /// <summary>Margin round a whole wire's curve in its picture.</summary>
    public const float WirePad = 40;

    /// <summary>The right-hand row of wire n (1..6) is RightRow[n − 1]; its left-hand row is n − 1.</summary>
    public static IReadOnlyList<int> RightRow { get; } = new[] { 3, 0, 5, 1, 4, 2 };

    /// <summary>Height above the board's centre of row r.</summary>
    public static float RowY(int row) => TopRowY - row * RowGap;
}
