namespace Greyhaul.Engine;

/// <summary>How one playing sound is heard at this moment. <paramref name="Pan"/> runs from -1 (left) to 1 (right).</summary>
public readonly record struct VoiceMix(float Volume, float Pitch, float Pan, bool IsPaused);

/// <summary>The sound card. A world without one keeps the same time in silence.</summary>
public interface IAudioDevice
{
    void Play(int voice, AudioClip clip, bool loop, VoiceMix mix);

    void Adjust(int voice, VoiceMix mix);

    /// <summary>Called exactly once for every voice, also for one that ran to its end.</summary>
    void Stop(int voice);
}
