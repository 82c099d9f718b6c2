using System.Text.Json.Serialization;

namespace Greyhaul.Game.Items;

/// <summary>A loadout: all that another player must know to draw a character and to loot its body.</summary>
[AssetFolder("PackCharacters")]
public sealed partial class PackCharacter : DataAsset
{
    public const int PocketCount = 6;

    public PackCharacter() { }

    // Only ready-made loadouts have a name, a picture and a price.
    public string Name { get; init; } = "";
    public Sprite? sprite { get; init; }
    public int StartPrice { get; init; }

    /// <summary>The look of the legs.</summary>
    public SkinBottom? ANIMATOR_BOTTOM { get; set; }

    public SkinHead? SKIN_HEAD { get; set; }
    public SkinBody? SKIN_BODY { get; set; }

    public HeadSet? HEADSET { get; set; }
    public Helmet? HELMET { get; set; }
    public Armour? ARMOUR { get; set; }
    public BackPack? BACKPACK { get; set; }
    public TacticalRig? TACTICAL_RIG { get; set; }

    /// <summary>The main gun.</summary>
    public Gun? FIRST_GUN { get; set; }

    public Gun? PISTOL { get; set; }

    /// <summary>The six pocket texts, counted from 0: each an item hash, a grid layout or empty.</summary>
    [JsonIgnore]
    public string[] Pockets { get; private set; } = [.. Enumerable.Repeat("", PocketCount)];

    public string Pokets_1 { get => Pockets[0]; set => Pockets[0] = value; }
    public string Pokets_2 { get => Pockets[1]; set => Pockets[1] = value; }
    public string Pokets_3 { get => Pockets[2]; set => Pockets[2] = value; }
    public string Pokets_4 { get => Pockets[3]; set => Pockets[3] = value; }
    public string Pokets_5 { get => Pockets[4]; set => Pockets[4] = value; }
    public string Pokets_6 { get => Pockets[5]; set => Pockets[5] = value; }

    /// <summary>The table that this loadout was built from, if any.</summary>
    [JsonIgnore]
    public Dictionary<string, string>? HashPack { get; }

    protected override void OnCopied() => Pockets = [.. Pockets];
}
