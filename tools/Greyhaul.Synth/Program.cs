/*
 * Renders the recipes to WAV files in the Sounds and Music folders under the given one, and prints
 * each clip's length, loudness and peak.
 */
using Greyhaul.Synth;

if (args is not [var folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Writes every sound of the game. Usage: dotnet run --project tools/Greyhaul.Synth data/SoundManager");
    // Help that was asked for ends with 0, a wrong command line with 2.
    return args is ["--help"] ? 0 : 2;
}

Recipe[] sounds = [.. Interface.All, .. Gunshots.All, .. Handling.All, .. Foley.All, .. Ambience.All];
Write("Sounds", sounds);
Write("Music", [Music.Theme]);
return 0;

void Write(string kind, Recipe[] recipes)
{
    foreach (var recipe in recipes)
    {
        var clip = recipe.Render();
        Wav.Write(Path.Combine(folder, kind, recipe.Name + ".wav"), clip);
        double peak = Clip.Decibels(clip.Peak);
        Console.WriteLine($"{recipe.Name,-26}{clip.Seconds,6:F2} s{clip.Loudness,7:F1} dB, peak{peak,6:F1} dB");
    }
}
