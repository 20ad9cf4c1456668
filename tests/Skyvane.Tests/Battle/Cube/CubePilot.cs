using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Engine.Input;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>
/// A scripted finger for cube battles: it holds the plane down (so it shoots) and slides it towards the lane that
/// is cheapest to shoot through in the rows coming down on it, keeping clear of obstacles.
/// </summary>
internal sealed class CubePilot
{
    public const float MaxStep = 0.3f;

    private const float LookAhead = 7f;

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

    // Whether a cube is beside the plane at x (so sliding there would touch it).
    private static bool Blocked(float x, float y)
    {
        foreach (var cube in GameManager.cubeMgr!.Cubes)
        {
            if (cube.isDirty || cube is ProgressCube or EmptyCube or BorderCube or EndCube) continue;
            var p = cube.tran.LocalPosition;
            if (MathF.Abs(p.Y - y) < cube.heightHalf + 0.9f && MathF.Abs(p.X - x) < cube.wideHalf + 0.55f) return true;
        }
        return false;
    }

    /// <summary>One frame of steering towards the best lane.</summary>
    public void Steer()
    {
        var plane = Plane.Transform.Position;
        float lane = 2.13f;
        float left = Condition.cubePosXOffset - CubeObject.ScreenWideHalf + lane * 0.5f;
        float best = float.MaxValue;
        float target = plane.X;
        for (int c = 0; c < 5; c++)
        {
            float x = left + lane * c;
            float cost = MathF.Abs(x - plane.X) * 0.5f;
            foreach (var cube in GameManager.cubeMgr!.Cubes)
            {
                if (cube.isDirty) continue;
                var p = cube.tran.LocalPosition;
                float dy = p.Y - plane.Y;
                if (dy < -1.5f || dy > LookAhead) continue;
                bool inLane = MathF.Abs(p.X - x) < cube.wideHalf + 0.6f;
                switch (cube)
                {
                    case MoveCube or FixedCube:
                        if (inLane || (cube is MoveCube && MathF.Abs(p.X - x) < 3f)) cost += 10000f;
                        break;
                    case MissileCube missile:
                        if (missile.state != MissileState.Ready && (MathF.Abs(p.X - x) < 1.2f
                            || (missile.warning != null && MathF.Abs(missile.warning.tran.LocalPosition.X - x) < 1.2f)))
                            cost += 10000f;
                        break;
                    case CommonCube common when inLane:
                        cost += common.hp / MathF.Max(1f, dy + 1.5f);
                        break;
                }
            }
            if (cost < best)
            {
                best = cost;
                target = x;
            }
        }
        float step = Math.Clamp(target - plane.X, -MaxStep, MaxStep);
        if (Blocked(plane.X + step * 4f, plane.Y)) step = Blocked(plane.X, plane.Y) ? -step : 0f;
        Drag(new Vector2(step, 0f));
    }
}
