namespace Vorn.Workbench;

/// <summary>The level of speech and music as the ear weighs it, in 0.4 s windows that overlap by three quarters.</summary>
public static class Loudness
{
    private const int Window = Mixer.SampleRate * 2 / 5;

    /// <summary>How loud a short sound is heard.</summary>
    public static double Loudest(short[] samples) => Windows(samples).Max();

    /// <summary>How loud a tune is heard most of the time.</summary>
    public static double Typical(short[] samples) => Share(samples, 0.5);

    /// <summary>The level that this share of the windows stays under.</summary>
    public static double Share(short[] samples, double share)
    {
        var levels = Windows(samples).Order().ToArray();
        return levels[(int)(share * (levels.Length - 1))];
    }

    public static IEnumerable<double> Windows(short[] samples)
    {
        var weighted = Weigh(samples);
        var frames = weighted.Length / Mixer.Channels;
        for (var start = 0; start + Window <= Math.Max(frames, Window); start += Window / 4)
        {
            var sum = 0.0;
            for (var i = start * Mixer.Channels; i < Math.Min(frames, start + Window) * Mixer.Channels; i++)
                sum += weighted[i] * weighted[i];
            yield return -0.691 + 10 * Math.Log10(Math.Max(sum / Window, 1e-12));
        }
    }

    /// <summary>A gentle lift of the treble and a cut of the deepest bass, each channel on its own.</summary>
    private static double[] Weigh(short[] samples)
    {
        var weighted = new double[samples.Length];
        for (var channel = 0; channel < Mixer.Channels; channel++)
        {
            var (shelf, highPass) = (Biquad.HighShelf(1681.97, 3.99984, 0.7071752), Biquad.HighPass(38.13547, 0.5003270));
            for (var i = channel; i < samples.Length; i += Mixer.Channels)
                weighted[i] = highPass.Next(shelf.Next(samples[i] / (double)short.MaxValue));
        }
        return weighted;
    }
}

internal sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double _x1, _x2, _y1, _y2;

    public static Biquad HighShelf(double frequency, double gainDecibels, double q)
    {
        var (a, w) = (Math.Pow(10, gainDecibels / 40), 2 * Math.PI * frequency / Mixer.SampleRate);
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        var root = 2 * Math.Sqrt(a) * alpha;
        var a0 = a + 1 - (a - 1) * cos + root;
        return new Biquad(a * (a + 1 + (a - 1) * cos + root) / a0, -2 * a * (a - 1 + (a + 1) * cos) / a0,
            a * (a + 1 + (a - 1) * cos - root) / a0, 2 * (a - 1 - (a + 1) * cos) / a0, (a + 1 - (a - 1) * cos - root) / a0);
    }

    public static Biquad HighPass(double frequency, double q)
    {
        var w = 2 * Math.PI * frequency / Mixer.SampleRate;
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        var a0 = 1 + alpha;
        return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public double Next(double x)
    {
        var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }
}
