namespace EyeClinic.Art.Sound;

/// <summary>A second-order filter section in the usual audio cookbook forms; its coefficients can be reset while it runs.</summary>
public sealed class Biquad
{
    private readonly int _rate;
    private double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    /// <summary>A filter that passes everything until one of the Set methods is called.</summary>
    public Biquad(int rate = Synth.Rate) { _rate = rate; _b0 = 1; }

    /// <summary>A low-pass at f.</summary>
    public static Biquad LowPass(int rate, double f, double q = 0.7071) { var b = new Biquad(rate); b.SetLowPass(f, q); return b; }

    /// <summary>A high-pass at f.</summary>
    public static Biquad HighPass(int rate, double f, double q = 0.7071) { var b = new Biquad(rate); b.SetHighPass(f, q); return b; }

    /// <summary>A high shelf lifting what is above f by gainDb.</summary>
    public static Biquad HighShelf(int rate, double f, double q, double gainDb)
    {
        var b = new Biquad(rate);
        double a = Math.Pow(10, gainDb / 40), w = 2 * Math.PI * f / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double s = 2 * Math.Sqrt(a) * alpha;
        double a0 = (a + 1) - (a - 1) * cos + s;
        b._b0 = a * ((a + 1) + (a - 1) * cos + s) / a0;
        b._b1 = -2 * a * ((a - 1) + (a + 1) * cos) / a0;
        b._b2 = a * ((a + 1) + (a - 1) * cos - s) / a0;
        b._a1 = 2 * ((a - 1) - (a + 1) * cos) / a0;
        b._a2 = ((a + 1) - (a - 1) * cos - s) / a0;
        return b;
    }

    /// <summary>Passes a band around f with unit gain at its centre; q sets its narrowness.</summary>
    public void SetBandPass(double f, double q) => Set(f, q, (cos, alpha) => (alpha, 0, -alpha));

    /// <summary>Passes what is below f.</summary>
    public void SetLowPass(double f, double q) => Set(f, q, (cos, alpha) => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2));

    /// <summary>Passes what is above f.</summary>
    public void SetHighPass(double f, double q) => Set(f, q, (cos, alpha) => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2));

    private void Set(double f, double q, Func<double, double, (double, double, double)> numerator)
    {
        f = Math.Clamp(f, 20, _rate * 0.45);
        double w = 2 * Math.PI * f / _rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        var (n0, n1, n2) = numerator(cos, alpha);
        double a0 = 1 + alpha;
        _b0 = n0 / a0; _b1 = n1 / a0; _b2 = n2 / a0; _a1 = -2 * cos / a0; _a2 = (1 - alpha) / a0;
    }

    /// <summary>Filters one sample.</summary>
    public double Run(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}
