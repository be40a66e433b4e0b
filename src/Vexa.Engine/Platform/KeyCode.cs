namespace Vexa.Engine;

/// <summary>Keyboard key codes as the game's input tables store them.</summary>
public enum KeyCode
{
    None = 0,
    Space = 32,
    A = 97,
    B = 98,
    C = 99,
    D = 100,
    E = 101,
    F = 102,
    M = 109,
    N = 110,
    Q = 113,
    R = 114,
    S = 115,
    T = 116,
    W = 119,
    X = 120,
    Z = 122,
    UpArrow = 273,
    DownArrow = 274,
    RightArrow = 275,
    LeftArrow = 276,
    F2 = 283,
    F5 = 286,
    F9 = 290,
    RightControl = 305,
    LeftControl = 306,
}
