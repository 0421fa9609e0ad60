namespace Skyfarer.Engine.Input;

/// <summary>
/// Keys the game names. Letters, digits and space carry their ASCII codes (lower-case letters), the
/// numbers the helicopter's key fields are written with: Space 32, W 119, C 99 …
/// </summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8, Tab = 9, Return = 13, Escape = 27, Space = 32,
    Digit0 = 48, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    ArrowUp = 300, ArrowDown, ArrowRight, ArrowLeft,
    ShiftLeft = 320, ShiftRight, ControlLeft, ControlRight, AltLeft, AltRight,
}
