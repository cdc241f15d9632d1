namespace EyeClinic.Art.Sound;

/// <summary>
/// A two-pole resonance (or, as an anti-resonance, a two-zero notch) at a frequency and bandwidth that may change
/// every sample, with unit gain at 0 Hz: the building block of a formant voice.
/// </summary>
public sealed class Resonator
{
    private readonly double _period;
    private readonly bool _anti;
    private double _a = 1, _b, _c, _z1, _z2;

    /// <summary>A resonance, or a notch when anti is true, for the given sample rate.</summary>
    public Resonator(int rate, bool anti = false) { _period = 1.0 / rate; _anti = anti; }

    /// <summary>Moves the peak (or notch) to f Hz with the given bandwidth in Hz.</summary>
    public void Tune(double f, double bandwidth)
    {
        double r = Math.Exp(-Math.PI * bandwidth * _period);
        _c = -r * r;
        _b = 2 * r * Math.Cos(2 * Math.PI * f * _period);
        _a = 1 - _b - _c;
    }

    /// <summary>Filters one sample.</summary>
    public double Run(double x)
    {
        if (_anti)
        {
            // the inverse of the resonance: zeros where its poles were
            double y = (x - _b * _z1 - _c * _z2) / _a;
            _z2 = _z1; _z1 = x;
            return y;
        }
        double v = _a * x + _b * _z1 + _c * _z2;
        _z2 = _z1; _z1 = v;
        return v;
    }
}
