using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Playroom.WindowCheck;

/// <summary>
/// The app's sound as OpenAL Soft's wave driver writes it, in real time: where the recording is now, and what sox
/// reads in it once the app has ended and the file is whole.
/// </summary>
sealed partial class Desk
{
    /// <summary>Seconds of sound written so far; 0 until the app has opened its sound device.</summary>
    public double RecordedSeconds()
    {
        if (!File.Exists(Recording))
            return 0;
        var (data, bytesPerSecond) = WaveLayout();
        return Math.Max(0, (new FileInfo(Recording).Length - data) / (double)bytesPerSecond);
    }

    /// <summary>The RMS and the peak of a stretch of the recording, in 16-bit steps (0 to 32768).</summary>
    public (double Rms, double Peak) Loudness(double from, double seconds)
    {
        var report = Sox([Recording, "-n", "trim", Seconds(from), Seconds(seconds), "stat"]);
        return (Read("RMS     amplitude:"), Read("Maximum amplitude:"));

        double Read(string field) =>
            32768
            * double.Parse(
                report.Split('\n').Single(line => line.StartsWith(field))[field.Length..].Trim(),
                CultureInfo.InvariantCulture
            );
    }

    /// <summary>
    /// The starts of the bursts of sound within a band of frequencies, in seconds from <paramref name="from"/>: where the
    /// band's loudness over 20 ms rises above a quarter of its highest, after half a second below it.
    /// </summary>
    public List<double> Bursts(double from, double seconds, int low, int high)
    {
        const int rate = 8000;
        const int window = rate / 50;
        var band = Path.Combine(folder, "band.raw");
        Sox([
            Recording,
            "-t",
            "raw",
            "-e",
            "signed-integer",
            "-b",
            "16",
            "-c",
            "1",
            "-r",
            $"{rate}",
            band,
            "trim",
            Seconds(from),
            Seconds(seconds),
            "sinc",
            $"{low}-{high}",
        ]);
        var bytes = File.ReadAllBytes(band);
        var loudness = new List<double>();
        for (var at = 0; at + 2 * window <= bytes.Length; at += 2 * window)
        {
            double sum = 0;
            for (var i = 0; i < window; i++)
            {
                var sample = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 2 * i));
                sum += sample * (double)sample;
            }
            loudness.Add(Math.Sqrt(sum / window));
        }
        var threshold = Math.Max(loudness.DefaultIfEmpty(0).Max() / 4, 30);
        var bursts = new List<double>();
        var quietSince = 0;
        for (var i = 0; i < loudness.Count; i++)
        {
            if (loudness[i] < threshold)
                continue;
            if (i - quietSince >= 25 || bursts.Count == 0)
                bursts.Add(i / 50.0);
            quietSince = i + 1;
        }
        return bursts;
    }

    /// <summary>Where the samples begin in the file, and how many bytes a second of them takes.</summary>
    (long Data, int BytesPerSecond) WaveLayout()
    {
        using var file = File.OpenRead(Recording);
        var header = new byte[Math.Min(file.Length, 4096)];
        file.ReadExactly(header);
        var bytesPerSecond = 0;
        for (var at = 12; at + 8 <= header.Length; )
        {
            var (id, size) = (
                Encoding.ASCII.GetString(header, at, 4),
                BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(at + 4))
            );
            if (id == "fmt ")
                bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(at + 16));
            if (id == "data")
                return (at + 8, bytesPerSecond);
            at += 8 + size;
        }
        throw new CheckFailedException("the recording has no samples yet");
    }

    static string Seconds(double seconds) => seconds.ToString("0.000", CultureInfo.InvariantCulture);

    static string Sox(string[] arguments)
    {
        using var sox = Process.Start(new ProcessStartInfo("sox", arguments) { RedirectStandardError = true })!;
        var report = sox.StandardError.ReadToEnd();
        sox.WaitForExit();
        CheckFailedException.Unless(sox.ExitCode == 0, $"sox failed: {report}");
        return report;
    }
}
