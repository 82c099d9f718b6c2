namespace Greyhaul.Desktop;

/// <summary>A decoded sound, in mono.</summary>
internal sealed record Samples(short[] Data, int Rate);

/// <summary>Sums the playing voices into stereo. The game calls it from one thread and the sound card from another.</summary>
internal sealed class Mixer
{
    public const int Rate = 48000;

    // A voice takes a few milliseconds to follow its volume, so that nothing clicks; the limiter recovers more slowly.
    private const float Headroom = 0.7f, Glide = 1 / (0.003f * Rate), Recovery = 1 / (0.25f * Rate), Inaudible = 1e-4f;

    private readonly Lock gate = new();
    private readonly Dictionary<int, Voice> voices = [];
    private float limit = 1;

    public void Play(int id, Samples samples, bool loop, VoiceMix mix)
    {
        lock (gate) voices[id] = new(samples, loop) { Mix = mix, Gain = GainOf(mix) };
    }

    public void Adjust(int id, VoiceMix mix)
    {
        lock (gate) voices.GetValueOrDefault(id)?.Mix = mix;
    }

    public void Stop(int id)
    {
        lock (gate) voices.GetValueOrDefault(id)?.IsStopped = true;
    }

    /// <summary>Fills a buffer of left and right pairs.</summary>
    public void Fill(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
            foreach (var (id, voice) in voices)
                if (!voice.AddTo(frames)) voices.Remove(id);
        foreach (ref var frame in frames)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limit = MathF.Min(limit + (1 - limit) * Recovery, 1 / MathF.Max(peak, 1));
            frame *= limit;
        }
    }

    private static Vector2 GainOf(VoiceMix mix) =>
        mix.IsPaused ? default : Vector2.Min(new(1 - 0.8f * mix.Pan, 1 + 0.8f * mix.Pan), Vector2.One) * mix.Volume * Headroom;

    /// <summary>One clip that is sounding, with its place in the samples and its loudness on each side.</summary>
    private sealed class Voice(Samples samples, bool loop)
    {
        private double position;

        public VoiceMix Mix { get; set; }
        public Vector2 Gain { get; set; }
        public bool IsStopped { get; set; }

        /// <returns>Whether there is more to come.</returns>
        public bool AddTo(Span<Vector2> frames)
        {
            short[] data = samples.Data;
            var target = IsStopped ? default : GainOf(Mix);
            double step = (double)MathF.Max(Mix.Pitch, 0) * samples.Rate / Rate;
            if (IsInaudible(Gain) && IsInaudible(target)) return KeepTime(frames.Length * step, data.Length);
            foreach (ref var frame in frames)
            {
                if ((IsStopped || Mix.IsPaused) && IsInaudible(Gain)) return !IsStopped;
                if (position >= data.Length)
                {
                    if (!loop || data.Length == 0) return false;
                    position %= data.Length;
                }
                int index = (int)position;
                float next = index + 1 < data.Length ? data[index + 1] : loop ? data[0] : 0;
                Gain = Vector2.Distance(Gain, target) < Inaudible / 2 ? target : Vector2.Lerp(Gain, target, Glide);
                frame += Gain * (float.Lerp(data[index], next, (float)(position - index)) / short.MaxValue);
                position += step;
            }
            return true;
        }

        private static bool IsInaudible(Vector2 gain) => gain.X + gain.Y < Inaudible;

        /// <summary>
        /// Moves a silent voice on without mixing it: one too far off, or crowded out, goes on where it would be by now.
        /// </summary>
        /// <returns>Whether there is more to come.</returns>
        private bool KeepTime(double samplesPassed, int length)
        {
            if (IsStopped) return false;
            if (Mix.IsPaused) return true;
            position += samplesPassed;
            if (position < length) return true;
            if (!loop || length == 0) return false;
            position %= length;
            return true;
        }
    }
}
