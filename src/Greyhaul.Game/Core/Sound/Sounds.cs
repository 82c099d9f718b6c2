namespace Greyhaul.Game.Core;

/// <summary>The sounds that code plays by name.</summary>
public static class Sounds
{
    public const string MenuMusic = "fon_2";

    public const string Click = "btn_click", TradeClick = "btn_click_calc";
    public const string Open = "ui_open", Close = "ui_close", Deny = "ui_deny", Buy = "ui_buy", Reward = "ui_reward";
    public const string PickUpItem = "pickup_item", DropItem = "item_drop", EquipItem = "item_equip", SearchDone = "search_done";
    public const string CountdownTick = "countdown_tick", RaidStart = "raid_start", RaidSurvived = "raid_survived";
    public const string RaidDied = "raid_died", RankUp = "rank_up";

    /// <summary>The own avatar is hit: heard whatever window is open.</summary>
    public const string Hurt = "hit_body_2";
}
