namespace Greyhaul.Engine;

/// <summary>A mouse button, or a key by its physical place on a US keyboard.</summary>
public enum Key
{
    MouseLeft, MouseRight, MouseMiddle,
    A, D, E, F, G, M, O, P, Q, R, S, V, W,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Up, Down, Left, Right, Home, End,
    Space, Enter, Escape, Tab, Backspace, Delete,
    Control, Alt,
}
