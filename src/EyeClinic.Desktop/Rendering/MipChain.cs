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
    public static void Fill(Span<byte> chain, int w, int h)
    {
        int src = 0, dst = w * h * 4;
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain, src, w, h, dst, nw, nh);
            src = dst;
            dst += nw * nh * 4;
            w = nw; h = nh;
        }
    }

    // each new pixel averages the 2 × 2 block under it (an edge row or column of an odd size is used twice)
    private static void Halve(Span<byte> buf, int src, int w, int h, int dst, int nw, int nh)
    {
        int stride = w * 4;
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            int row0 = src + y0 * stride, row1 = src + y1 * stride, o = dst + y * nw * 4;
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1) * 4, x1 = Math.Min(2 * x + 1, w - 1) * 4;
                for (int c = 0; c < 4; c++)
                    buf[o + c] = (byte)((buf[row0 + x0 + c] + buf[row0 + x1 + c] + buf[row1 + x0 + c] + buf[row1 + x1 + c] + 2) >> 2);
                o += 4;
            }
        }
    }
}
