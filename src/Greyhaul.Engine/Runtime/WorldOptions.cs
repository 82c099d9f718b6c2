namespace Greyhaul.Engine;

/// <summary>What a world stands on. The defaults make a headless one: silent, with nothing on disk.</summary>
public sealed record WorldOptions
{
    public string DataFolder { get; init; } = Assets.FindDataFolder();
    public Log Log { get; init; } = new();
    public Preferences Prefs { get; init; } = new();

    /// <summary>The same seed and the same input repeat a run.</summary>
    public int? Seed { get; init; }

    /// <summary>The device's date and time.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public IAudioDevice? AudioDevice { get; init; }
    public ITypeface Typeface { get; init; } = new EstimatedTypeface();
}
