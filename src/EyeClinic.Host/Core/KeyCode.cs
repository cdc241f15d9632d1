namespace EyeClinic.Host.Core;

/// <summary>The keyboard keys the game listens to.</summary>
public enum KeyCode
{
    None,
    Escape,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space,
    Return,
    F11,
    Up, Down, Left, Right,
}
