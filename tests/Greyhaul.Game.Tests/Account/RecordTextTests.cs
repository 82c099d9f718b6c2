/*
 * Tests how saved records are turned into text and back: the storage table, the profile, packing
 * and the grouping of amounts. Damaged input must end in a FormatException instead of a partly
 * read record.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Account;

public class RecordTextTests
{
    /// <summary>
    /// The order is kept as stored, b before a, and a value ends at a second equals sign, so
    /// "x=1=2" gives "x=1".
    /// </summary>
    [Theory]
    [InlineData("0", "")]
    [InlineData("b=1&a=2", "b=1&a=2")]
    [InlineData("x=1=2", "x=1")]
    public void A_storage_table_is_read_in_order(string stored, string table) =>
        Assert.Equal(table, Database.GenerateHson(PlayerValues.Read($$"""{"storageValue":"{{stored}}"}""").TableStorage));

    /// <summary>
    /// Among the cases are a repeated key, a key without a value, and an amount above 2147483647,
    /// the largest int.
    /// </summary>
    [Theory]
    [InlineData("""{"storageValue":"a=1&a=2"}""")]
    [InlineData("""{"storageValue":"a"}""")]
    [InlineData("""{"money":"99999999999"}""")]
    [InlineData("""{"kitStart":"maybe"}""")]
    [InlineData("[]")]
    [InlineData("<html>")]
    public void A_damaged_profile_is_refused(string reply) => Assert.Throws<FormatException>(() => PlayerValues.Read(reply));

    [Fact]
    public void Packing_round_trips_and_unpacking_is_bounded()
    {
        Assert.Equal("仓库 🎒", Database.Decompress(Database.Compress("仓库 🎒")));
        // A run of one letter packs very small, so the limit has to apply to the unpacked size.
        Assert.Throws<FormatException>(() => Database.Decompress(Database.Compress(new('a', PackedText.MaxUnpackedBytes))));
        Assert.Throws<FormatException>(() => Database.Decompress("bm90IHppcHBlZA=="));
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(100000, "100 000")]
    [InlineData(-1234567, "-1 234 567")]
    public void Amounts_are_grouped_by_three(int amount, string text) => Assert.Equal(text, ServerConnect.GetMoneyText(amount));
}
