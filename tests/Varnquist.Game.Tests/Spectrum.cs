/*
 * Measures a sound by its power spectrum. Of pads the samples with zeros to a power of two, runs
 * Fft on them in place and takes the centroid and the peak from the bins below half that length.
 * ShareBelow sums the Power array kept by Of and uses BinHz to turn an index into a frequency. Bin
 * 0, the constant offset, is left out of all these sums.
 */
namespace Varnquist.Game.Tests;

/// <summary>What a sound's spectrum says to the ear: where its energy sits (brightness), how much of it is low (body), and its strongest pitch.</summary>
public readonly record struct Spectrum(float CentroidHz, float PeakHz, float[] Power, float BinHz)
{
    public static Spectrum Of(float[] samples, int rate)
    {
        // The bit reversal in Fft only works on a power of two: 1000 samples give n = 1024, and
        // the last 24 places stay zero.
        int n = 1;
        while (n < samples.Length) n <<= 1;
        var re = new double[n];
        var im = new double[n];
        for (int i = 0; i < samples.Length; i++) re[i] = samples[i];
        Fft(re, im);
        float bin = (float)rate / n;
        var power = new float[n / 2];
        double sum = 0, weighted = 0, best = 0;
        int peak = 0;
        for (int k = 1; k < n / 2; k++)
        {
            double p = re[k] * re[k] + im[k] * im[k];
            power[k] = (float)p;
            sum += p;
            weighted += p * k * bin;
            if (p > best) (best, peak) = (p, k);
        }
        return new Spectrum((float)(weighted / sum), peak * bin, power, bin);
    }

    /// <summary>The share of the energy below <paramref name="hz"/>, 0 to 1.</summary>
    public float ShareBelow(float hz)
    {
        double below = 0, all = 0;
        for (int k = 1; k < Power.Length; k++)
        {
            all += Power[k];
            if (k * BinHz < hz) below += Power[k];
        }
        return (float)(below / all);
    }

    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Puts the input in bit-reversed order, j being i with its bits mirrored: for n = 8, i = 1
        // pairs with j = 4 and i = 3 with j = 6. Testing i < j swaps a pair once instead of
        // swapping it back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = a + len / 2;
                    double vr = re[b] * wr - im[b] * wi, vi = re[b] * wi + im[b] * wr;
                    (re[b], im[b]) = (re[a] - vr, im[a] - vi);
                    (re[a], im[a]) = (re[a] + vr, im[a] + vi);
                }
        }
    }
}
