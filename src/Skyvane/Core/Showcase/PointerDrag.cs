/*
 * Adds the pointer's world movement since the last frame to the object's position, so the object
 * keeps its offset from the pointer and its own z. A press anywhere off the UI starts the drag,
 * with no test for hitting the object.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Showcase;

/// <summary>Moves its object with the pointer while the pointer is held, by the pointer's movement in the world.</summary>
public sealed class PointerDrag : Component
{
    private bool _dragging;
    private Vector3 _lastPointer;

    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var input = GameLoop.Current.Input;
        var pointer = camera.ScreenToWorldPoint(new Vector3(input.Position, 0f));
        if (input.Down && !GameLoop.Current.Events.IsPointerOverUI)
        {
            _dragging = true;
            _lastPointer = pointer;
            // The press frame only records the starting point; moving already would use a stale
            // position from an earlier drag.
            return;
        }
        if (_dragging && input.Held)
        {
            var delta = pointer - _lastPointer;
            Transform.Position += new Vector3(delta.X, delta.Y, 0f);
            _lastPointer = pointer;
        }
        if (input.Up) _dragging = false;
    }
}
