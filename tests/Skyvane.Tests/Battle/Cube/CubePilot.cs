using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Engine.Input;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>A scripted finger for cube battles: it holds the plane down (so it shoots) and steers it as the autopilot does.</summary>
internal sealed class CubePilot
{
    private readonly ScriptedPointer _pointer = new();

    public CubePilot(GameTestSession session)
    {
        session.Loop.Input.Source = _pointer;
    }

    private static Skyvane.Battle.Player.Player Plane => PlayerManager.Instance.Leader!;

    private static Vector2 Screen(Vector3 world)
    {
        var s = UIViewManager.Instance.mainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Press() => _pointer.Press(Screen(Plane.Transform.Position));

    /// <summary>Moves the finger by a step in field units (the plane follows the finger's movement).</summary>
    public void Drag(Vector2 step)
    {
        if (!_pointer.Pressed) Press();
        var camera = UIViewManager.Instance.mainCamera!;
        var world = camera.ScreenToWorldPoint(new Vector3(_pointer.Position, 0f));
        _pointer.MoveTo(Screen(world + new Vector3(step, 0f)));
    }

    /// <summary>One frame of the command line's cube autopilot steering.</summary>
    public void Steer()
    {
        var plane = Plane.Transform.Position;
        Drag(new Vector2(CubeAutopilot.Steer(new Vector2(plane.X, plane.Y)), 0f));
    }
}
