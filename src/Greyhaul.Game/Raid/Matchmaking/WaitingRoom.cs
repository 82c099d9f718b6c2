/*
 * Lays out the waiting panel with its row of seats, and fills it from what it is given. Open
 * prepares it for a map and starts the spinner; afterwards the caller passes in the other players
 * and the time waited. Seat 0 belongs to the own player and is written by Open, while ShowOthers
 * fills the rest. Each seat turns a player's properties into a name, a rank and a dressed doll.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Raid;

/// <summary>Shows who has come to the room so far, and how long the wait has been.</summary>
public sealed class WaitingRoom : Widget
{
    private const float SpinSpeed = -150;

    private readonly Image picture = new() { Fit = ImageFit.Cover, Color = new(0.45f, 0.48f, 0.52f) };
    private readonly Label title = Ui.Value().Font(56).Bold(),
        timer = Ui.Value().Font(Theme.TitleSize).Bold().Tinted(Theme.Amber);
    private readonly Image icon = Ui.Icon("spinner", 48, Theme.Amber);
    private readonly Seat[] seats = [.. Enumerable.Range(0, App.RoomPlayersCount).Select(index => new Seat(isOwn: index == 0))];

    internal WaitingRoom(Action leave)
    {
        (Background, CatchesPointer) = (new(Theme.Charcoal), true);
        AddChild(picture);
        AddChild(Ui.Column(
            Ui.Row(
                Ui.Column(Ui.Caption("PanelWait.Title").Font(Theme.BodySize).Tinted(Theme.Bone).Outlined(), title.Outlined())
                    .Spaced(0).Grow(),
                icon, timer.Outlined()).Spaced(16),
            Ui.Row([.. seats.Select(seat => seat.Grow())]).Spaced(16).Tall(520),
            Ui.Panel(Ui.Row(Ui.Icon("info", 32, Theme.Muted), Ui.Paragraph("PanelWait.Hint").Aligned(Anchor.Left).Grow(),
                Ui.Button("PanelWait.Leave", leave, "back").At(Anchor.Center)).Spaced(24)))
            .Spaced(32).Wide(1760).At(Anchor.Center));
        Cancelled += leave;
        // App takes the panel's visibility for its waiting state, so it has to start hidden.
        this.Hide();
    }

    internal void Open(MapData map, IReadOnlyDictionary<string, PropertyValue> own)
    {
        picture.Sprite = map.Picture;
        title.SetKey(map.Name);
        seats[0].Show(own);
        ShowOthers([]);
        ShowWaited(0);
        this.Show();
        // A spinner left from an earlier opening would turn the icon twice a frame. The panel must
        // be shown by now, since Spin ends as soon as it is hidden.
        StopAllRoutines();
        Run(Spin());
    }

    internal void ShowWaited(int seconds) => timer.Text = $"{seconds} {LocalizationManager.Localize("PanelWait.Sec")}";

    internal void ShowOthers(IEnumerable<Player> others)
    {
        // Player 0 of the others goes to seat 1. Past the last player the lookup gives null, which
        // shows a free seat, and players beyond the last seat are left out.
        for (int i = 1; i < seats.Length; i++) seats[i].Show(others.ElementAtOrDefault(i - 1)?.Properties);
    }

    private IEnumerator<Wait> Spin()
    {
        for (; IsShown; icon.LocalRotation += SpinSpeed * Clock.Delta) yield return Wait.Frame;
    }

    private sealed class Seat : Stack
    {
        private readonly CharacterLobby doll = new();
        private readonly Image rank = new Image().Sized(48, 48);
        /// <summary>
        /// With rich text off, tags in a player's name are not taken as formatting.
        /// </summary>
        private readonly Label nick = Ui.Value().With(label => label.IsRich = false);
        private string? shownPack;

        public Seat(bool isOwn) : base(isRow: false)
        {
            (Background, Padding, Clips) = (Theme.Panel with { Border = isOwn ? Theme.Amber : Theme.Hairline }, 16, true);
            AddChild(new Widget(doll) { Background = new(Color.Hex(0x2A3138)) { Bottom = Color.Hex(0x4A4A42) } }.Grow());
            AddChild(Ui.Row(rank, nick.Grow()).Spaced(12).Tall(56));
        }

        public void Show(IReadOnlyDictionary<string, PropertyValue>? player)
        {
            (rank.Active, Alpha, nick.Color) = player is null ? (false, 0.6f, Theme.Muted) : (true, 1, Theme.Bone);
            nick.Text = player?.Text(RoomKeys.NickName) ?? LocalizationManager.Localize("PanelWait.FreeSeat");
            // A free seat, or a rank that is no number, falls back to index 0.
            rank.Sprite = SettingCardImprovements.Stored.ActiveRankSystem.At(
                int.TryParse(player?.Text(RoomKeys.Rank), out int index) ? index : 0).sprite;
            string? pack = player?.Text(RoomKeys.Pack);
            // The room is shown again at each change of its properties, the countdown included, so
            // an unchanged loadout must not rebuild the doll.
            if (pack == shownPack) return;
            shownPack = pack;
            Dress(pack);
        }

        /// <summary>
        /// Clears first, so a free seat or a text that Parse rejects leaves no doll of the player
        /// before. Show has stored the text already, so a bad one is logged once and not at each
        /// refresh.
        /// </summary>
        private void Dress(string? pack)
        {
            doll.Clear();
            try
            {
                if (pack is not null) doll.SetPackCharacter(PackCharacter.Parse(pack));
            }
            catch (FormatException mistake)
            {
                Log.Warning($"A player's loadout was dropped: {mistake.Message}");
            }
        }
    }
}
