/*
 * Checks how PackCharacter writes an empty loadout and how it reads faulty ones, where a bad item
 * costs its own slot but a bad structure fails the whole text.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

public sealed class LoadoutTests : ItemTest
{
    /// <summary>
    /// No POKETS_5 pair is expected, although that pocket is set to the text null.
    /// </summary>
    [Fact]
    public void An_empty_loadout_writes_every_pair_with_the_standard_skins() => Assert.Equal(
        "HELMET=|HEADSET=|ARMOUR=|GUN=|PISTOL=|BACKPACK=|TACTICAL_RIG=|SKINHEAD=Standart|SKINBODY=Standart|SKINBOTTOM=new_bottop|"
        + "POKETS_1=|POKETS_2=|POKETS_3=|POKETS_4=|POKETS_6=",
        new PackCharacter { Pokets_5 = "null" }.GetPackCharacterHash());

    [Fact]
    public void A_wrong_or_unreadable_item_only_leaves_its_slot_empty()
    {
        // Three slots end up empty but only two entries are logged. The unknown pair NEW is kept
        // in HashPack, and a second = ends the headset's value.
        var pack = PackCharacter.Parse("HELMET=A.armor_12.5.5|GUN=G.tarn|ARMOUR=A.nothing.1|HEADSET=HS.headset_2=extra|NEW=1");
        Assert.True(pack is { HELMET: null, FIRST_GUN: null, ARMOUR: null, HEADSET.StoredName: "headset_2", Pokets_1: "" });
        Assert.Equal("1", pack.HashPack!["NEW"]);
        Assert.Equal(2, Data.Logged.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("HELMET=|")]
    [InlineData("GUN=|GUN=")]
    [InlineData("SKINHEAD=../Luts/bandage")]
    public void Malformed_texts_are_format_errors(string text) => Assert.Throws<FormatException>(() => PackCharacter.Parse(text));
}
