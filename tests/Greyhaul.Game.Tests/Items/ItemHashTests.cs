/*
 * Pins the text form in which items are stored, by reading texts through
 * DataGame.GenerateLootByHash and writing them back with Loot.GetHashSave. A text starts with an
 * id between plus signs, followed by a kind, an asset name and fields parted by dots. Intact texts
 * must come back letter for letter, and shortened ones come back completed. Texts that yield no
 * item fall into two groups, those that return null and those that throw FormatException. The last
 * tests cover lists filled after reading and the ids given to new items.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

public sealed class ItemHashTests : ItemTest
{
    /// <summary>
    /// A gun's fields run magazine, bullet count, sight, muzzle device, grip and skin, and an empty
    /// slot keeps its dot. An item list follows save_loot with # between its items, whereas a
    /// layout in braces is kept as plain text, dots included.
    /// </summary>
    [Theory]
    [InlineData("+-7+L.auto medkit.350")]
    [InlineData("+7+MG.pistol_standart.1.8")]
    [InlineData("+7+MG.optique_5.0.0")]
    [InlineData("+7+HS.headset_2")]
    [InlineData("+7+H.helmet_3.30.50")]
    [InlineData("+7+A.armor_12.0.65")]
    [InlineData("+7+BP.5,56x45.41")]
    [InlineData("+7+PC.Standart.")]
    [InlineData("+7+TR.tactical_rig_1.70.70.save_loo")]
    [InlineData("+7+B.sport_backpack.save_loot+8+L.bandage.2#+9+HS.headset_2")]
    [InlineData("""+7+B.sport_backpack.{"addItemTetrisList":[{"itemTetrisSOName":"+8+L.bandage.2"}]}""")]
    [InlineData("+7+G.StandartPistol.pistol_standart.8..muzzledevice_16..")]
    [InlineData("+7+G.tarn...optique_5.muzzledevice_4.tactical_grip_13.finish_2")]
    [InlineData("+7+G.longwatch.no.5....")]
    public void A_stored_text_is_written_back_unchanged(string hash) => Assert.Equal(hash, Loot.GetHashSave(Read(hash)));

    /// <summary>
    /// Missing fields are filled in, so G.longwatch.no.... gains a count of 0. In the last case
    /// both the NULL entry and the unknown L.nothing.1 vanish from the list, while the bandage
    /// between them stays.
    /// </summary>
    [Theory]
    [InlineData("H.helmet_3.30", "H.helmet_3.30.55")]
    [InlineData("TR.tactical_rig_1", "TR.tactical_rig_1.0.70.save_loo")]
    [InlineData("++B.sport_backpack.", "B.sport_backpack.save_loo")]
    [InlineData("HS.headset_2.ignored", "HS.headset_2")]
    [InlineData("G.longwatch.no....", "G.longwatch.no.0....")]
    [InlineData("B.sport_backpack.save_lootNULL#+8+L.bandage.2#L.nothing.1", "B.sport_backpack.save_loot+8+L.bandage.2")]
    public void A_hand_written_text_is_completed_and_gets_a_lasting_id(string text, string completed)
    {
        var loot = Read(text);
        Assert.Equal("", loot.hash);
        string written = Loot.GetHashSave(loot);
        // Parsing the id as a long proves that a number was assigned on writing, and the next
        // assertion proves that a second write keeps it.
        Assert.Equal($"+{long.Parse(Read(written).hash!)}+{completed}", written);
        Assert.Equal(written, Loot.GetHashSave(loot));
    }

    [Fact]
    public void Fields_reach_the_items_own_copies()
    {
        var gun = Read<Gun>("G.tarn.tarn_30.7.optique_5.muzzledevice_4.tactical_grip_13.finish_2");
        Assert.Equal(
            "tarn_30(Clone) optique_5(Clone) muzzledevice_4(Clone) tactical_grip_13(Clone) finish_2(Clone)",
            $"{gun.Magazine} {gun.Aim} {gun.MuzzleDevice} {gun.TacticalGrip} {gun.Skin}");
        // The gun's magazine holds 7 while the stored tarn_30 still holds 30, so reading a gun
        // must not write into the shared definition.
        Assert.Equal((7, 30), (gun.Magazine!.CountBullets, Data.Stored<ModificationsGuns>("tarn_30").CountBullets));
        Assert.True(Read<Helmet>("H.helmet_3.30.50") is { ArmorGlasses: 30, MaxArmorGlasses: 50 });
        // The container's own id is 7, and +7+ disappears from the nested text too, while +8+
        // stays.
        Assert.Equal("{L.a.1 +8+L.b.1}", Read("+7+PC.Standart.{+7+L.a.1 +8+L.b.1}").GetNestedItems());
    }

    [Theory]
    [InlineData("NULL", false)]
    [InlineData("", false)]
    [InlineData("+7+X.bandage.1", false)]
    [InlineData("L.nothing.1", true)]
    [InlineData("L./etc/passwd", true)]
    [InlineData("MG.optique_5.1.0", true)]
    [InlineData("MG.optique_5.4.0", true)]
    [InlineData("G.tarn...tarn_30...", true)]
    [InlineData("G.tarn......nothing", true)]
    [InlineData("+", true)]
    [InlineData("+7+", true)]
    public void Some_texts_give_no_item(string text, bool isLogged)
    {
        Assert.Null(DataGame.GenerateLootByHash(text));
        // The whole log is compared, so a logged case must write exactly one entry and the first
        // three cases must write none.
        Assert.Equal(isLogged ? [new(LogKind.Error, $"INSTANTIATE LOOT ERROR = <{text}>")] : [], Data.Logged);
    }

    /// <summary>
    /// An unknown name gives null, but a missing field or a number that is not an int throws. The
    /// count 99999999999 is too large for an int, so it belongs here as well.
    /// </summary>
    [Theory]
    [InlineData("L")]
    [InlineData("H.helmet_3")]
    [InlineData("MG.pistol_standart.1")]
    [InlineData("BP.20cal.many")]
    [InlineData("BP.20cal.99999999999")]
    [InlineData("G.tarn....")]
    [InlineData("+7|GUN=+L.bandage.1")]
    [InlineData("B.sport_backpack.{}|SKINHEAD=x")]
    public void Malformed_texts_are_format_errors(string text) =>
        Assert.Throws<FormatException>(() => DataGame.GenerateLootByHash(text));

    /// <summary>
    /// Recursion without a depth limit would overflow the stack, which .NET cannot catch and which
    /// would end the whole test run.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_a_format_error() =>
        Assert.Throws<FormatException>(() => Read(string.Concat(Enumerable.Repeat("B.sport_backpack.save_loot", 20_000))));

    [Fact]
    public void Items_added_to_an_empty_list_are_saved()
    {
        var backpack = Read("+7+B.sport_backpack.save_loo");
        ((BackPack)backpack.Definition).Loots.Add(Read("+8+L.bandage.2"));
        Assert.Equal("+7+B.sport_backpack.save_loot+8+L.bandage.2", Loot.GetHashSave(backpack));
    }

    [Fact]
    public void Ids_belong_to_one_object_and_never_repeat_in_another_run()
    {
        var bandage = Data.Stored<Lut>("bandage");
        Assert.Equal(new Loot(bandage).hash, new Loot(bandage).hash);
        Assert.NotEqual(new Loot(bandage).hash, new Loot(bandage.Copy()).hash);
        // Setting scriptableObject without the constructor leaves the id empty, hence the two plus
        // signs side by side.
        Assert.StartsWith("++L.bandage.", Loot.GetHashSave(new() { scriptableObject = bandage }));
        Assert.Equal("NULL|NULL", DataGame.GetHashSaveLoots([null, new()]));

        using var sameSeed = new DataWorld();
        Assert.NotEqual(new Loot(bandage).hash, new Loot(sameSeed.Stored<Lut>("bandage")).hash);
    }
}
