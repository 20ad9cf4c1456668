using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Input;

/// <summary>The pointer as a source reads it this frame: logical screen pixels (origin bottom-left) and the button.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed);
