namespace Greyhaul.Game.Items;

/// <summary>Finds small goods by name, with or without a catalogue.</summary>
public static class DataLut
{
    public static Lut? GetLut(string name) => World.Current.Assets.Find<Lut>(name);
}
