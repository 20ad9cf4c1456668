using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The command line's autoplay in a cube battle (for testing and screenshots): the finger is held on the plane, so
/// it shoots, and slides it to the lane cheapest to shoot through in the rows coming down, clear of obstacles and
/// never sideways into a cube beside it.
/// </summary>
public sealed class CubeAutopilot : Component
{
    /// <summary>Field units the plane is steered per frame at most.</summary>
    public const float MaxStep = 0.3f;

    private const float LookAhead = 7f;
    private const float Blocking = 10000f;

    private ScriptedPointer? _pointer;
    private IPointerSource? _original;
    private bool _tapped;

    protected override void Update()
    {
        var loop = GameLoop.Current;
        bool fighting = GameGlobalData.GameState == GameState.Gaming && GameGlobalData.gameType != LevelType.Virus && !GameGlobalData.isDie;
        var plane = fighting ? PlayerManager.Instance.Leader : null;
        var camera = fighting ? UIViewManager.Instance.mainCamera : null;
        if (!fighting || plane == null || camera == null)
        {
            if (_pointer != null && _pointer.Pressed) _pointer.Release();
            _tapped = false;
            return;
        }
        if (_pointer == null)
        {
            _original = loop.Input.Source;
            _pointer = new ScriptedPointer();
            loop.Input.Source = _pointer;
        }
        var planePos = plane.Transform.Position;
        if (!_pointer.Pressed)
        {
            var screen = camera.WorldToScreenPoint(planePos);
            _pointer.Press(new Vector2(screen.X, screen.Y));
            return;
        }
        if (!_tapped)
        {
            // The first touch is a tap, as a player's is: it closes the "drag to fly" hint; the hold follows.
            _tapped = true;
            _pointer.Release();
            return;
        }
        float step = Steer(new Vector2(planePos.X, planePos.Y));
        var at = camera.ScreenToWorldPoint(new Vector3(_pointer.Position, 0f)) + new Vector3(step, 0f, 0f);
        var moved = camera.WorldToScreenPoint(at);
        _pointer.MoveTo(new Vector2(moved.X, moved.Y));
    }

    protected override void OnDestroy()
    {
        if (_pointer != null && _original != null) GameLoop.Current.Input.Source = _original;
    }

    /// <summary>The sideways step towards the lane whose cubes ahead are weakest and whose way is clear.</summary>
    public static float Steer(Vector2 plane)
    {
        var field = GameManager.cubeMgr;
        if (field == null) return 0f;
        var cubes = field.Cubes;
        float lane = 2f * (CubeObject.ScreenWideHalf - Condition.cubePosXOffset) / 5f;
        float left = Condition.cubePosXOffset - CubeObject.ScreenWideHalf + lane * 0.5f;
        float best = float.MaxValue, target = plane.X;
        for (int c = 0; c < 5; c++)
        {
            float x = left + lane * c;
            float cost = MathF.Abs(x - plane.X) * 0.5f;
            for (int i = 0; i < cubes.Count; i++) cost += LaneCost(cubes[i], x, plane.Y);
            if (cost < best)
            {
                best = cost;
                target = x;
            }
        }
        float step = Math.Clamp(target - plane.X, -MaxStep, MaxStep);
        if (Blocked(cubes, plane.X + step * 4f, plane.Y)) step = Blocked(cubes, plane.X, plane.Y) ? -step : 0f;
        return step;
    }

    private static float LaneCost(CubeObject cube, float x, float planeY)
    {
        if (cube.isDirty) return 0f;
        var p = cube.tran.LocalPosition;
        float dy = p.Y - planeY;
        if (dy < -1.5f || dy > LookAhead) return 0f;
        float dx = MathF.Abs(p.X - x);
        bool inLane = dx < cube.wideHalf + 0.6f;
        switch (cube)
        {
            case MoveCube:
                return dx < 3f ? Blocking : 0f;
            case FixedCube:
                return inLane ? Blocking : 0f;
            case MissileCube missile:
                if (missile.state == MissileState.Ready) return 0f;
                float warn = missile.warning != null ? MathF.Abs(missile.warning.tran.LocalPosition.X - x) : float.MaxValue;
                return dx < 1.2f || warn < 1.2f ? Blocking : 0f;
            case CommonCube common when inLane:
                return common.hp / MathF.Max(1f, dy + 1.5f);
            default:
                return 0f;
        }
    }

    // Whether a cube stands beside the plane at x, so sliding there would touch it.
    private static bool Blocked(IReadOnlyList<CubeObject> cubes, float x, float y)
    {
        for (int i = 0; i < cubes.Count; i++)
        {
            var cube = cubes[i];
            if (cube.isDirty || cube is MarkerCube) continue;
            var p = cube.tran.LocalPosition;
            if (MathF.Abs(p.Y - y) < cube.heightHalf + 0.9f && MathF.Abs(p.X - x) < cube.wideHalf + 0.55f) return true;
        }
        return false;
    }
}
