/*
 * Damages a saved player record in 24 rounds and starts the game with it each time. Whatever the
 * damage, the start must end in the lobby or in the warning about an unreadable record.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Account;

public sealed class DamagedRecordTests
{
    private const string Splinters = "=&.,;:|-09{}\" ";

    [Fact]
    public void A_damaged_record_ends_in_the_lobby_or_in_a_warning()
    {
        using var game = new TestGame();
        // The fixed seed gives the same damage on each run, so a failure can be repeated.
        var (ada, random) = (game.Join(), new Random(1));
        var saved = ada.SavedInventory();
        for (int round = 0; round < 24; round++)
        {
            string[] texts = [saved.health, saved.storage, saved.invenotory];
            // Takes the three texts in turn, eight rounds each, always from the undamaged record.
            texts[round % 3] = Damage(texts[round % 3]);
            string reply = System.Text.Json.JsonSerializer.Serialize(
                new
                {
                    saved.login,
                    health = texts[0],
                    storage = PackedText.Pack(texts[1]),
                    invenotory = PackedText.Pack(texts[2])
                });
            ada.Kill().Rest.Answer = request => request.Path == RestPaths.ReadInventory ? (200, reply) : null;
            ada.Relaunch().Until(() => ada.IsInLobby || ada.Sees("Warnings.Unreadable")).Step(5);
        }

        string Damage(string text)
        {
            char[] letters = [.. text];
            for (int i = 0; i < 3; i++) letters[random.Next(letters.Length)] = Splinters[random.Next(Splinters.Length)];
            return new(letters);
        }
    }
}
