namespace Greyhaul.Engine;

// Which voices are heard when more play than the card mixes: the most important first, and of equals the loudest.
public sealed partial class Audio
{
    private readonly List<VoiceMix> mixes = [];
    private readonly List<int> ranks = [];
    private readonly Comparison<int> byImportance;

    /// <summary>Fills <see cref="mixes"/> in the order of the voices, with the crowded-out voices silenced.</summary>
    private void Rank()
    {
        mixes.Clear();
        foreach (var voice in voices) mixes.Add(Mix(voice.Source));
        if (voices.Count <= AudibleVoices) return;

        ranks.Clear();
        for (int i = 0; i < voices.Count; i++) ranks.Add(i);
        ranks.Sort(byImportance);
        for (int rank = AudibleVoices; rank < ranks.Count; rank++)
            mixes[ranks[rank]] = mixes[ranks[rank]] with { Volume = 0 };
    }

    /// <summary>Whether the voice just started, the last, has too many before it to be heard. It needs no sorting.</summary>
    private bool IsCrowdedOut(VoiceMix mix)
    {
        if (voices.Count <= AudibleVoices) return false;
        int priority = voices[^1].Source.Priority, before = 0;
        for (int i = 0; i < voices.Count - 1; i++)
        {
            int other = voices[i].Source.Priority;
            if (other < priority || (other == priority && Mix(voices[i].Source).Volume >= mix.Volume)) before++;
        }
        return before >= AudibleVoices;
    }

    private int CompareImportance(int a, int b)
    {
        int order = voices[a].Source.Priority.CompareTo(voices[b].Source.Priority);
        if (order == 0) order = mixes[b].Volume.CompareTo(mixes[a].Volume);
        // Of equals the older stays, so that a crowd of alike sounds does not flicker.
        return order != 0 ? order : voices[a].Id.CompareTo(voices[b].Id);
    }
}
