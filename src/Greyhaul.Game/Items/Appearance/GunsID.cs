namespace Greyhaul.Game.Items;

/// <summary>A gun's picture with a number for it. No kind of item uses it.</summary>
public sealed record GunsID(GunTemplate gun, int gun_id);
