namespace Skyfarer.Engine.Input;

/// <summary>
/// Keys the game names. Letters, digits and space carry their ASCII codes (lower-case letters), the
/// numbers the helicopter's key fields are written with: Space 32, W 119, C 99 …
/// </summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8, Tab = 9, Return = 13, Escape = 27, Space = 32,
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    UpArrow = 300, DownArrow, RightArrow, LeftArrow,
    LeftShift = 320, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}

/// <summary>Where flight code reads named axes and buttons from: the virtual-axis registry or the touch-control kit.</summary>
public interface IAxisSource
{
    float GetAxis(string name);
    /// <summary>True while the button is held.</summary>
    bool GetButton(string name);
}
