using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

public sealed class LoadoutTests : ItemTest
{
    [Fact]
    public void AnEmptyLoadoutWritesEveryPairWithTheStandardSkins() => Assert.Equal(
        "HELMET=|HEADSET=|ARMOUR=|GUN=|PISTOL=|BACKPACK=|TACTICAL_RIG=|SKINHEAD=Standart|SKINBODY=Standart|SKINBOTTOM=new_bottop|"
        + "POKETS_1=|POKETS_2=|POKETS_3=|POKETS_4=|POKETS_6=",
        new PackCharacter { Pokets_5 = "null" }.GetPackCharacterHash());

    [Fact]
    public void AWrongOrUnreadableItemOnlyLeavesItsSlotEmpty()
    {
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
    public void MalformedTextsAreFormatErrors(string text) => Assert.Throws<FormatException>(() => PackCharacter.Parse(text));
}
