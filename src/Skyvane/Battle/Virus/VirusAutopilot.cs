using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// For testing only (--autoplay): in a virus battle it holds the pointer down and drags the plane under the virus
/// that comes down on it first, stepping aside from viruses that come close and out of the lane a boss has marked
/// for its thrown hand or its missile, so a window shows a real fight without a hand (and the balance bot plays as a
/// careful player).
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
        // The drag moves the plane's target, which a slowed plane trails: the step is taken from the target, so the
        // plane is not sent past the place it heads for.
        var target = plane.ApproachTarget;
        float from = target == Vector3.Zero ? planePos.X : target.X;
        float step = Steer(level?.CurrentLevel, new Vector2(planePos.X, planePos.Y), from);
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

    /// <summary>Places along the bottom the steering weighs each frame.</summary>
    private const int Candidates = 25;

    /// <summary>Seconds ahead the steering looks, in steps of <see cref="LookStep"/>.</summary>
    private const float LookAhead = 0.9f;

    private const float LookStep = 0.075f;

    /// <summary>Clearance (field units) beyond which a place counts as safe; among safe places the aim decides.</summary>
    private const float SafeClearance = 1.2f;


    /// <summary>Half the plane's body, added to every unit's reach.</summary>
    private const float PlaneReach = 0.55f;

    /// <summary>
    /// The sideways step for this frame: every unit's straight course (bouncing off the side walls) is followed a
    /// little ahead for each of a row of places along the bottom, and the plane heads for the place that keeps
    /// clear of them all, and of a lane a boss has marked for its weapon; among places clear enough it takes the
    /// one under the virus that would reach the plane's row first, so its gun meets that one first.
    /// </summary>
    public static float Steer(LevelBase? level, Vector2 plane) => Steer(level, plane, plane.X);

    /// <summary>As <see cref="Steer(LevelBase?, Vector2)"/>, the step taken from where the drag is already heading.</summary>
    public static float Steer(LevelBase? level, Vector2 plane, float from)
    {
        if (level == null) return 0f;
        _count = 0;
        var view = UIViewManager.Instance;
        float half = view.screenWideHalf - 0.8f;
        float lane = float.NaN, halfLane = 0f;
        float aim = 0f, soonest = float.MaxValue;
        // Every frame: walked by index, so that it allocates nothing.
        for (int k = 0; k < level.PoolCount; k++)
        {
            var pool = level.Pool(k);
            for (int i = 0; i < pool.Count; i++)
            {
                if (!IsLive(pool[i], out var v)) continue;
                if (v is VirusBoss boss && MarkedLane(boss, out float laneX, out float laneHalf))
                {
                    lane = laneX;
                    halfLane = laneHalf;
                }
                int before = _count;
                Track(v, plane);
                var p = v.Transform.Position;
                if (p.Y <= plane.Y || _count == before) continue;
                // The gun meets first what reaches the plane's row first: its height over its fall, a large one
                // sooner, as its edge comes down first.
                ref var u = ref Units[_count - 1];
                float fall = MathF.Max(-u.VelY, MinFall);
                float reach = (p.Y - plane.Y - u.Radius - PlaneReach) / fall;
                if (reach < soonest)
                {
                    soonest = reach;
                    aim = p.X;
                }
            }
        }
        float bestX = plane.X, bestScore = float.MinValue;
        _count = Math.Min(_count, Capacity);
        // Inside a marked lane the plane picks a side once and keeps to it: weighed afresh each frame, the two ways
        // out can take turns as the better and hold it in the lane.
        if (float.IsNaN(lane) || MathF.Abs(plane.X - lane) >= halfLane) _laneSide = 0;
        else if (_laneSide == 0) _laneSide = BestSide(plane, lane, halfLane, half, aim, view.screenWideHalf);
        for (int c = 0; c <= Candidates; c++)
        {
            // The last place weighed is where the plane already is.
            float x = c < Candidates ? -half + 2f * half * c / (Candidates - 1) : Math.Clamp(plane.X, -half, half);
            if (_laneSide != 0 && MathF.Sign(x - lane) != _laneSide) continue;
            float clear = Clearance(plane, x, view.screenWideHalf, lane, halfLane);
            float score = Score(clear, x, aim, plane.X);
            if (score > bestScore)
            {
                bestScore = score;
                bestX = x;
            }
        }
        return Math.Clamp(bestX - from, -MaxStep, MaxStep);
    }

    // Clear enough first, then near the aim, then a short way.
    private static float Score(float clear, float x, float aim, float planeX) =>
        MathF.Min(clear, SafeClearance) * 10f - 0.3f * MathF.Abs(x - aim) - 0.1f * MathF.Abs(x - planeX);

    // -1 or 1: the side by which the plane leaves the marked lane it is in (0 when it is in none).
    private static int _laneSide;

    // The nearer side out of a lane that the field leaves open (0 if neither is).
    private static int OutSide(float x, float lane, float halfLane, float half)
    {
        float left = lane - halfLane, right = lane + halfLane;
        bool leftOpen = left > -half, rightOpen = right < half;
        if (leftOpen && rightOpen) return x - left <= right - x ? -1 : 1;
        return leftOpen ? -1 : rightOpen ? 1 : 0;
    }

    // On first finding itself in a lane, the side of the best place out of it over the whole field (the nearer
    // open side if there is no place out of it).
    private static int BestSide(Vector2 plane, float lane, float halfLane, float half, float aim, float wall)
    {
        int near = OutSide(plane.X, lane, halfLane, half);
        float bestX = float.NaN, bestScore = float.MinValue;
        for (int c = 0; c < Candidates; c++)
        {
            float x = -half + 2f * half * c / (Candidates - 1);
            if (MathF.Abs(x - lane) < halfLane) continue;
            float score = Score(Clearance(plane, x, wall, lane, halfLane), x, aim, plane.X);
            if (score > bestScore)
            {
                bestScore = score;
                bestX = x;
            }
        }
        return float.IsNaN(bestX) ? near : MathF.Sign(bestX - lane);
    }

    private static bool IsLive(object? unit, out VenomCommon v)
    {
        v = (unit as VenomCommon)!;
        return v != null && GameObject.IsAlive(v) && v.GameObject.ActiveSelf && !v.GetIsDie;
    }

    // The smallest gap, over the next moments, between the plane flying to x and any unit or marked lane; a gap
    // further ahead counts for a little more, as the plane has time to correct. The present is left out: there every
    // place is where the plane is now, so it would tie them all just when the plane must leave.
    private static float Clearance(Vector2 plane, float x, float wall, float lane, float halfLane)
    {
        float planeSpeed = MaxStep * 60f;
        float least = float.MaxValue;
        float laneFrom = 0f;
        if (_laneSide != 0)
        {
            // Out by the side chosen.
            float way = _laneSide < 0 ? plane.X - (lane - halfLane) : lane + halfLane - plane.X;
            laneFrom = way / planeSpeed;
        }
        for (float t = LookStep; t <= LookAhead; t += LookStep)
        {
            float px = plane.X + Math.Clamp(x - plane.X, -planeSpeed * t, planeSpeed * t);
            float slack = 0.8f * t;
            // A lane counts without slack, and for a plane inside it only from when it could be out: what matters
            // then is leaving it, not how deep in it the plane is on the way out.
            if (!float.IsNaN(lane) && t >= laneFrom) least = MathF.Min(least, MathF.Abs(px - lane) - halfLane);
            for (int i = 0; i < _count; i++)
            {
                ref var u = ref Units[i];
                float vx, vy;
                if (u.Spin != 0f)
                {
                    // Held by a teamer's hand: it turns round the teamer, which moves on.
                    float a = u.Spin * t, cos = MathF.Cos(a), sin = MathF.Sin(a);
                    vx = u.CentreX + u.VelX * t + u.ArmX * cos - u.ArmY * sin;
                    vy = u.CentreY + u.VelY * t + u.ArmX * sin + u.ArmY * cos;
                }
                else
                {
                    vx = u.X + u.VelX * t;
                    vy = u.Y + u.VelY * t;
                    // Off a side wall it comes back.
                    float edge = MathF.Max(0.1f, wall - u.Radius);
                    if (vx > edge) vx = 2f * edge - vx;
                    else if (vx < -edge) vx = -2f * edge - vx;
                }
                float dx = vx - px, dy = vy - plane.Y;
                float gap = MathF.Sqrt(dx * dx + dy * dy) - u.Radius - PlaneReach + slack;
                if (gap < least) least = gap;
            }
        }
        return least;
    }

    private const int Capacity = 512;

    /// <summary>One unit as the steering sees it this frame: where it is, how it moves, how far it reaches.</summary>
    private struct Unit
    {
        public float X, Y, VelX, VelY, Radius;

        // For a captive: the teamer's middle, the arm from it, and the turn in radians a second (0 otherwise).
        public float CentreX, CentreY, ArmX, ArmY, Spin;
    }

    // Filled afresh each frame; a fixed array, so that the steering allocates nothing.
    private static readonly Unit[] Units = new Unit[Capacity];
    private static int _count;

    private static void Track(VenomCommon v, Vector2 plane)
    {
        if (_count >= Capacity) return;
        ref var u = ref Units[_count++];
        var p = v.Transform.Position;
        float radius = v.Collider?.Radius ?? 0.6f;
        // A boss's parts reach past its ring.
        if (v is VirusBoss) radius *= 1.8f;
        u.X = p.X;
        u.Y = p.Y;
        u.Radius = radius;
        u.Spin = 0f;
        var hold = v.GetComponent<VenomTeamerCaptured>();
        var teamer = hold?.Hand?.teamerVenom;
        if (teamer != null && GameObject.IsAlive(teamer) && !teamer.GetIsDie)
        {
            var c = teamer.Transform.Position;
            var tv = Velocity(teamer);
            u.CentreX = c.X;
            u.CentreY = c.Y;
            u.ArmX = p.X - c.X;
            u.ArmY = p.Y - c.Y;
            u.VelX = tv.X;
            u.VelY = tv.Y;
            u.Spin = MathHelper.ToRadians(teamer.HandsSpin);
            return;
        }
        var speed = Velocity(v);
        // A sprinter's bursts are taken as always on, and a tracker that has found the plane comes straight at it.
        if (v is VenomSprinter) speed *= SprintFactor;
        if (v is VenomTracker { GetIsTracked: true })
        {
            var to = plane - new Vector2(p.X, p.Y);
            if (to != Vector2.Zero) speed = Vector2.Normalize(to) * speed.Length();
        }
        u.VelX = speed.X;
        u.VelY = speed.Y;
    }

    private const float SprintFactor = 1.4f;

    /// <summary>Fall (units a second) taken for a unit that drifts sideways or rises, when the aim is chosen.</summary>
    private const float MinFall = 0.5f;

    private static Vector2 Velocity(VenomCommon v)
    {
        var s = v.GetCurrMoveSpeed * (GameGlobalData.WeakenVenomSpeedFactor * GameGlobalData.EnhanceVenomSpeedFactor * v.curDivideSpeed);
        return new Vector2(s.X, s.Y);
    }

    // Half the plane's width and a little room, added to a weapon's reach.
    private const float LaneMargin = 0.4f + 0.7f;

    /// <summary>
    /// The lane (its middle x and half width) that a boss has marked for its weapon: from the warning of a thrown
    /// hand or a missile until the weapon is back on the boss.
    /// </summary>
    public static bool MarkedLane(VirusBoss boss, out float x, out float halfWidth)
    {
        x = 0f;
        halfWidth = 0f;
        if (!boss.HasMachine) return false;
        switch (boss)
        {
            case BossSelfSpeed hands when hands.fsm?.currentState is VodozOzuv.Framework.Fsm.BossAtk_selfSpeed<BossSelfSpeed> { IsAimed: true, RecoveredToRest: false }
                && hands.ErrorRender != null:
                x = hands.ErrorRender.Transform.Position.X;
                halfWidth = 0.6f + LaneMargin;
                return true;
            case BossMissile missiles when missiles.fsm?.currentState is VodozOzuv.Framework.Fsm.BossAtk_Missile<BossMissile> { IsAimed: true } atk
                && atk.AtkIndex < missiles.AtkMissiles.Length:
                x = missiles.AtkMissiles[atk.AtkIndex].Position.X;
                halfWidth = 0.4f + LaneMargin;
                return true;
            default:
                return false;
        }
    }
}
