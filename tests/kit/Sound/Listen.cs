namespace Playroom.Kit.Tests;

/// <summary>Measurements of rendered samples.</summary>
static class Listen
{
    const int Rate = AudioClip.SampleRate;

    public static double Peak(short[] samples) => Math.Max(samples.Max(), -samples.Min()) / 32768.0;

    /// <summary>The RMS of the loudest tenth of a second.</summary>
    public static double Loudness(short[] samples) =>
        samples.Chunk(Rate / 10).Max(chunk => Math.Sqrt(chunk.Sum(s => (double)s * s) / (Rate / 10))) / 32768;

    /// <summary>The RMS level in dB of full scale between two samples, either side of the start of a loop.</summary>
    public static double Decibels(short[] samples, int from, int to)
    {
        double energy = 0;
        for (int i = from; i < to; i++)
            energy += Math.Pow(samples[(i % samples.Length + samples.Length) % samples.Length] / 32768.0, 2);
        return 10 * Math.Log10(energy / Math.Max(1, to - from) + 1e-12);
    }

    /// <summary>
    /// The magnitudes of the spectrum of some samples, either side of the start of a loop, padded to a power of two:
    /// nearly the same for the same sound a sample earlier or later.
    /// </summary>
    public static double[] Spectrum(short[] samples, int from, int count)
    {
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        var bins = new Complex[size];
        for (int i = 0; i < count; i++)
            bins[i] = samples[((from + i) % samples.Length + samples.Length) % samples.Length] / 32768.0;
        Fourier(bins);
        return [.. bins.Take(size / 2).Select(bin => bin.Magnitude)];
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    static void Fourier(Complex[] bins)
    {
        int size = bins.Length;
        for (int i = 1, j = 0; i < size; i++)
        {
            int bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (bins[i], bins[j]) = (bins[j], bins[i]);
        }
        for (int length = 2; length <= size; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (int start = 0; start < size; start += length)
            {
                Complex w = 1;
                for (int k = 0; k < length / 2; k++, w *= turn)
                {
                    var (even, odd) = (bins[start + k], bins[start + k + length / 2] * w);
                    (bins[start + k], bins[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }

    /// <summary>How far, in cents, the strongest frequency within an octave of the given one lies from it.</summary>
    public static int CentsOff(short[] samples, double hertz)
    {
        int rough = Enumerable.Range(-48, 97).Select(i => i * 25).MaxBy(Strength);
        return Enumerable.Range(rough - 15, 31).MaxBy(Strength);

        double Strength(int cents)
        {
            var turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz * Math.Pow(2, cents / 1200.0) / Rate);
            Complex sum = 0;
            foreach (short sample in samples)
                sum = sum * turn + sample;
            return sum.Magnitude;
        }
    }

    public static void AssertClean(AudioClip clip, short[] samples, bool loops)
    {
        Assert.Equal(clip.Length, (double)samples.Length / Rate, tolerance: 0.001);
        Assert.True(Peak(samples) < 0.6, $"{clip} leaves no room for other sounds");
        Assert.True(Loudness(samples) > 0.03, $"{clip} is too faint");
        if (loops)
        {
            int jump = Math.Abs(samples[0] - samples[^1]);
            int usual = Enumerable.Range(1, 200).Max(i => Math.Abs(samples[^i] - samples[^(i + 1)]));
            Assert.True(jump <= usual * 1.5 + 30, $"{clip} jumps by {jump} where it loops");
        }
        else
            Assert.True(Peak([samples[0], .. samples[^5..]]) < 0.003, $"{clip} clicks at an end");
    }
}
