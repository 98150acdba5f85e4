/*
 * Measures how a stereo sound's energy is spread over frequency by cutting it into fixed windows
 * and running a Fourier transform on each. Windows walks the sound lazily, and PowerAt fades each
 * window, transforms both channels and adds their powers. ShareAbove totals those powers into one
 * ratio; they are unscaled, so they mean something only relative to each other.
 */
using System.Numerics;

namespace Tallowmere.Harness;

/// <summary>Where a sound's energy lies in frequency, from short overlapping windows of it.</summary>
public static class Spectrum
{
    public const int WindowFrames = 2048;
    private const int Rate = Tallowmere.Scene.Sound.Mixer.SampleRate;

    public static double HertzOfBin(int bin) => bin * (double)Rate / WindowFrames;

    /// <summary>The share of the energy of both channels that lies above the frequency.</summary>
    public static double ShareAbove(float[] interleavedStereo, double hertz)
    {
        var first = (int)Math.Ceiling(hertz / HertzOfBin(1));
        double above = 0, all = 0;
        // A hop of a whole window sets the windows end to end, without overlap.
        foreach (var power in Windows(interleavedStereo, WindowFrames))
        {
            // Bin 0 is the constant offset, not sound, so it counts in neither sum.
            for (var bin = 1; bin < power.Length; bin++)
            {
                all += power[bin];
                if (bin >= first)
                    above += power[bin];
            }
        }

        // Silence, or a sound shorter than one window, gives 0 rather than a division by zero.
        return all == 0 ? 0 : above / all;
    }

    /// <summary>The power in each bin, both channels summed, of windows that start <paramref name="hop"/> frames apart.</summary>
    public static IEnumerable<double[]> Windows(float[] interleavedStereo, int hop)
    {
        // Frames at the end that don't fill a window are left out; hop must be above zero or the
        // loop never ends.
        for (var start = 0; start + WindowFrames <= interleavedStereo.Length / 2; start += hop)
            yield return PowerAt(interleavedStereo, start);
    }

    private static double[] PowerAt(float[] samples, int start)
    {
        var power = new double[WindowFrames / 2];
        var wave = new Complex[WindowFrames];
        for (var channel = 0; channel < 2; channel++)
        {
            for (var i = 0; i < WindowFrames; i++)
            {
                var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / WindowFrames);
                wave[i] = samples[2 * (start + i) + channel] * hann;
            }

            Transform(wave);
            // Adding powers, not waves, keeps opposite channels from cancelling out.
            for (var bin = 0; bin < power.Length; bin++)
                power[bin] += wave[bin].Magnitude * wave[bin].Magnitude;
        }

        return power;
    }

    // In place, radix 2.
    private static void Transform(Complex[] wave)
    {
        var n = wave.Length;
        // Puts samples in bit-reversed order, j being i reversed: of 8, 1 swaps with 4 and 3 with
        // 6. The length must be a power of two.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (wave[i], wave[j]) = (wave[j], wave[i]);
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++, w *= turn)
                {
                    var (even, odd) = (wave[i + k], wave[i + k + length / 2] * w);
                    (wave[i + k], wave[i + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
