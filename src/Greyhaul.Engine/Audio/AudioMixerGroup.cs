namespace Greyhaul.Engine;

/// <summary>
/// A bus that sources play into, named in the data so that everything routed to it shares one level:
/// the music, say, apart from the effects.
/// </summary>
[AssetFolder("SoundManager/Mixer")]
public sealed class AudioMixerGroup : DataAsset
{
    /// <summary>The factor on the volume of every source that plays into it.</summary>
    public float Volume { get; init; } = 1;
}
