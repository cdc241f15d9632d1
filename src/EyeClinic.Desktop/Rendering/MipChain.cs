namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// A picture's mipmaps made on the painting thread: the base level followed by each half-size level down to
/// 1 × 1, in one buffer as the graphics library uploads them. With a software renderer, having the driver make
/// them on the main thread held a frame up by a tenth of a second for a full-screen picture. The pixels are
/// premultiplied, so a plain 2 × 2 average is right.
/// </summary>
internal static class MipChain
{
    /// <summary>Number of levels from w × h down to 1 × 1.</summary>
    public static int Levels(int w, int h)
    {
        int n = 1;
        while (w > 1 || h > 1) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); n++; }
        return n;
    }

    /// <summary>Bytes of the base level and every smaller level.</summary>
    public static long Bytes(int w, int h)
    {
        long total = 0;
        for (int lw = w, lh = h; ; lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2))
        {
            total += (long)lw * lh * 4;
            if (lw == 1 && lh == 1) break;
        }
        return total;
    }

    /// <summary>Makes every smaller level after the base level already at the start of the chain.</summary>
    public static unsafe void Fill(Span<byte> chain, int w, int h)
    {
        if (chain.Length < Bytes(w, h)) throw new ArgumentException($"{chain.Length} bytes cannot hold a {w} × {h} chain", nameof(chain));
        fixed (byte* p = chain)
        {
            long src = 0, dst = (long)w * h * 4;
            while (w > 1 || h > 1)
            {
                int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
                Halve(p + src, w, h, p + dst, nw, nh);
                src = dst;
                dst += (long)nw * nh * 4;
                w = nw; h = nh;
            }
        }
    }

    /// <summary>Levels of at least this many pixels are made in bands side by side (a full-screen picture's first level took 15 ms on one core).</summary>
    private const int BandedPixels = 256 * 256;
    private const int BandRows = 64;

    // each new pixel averages the 2 × 2 block under it (an edge row or column of an odd size is used twice)
    private static unsafe void Halve(byte* src, int w, int h, byte* dst, int nw, int nh)
    {
        if (nw * nh < BandedPixels) { HalveRows(src, w, h, dst, nw, 0, nh); return; }
        nint from = (nint)src, to = (nint)dst;
        Parallel.For(0, (nh + BandRows - 1) / BandRows,
            band => HalveRows((byte*)from, w, h, (byte*)to, nw, band * BandRows, Math.Min(nh, (band + 1) * BandRows)));
    }

    private static unsafe void HalveRows(byte* src, int w, int h, byte* dst, int nw, int fromRow, int toRow)
    {
        long stride = (long)w * 4;
        for (int y = fromRow; y < toRow; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            byte* row0 = src + y0 * stride, row1 = src + y1 * stride, o = dst + (long)y * nw * 4;
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1) * 4, x1 = Math.Min(2 * x + 1, w - 1) * 4;
                for (int c = 0; c < 4; c++)
                    o[c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                o += 4;
            }
        }
    }
}
