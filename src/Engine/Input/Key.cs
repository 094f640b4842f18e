namespace Engine.Input;

/// <summary>Keys the game can read; Escape is the back key.</summary>
/// <remarks>Keys after <see cref="F12"/> are typed characters, read whatever the keyboard layout puts them on.</remarks>
public enum Key
{
    None = 0,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>A typed "?"; it is pressed and released in the same frame.</summary>
    Question,
    Count,
}
