using System.Diagnostics;

namespace Greyhaul.Desktop.Tests;

/// <summary>A sound server of its own, whose one output is a sink that nobody hears and that can be recorded.</summary>
internal sealed class SoundServer : IDisposable
{
    private const string Sink = "heard";
    private const int Rate = 48000;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("greyhaul-sound-");
    private readonly Process server;

    public SoundServer()
    {
        string socket = Path.Combine(folder.FullName, "native");
        var start = new ProcessStartInfo("pulseaudio",
        [
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disallow-exit",
            $"--load=module-null-sink sink_name={Sink} rate={Rate} channels=2",
            $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
        ])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        // Nothing of the machine's own sound settings, and nothing left behind.
        (start.Environment["HOME"], start.Environment["PULSE_RUNTIME_PATH"]) = (folder.FullName, folder.FullName);
        server = Process.Start(start)!;
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        Address = "unix:" + socket;
        for (var time = Stopwatch.StartNew(); !File.Exists(socket); Thread.Sleep(20))
            if (server.HasExited || time.Elapsed > TimeSpan.FromSeconds(10))
                throw new InvalidOperationException("The sound server did not start.");
    }

    /// <summary>What a client is given as PULSE_SERVER.</summary>
    public string Address { get; }

    /// <summary>Records what is played for a while, as the player would hear it.</summary>
    public async Task<Recording> RecordAsync(TimeSpan length, Action? meanwhile = null)
    {
        var start = new ProcessStartInfo("parec",
            ["-d", Sink + ".monitor", "--raw", "--format=s16le", $"--rate={Rate}", "--channels=2", "--latency-msec=20"])
        { RedirectStandardOutput = true };
        start.Environment["PULSE_SERVER"] = Address;
        using var recorder = Process.Start(start)!;
        var bytes = new MemoryStream();
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(bytes);
        meanwhile?.Invoke();
        await Task.Delay(length);
        recorder.Kill();
        await copying;
        return Recording.Of(bytes.ToArray(), Rate);
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        folder.Delete(recursive: true);
    }
}

/// <summary>Stereo samples from -1 to 1, measured as a sound editor would.</summary>
internal sealed record Recording(float[] Left, float[] Right, int Rate)
{
    public static Recording Of(byte[] pairs, int rate)
    {
        var samples = new short[pairs.Length / 2];
        Buffer.BlockCopy(pairs, 0, samples, 0, samples.Length * 2);
        float[] left = [.. samples.Where((_, i) => i % 2 == 0).Select(sample => sample / 32768f)];
        float[] right = [.. samples.Where((_, i) => i % 2 == 1).Select(sample => sample / 32768f)];
        return new(left, right[..Math.Min(right.Length, left.Length)], rate);
    }

    public float PeakDb => Decibels(Left.Concat(Right).Select(MathF.Abs).DefaultIfEmpty().Max());

    public float RmsDb => Decibels(MathF.Sqrt(Left.Concat(Right).Select(sample => sample * sample).DefaultIfEmpty().Average()));

    /// <summary>The loudest moment of each twentieth of a second, in dB.</summary>
    public IEnumerable<float> Peaks => Left.Chunk(Rate / 20).Zip(Right.Chunk(Rate / 20))
        .Select(pair => Decibels(pair.First.Concat(pair.Second).Select(MathF.Abs).Max()));

    public override string ToString() => $"peak {PeakDb:F1} dB, RMS {RmsDb:F1} dB over {Left.Length / (float)Rate:F1} s";

    private static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));
}
