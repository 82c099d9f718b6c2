namespace Greyhaul.Synth;

/// <summary>The frequencies that a filter lets through.</summary>
internal enum Pass { Low, High, Band }

/// <summary>A two-pole filter that can be retuned on every sample.</summary>
internal sealed class Biquad(Pass pass, double q)
{
    private double x1, x2, y1, y2;

    public double Next(double x, double hertz)
    {
        var (sin, cos) = SinCos(Tau * Min(hertz / Clip.Rate, 0.45));
        double alpha = sin / (2 * q);
        double forward = pass switch
        {
            Pass.Low => (1 - cos) / 2 * (x + 2 * x1 + x2),
            Pass.High => (1 + cos) / 2 * (x - 2 * x1 + x2),
            _ => alpha * (x - x2),
        };
        double y = (forward + 2 * cos * y1 - (1 - alpha) * y2) / (1 + alpha);
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }
}
