using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// For testing only (--autoplay): in a virus battle it holds the pointer down and drags the plane under the lowest
/// virus, stepping aside from viruses that come down close, so a window shows a real fight without a hand.
/// </summary>
public sealed class VirusAutopilot : Component
{
    /// <summary>Field units the plane is steered per frame at most.</summary>
    public const float MaxStep = 0.3f;

    /// <summary>Each battle it flies is joined by the wingman.</summary>
    public bool withWingman;

    private ScriptedPointer? _pointer;
    private IPointerSource? _original;
    private bool _weaponsBrought;
    private bool _tapped;

    protected override void Update()
    {
        var loop = GameLoop.Current;
        bool fighting = GameGlobalData.GameState == GameState.Gaming && GameGlobalData.gameType == LevelType.Virus && !GameGlobalData.isDie;
        // The screen manager is only asked once a battle runs: made during loading it would find the loading canvas.
        var plane = fighting ? PlayerManager.Instance.Leader : null;
        var camera = fighting ? UIViewManager.Instance.mainCamera : null;
        if (!fighting || plane == null || camera == null)
        {
            LetGo(loop);
            _weaponsBrought = false;
            _tapped = false;
            return;
        }
        // As the weapon screen's start does, the side weapons' holder flies onto the plane.
        if (!_weaponsBrought)
        {
            _weaponsBrought = true;
            if (PlayerManager.Instance.WeaponSlip is { isUse: false }) PlayerManager.Instance.UseWeaponSlip();
            if (withWingman) PlayerManager.Instance.WingmanSpawn();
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
        var level = GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp;
        float step = Steer(level?.CurrentLevel, new Vector2(planePos.X, planePos.Y));
        var at = camera.ScreenToWorldPoint(new Vector3(_pointer.Position, 0f)) + new Vector3(step, 0f, 0f);
        var moved = camera.WorldToScreenPoint(at);
        _pointer.MoveTo(new Vector2(moved.X, moved.Y));
    }

    // Off the battle the finger lifts (seen as a release this frame) and the real pointer is given back next frame,
    // so a window's result screen can be pressed by hand.
    private void LetGo(GameLoop loop)
    {
        if (_pointer == null) return;
        if (_pointer.Pressed)
        {
            _pointer.Release();
            return;
        }
        if (_original != null) loop.Input.Source = _original;
        _pointer = null;
        _original = null;
    }

    protected override void OnDestroy()
    {
        if (_pointer != null && _original != null) GameLoop.Current.Input.Source = _original;
    }

    /// <summary>The sideways step that takes the plane under the lowest virus, or away from one coming down on it.</summary>
    public static float Steer(LevelBase? level, Vector2 plane)
    {
        if (level == null) return 0f;
        VenomCommon? lowest = null;
        float dodge = 0f;
        // Every frame: walked by index, so that it allocates nothing.
        for (int k = 0; k < level.PoolCount; k++)
        {
            var pool = level.Pool(k);
            for (int i = 0; i < pool.Count; i++)
            {
                if (pool[i] is not VenomCommon v || !GameObject.IsAlive(v) || !v.GameObject.ActiveSelf || v.GetIsDie) continue;
                var p = v.Transform.Position;
                float reach = (v.Collider?.Radius ?? 0.6f) + 1.2f;
                if (p.Y < plane.Y + reach + 2f && MathF.Abs(p.X - plane.X) < reach) dodge = plane.X >= p.X ? 1f : -1f;
                if (lowest == null || p.Y < lowest.Transform.Position.Y) lowest = v;
            }
        }
        float half = UIViewManager.Instance.screenWideHalf - 0.8f;
        float target = dodge != 0f ? plane.X + dodge * 3f : lowest?.Transform.Position.X ?? 0f;
        // Stuck against a side wall with a virus coming: cross under it to the other side.
        if (dodge != 0f && MathF.Abs(target) > half) target = -MathF.Sign(target) * half;
        return Math.Clamp(Math.Clamp(target, -half, half) - plane.X, -MaxStep, MaxStep);
    }
}
