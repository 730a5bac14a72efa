using System.Numerics;
using Engine.Scene;

namespace Engine.Native;

/// <summary>An overlay that covers the game and takes all its input until it is answered.</summary>
internal interface IModalOverlay
{
    GameObject Root { get; }

    /// <summary>The canvas changed size: the overlay lays itself out again.</summary>
    void Layout(Vector2 canvasSize);

    /// <summary>One frame: the time passed (unscaled), the pointer at a canvas point and its edges, the keys.</summary>
    void Tick(float seconds, Vector2 pointer, bool wentDown, bool wentUp, Input.Keyboard keys);

    /// <summary>The game quits while the overlay is up: it ends without an answer to wait for.</summary>
    void EndForQuit();
}
