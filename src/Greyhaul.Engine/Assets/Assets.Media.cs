namespace Greyhaul.Engine;

// Pictures, sounds and plain texts, which are found by their file name alone.
public sealed partial class Assets
{
    /// <summary>The names of all pictures whose name starts with a prefix.</summary>
    public IEnumerable<string> SpriteNames(string prefix = "") =>
        FilesIn(ArtFolder + prefix, ".svg").Select(file => file[ArtFolder.Length..^".svg".Length]);

    /// <summary>The files of a folder with their texts.</summary>
    public IEnumerable<(string File, string Text)> Texts(string folder) =>
        FilesIn(folder + "/", "").Select(file => (file, File.ReadAllText(files[file])));

    /// <summary>The picture <c>Art/name.svg</c>.</summary>
    public Sprite Sprite(string name) =>
        FindSprite(name) ?? throw new DataException($"{ArtFolder}{name}.svg", "the file is missing");

    public Sprite? FindSprite(string name) => sprites.GetOrAdd(name, SpriteOf);

    public AudioClip Sound(string name) =>
        FindSound(name) ?? throw new DataException($"{SoundFolder}{name}.wav", "the file is missing");

    /// <remarks>Effects are asked for by name as they play, so a name is turned into its file once.</remarks>
    public AudioClip? FindSound(string name) => sounds.GetOrAdd(name, SoundOf);

    public AudioClip? FindMusic(string name) => Media($"{MusicFolder}{name}.wav", name, AudioClip.Read);

    // Made once: pictures and effects are looked up by name in every frame that shows or plays them.
    private Func<string, Sprite?> SpriteOf => field ??= name => Media($"{ArtFolder}{name}.svg", name, Engine.Sprite.Read);
    private Func<string, AudioClip?> SoundOf => field ??= name => Media($"{SoundFolder}{name}.wav", name, AudioClip.Read);

    private T? Media<T>(string file, string name, Func<string, string, T> read) where T : class
    {
        if (loaded.TryGetValue(file, out object? known)) return (T)known;
        if (!files.TryGetValue(file, out string? path)) return null;
        var media = read(name, path);
        loaded.Add(file, media);
        return media;
    }
}
