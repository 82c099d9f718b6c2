/*
 * Gives each item test a DataWorld of its own, since xUnit creates a new instance of the class for
 * every test and disposes it afterwards.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

/// <summary>A test that runs in a world with the game's own items.</summary>
public abstract class ItemTest : IDisposable
{
    private protected DataWorld Data { get; } = new();

    public void Dispose()
    {
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Turns a null result into an exception that carries the text, so a mistyped item fails at
    /// once; a FormatException passes through unchanged.
    /// </summary>
    protected static Loot Read(string hash) => DataGame.GenerateLootByHash(hash) ?? throw new ArgumentException(hash);

    protected static T Read<T>(string hash) where T : ItemDefinition => (T)Read(hash).Definition;

    protected static DataGame NewCatalogue() => new Node().Add<DataGame>();

    protected ItemDefinition[] AllDefinitions() =>
    [
        .. Data.All<Lut>(), .. Data.All<ModificationsGuns>(), .. Data.All<HeadSet>(), .. Data.All<Helmet>(),
        .. Data.All<Armour>(), .. Data.All<BackPack>(), .. Data.All<ProtectCase>(), .. Data.All<TacticalRig>(),
        .. Data.All<BulletPack>(), .. Data.All<Gun>(),
    ];
}
