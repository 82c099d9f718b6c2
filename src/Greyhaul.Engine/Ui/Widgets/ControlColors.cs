namespace Greyhaul.Engine;

/// <summary>The colours of a slider or a toggle.</summary>
public sealed record ControlColors(Color Track, Color Accent, Color Knob, Color HoveredKnob);
