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

    /// <summary>
    /// The two stages of BS.1770's K-weighting at any rate (the ear's lift of about 4 dB above 2 kHz, then a roll-off
    /// under 40 Hz), from the analogue prototype of the standard's 48 kHz coefficients.
    /// </summary>
    public static (Biquad Shelf, Biquad LowCut) KWeighting(int rate)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416), a0 = 1 + k / q + k * k;
        var shelf = new Biquad(rate)
        {
            _b0 = (vh + vb * k / q + k * k) / a0, _b1 = 2 * (k * k - vh) / a0, _b2 = (vh - vb * k / q + k * k) / a0,
            _a1 = 2 * (k * k - 1) / a0, _a2 = (1 - k / q + k * k) / a0,
        };
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var lowCut = new Biquad(rate) { _b0 = 1, _b1 = -2, _b2 = 1, _a1 = 2 * (k * k - 1) / a0, _a2 = (1 - k / q + k * k) / a0 };
        return (shelf, lowCut);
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
