/*
 * Runs a missile through four states, one step per OnUpdate: it sinks with the field, raises its
 * warning for one tick, waits out waitTime, then falls until it clears itself below the screen.
 * The warning effect is the shared link: FollowPlane drifts it, Launch copies its X to the
 * missile, and Launch, Hit and OnClear let it go. OnInit must run before each use, since it resets
 * the state left by the last one and derives the borders and lane limits from the size.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Cube;

/// <summary>
/// A missile that rides down with the field to the top edge, shows a warning in its lane (a following missile's
/// warning drifts after the plane), then drops fast. Bullets pass it by; touching it fails the level.
/// </summary>
public sealed class MissileCube : CubeObject
{
    public MissileType type;
    public SpriteRenderer? sprRenderer;
    public SpriteRenderer? sprMissile;
    public float waitTime = 1f;
    public float moveSpeed = 3f;

    private float _borderTop;
    private float _borderBottom;
    private float _curTime;
    private MissileState _state;
    private EffectComponent? _effComponent;
    private int _preDir = -1;
    private int _dir;
    /// <summary>
    /// Limits for the warning's X, one missile width either side of the starting lane, so a
    /// following missile drops at most one width off.
    /// </summary>
    private float _maxMove;
    private float _minMove;
    private bool _isDie;

    public MissileState state => _state;

    public EffectComponent? warning => _effComponent;

    public override void OnAwake() => MeasureFrom(sprRenderer);

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _isDie = false;
        _hp = 1f;
        _curTime = 0f;
        _state = MissileState.Ready;
        _effComponent = null;
        _preDir = -1;
        _dir = 0;
        // Half a height past each screen edge, so a sprite centred on its position is just out of
        // view at both borders.
        _borderTop = ScreenHeightHalf + height * 0.5f;
        _borderBottom = -ScreenHeightHalf - height * 0.5f;
        if (sprMissile != null) sprMissile.GameObject.SetActive(false);
        var pos = GetInitPos(data.columnIndex, data.rowIndex, wide, height, data._offsetInitY);
        _minMove = pos.X - wide;
        _maxMove = pos.X + wide;
        tran.LocalPosition = pos;
    }

    /// <summary>The share of its speed a missile falls at, by the virus-mode level number: half up to 40, three quarters up to 100.</summary>
    public static float SpeedFactor(int actualVenomLevelID) => actualVenomLevelID <= 40 ? 0.5f : actualVenomLevelID <= 100 ? 0.75f : 1f;

    /// <summary>
    /// Worked out anew on each read: with moveSpeed 3 it is 1.5 at level 40, 2.25 at 41 and the
    /// full 3 from 101.
    /// </summary>
    public float LaunchSpeed => moveSpeed * SpeedFactor(GameGlobalData.actualVenomLevelID);

    public override void OnUpdate(float time)
    {
        if (isDirty) return;
        var pos = tran.LocalPosition;
        switch (_state)
        {
            case MissileState.Ready:
                pos.Y -= GameGlobalData.cubeMoveSpeed * time;
                tran.LocalPosition = pos;
                if (pos.Y <= _borderTop) _state = MissileState.Wait;
                break;
            case MissileState.Wait:
                // The state moves on first, so this case runs for one tick and plays one warning
                // and one sound.
                _state = MissileState.Waiting;
                _effComponent = CubeEffects.Play<EffectComponent>(CubeEffects.MISSILE_TIP, new Vector3(pos.X, 0f, 0f));
                AudioManager.Instance.PlaySound(ResourcePath.WARNING1);
                break;
            case MissileState.Waiting:
                // The missile itself holds still here. The warning moves before the launch test,
                // so Launch copies the X reached this frame.
                _curTime += time;
                if (type == MissileType.Move) FollowPlane(time);
                if (_curTime >= waitTime) Launch();
                break;
            case MissileState.Fall:
                pos.Y -= LaunchSpeed * time;
                tran.LocalPosition = pos;
                if (pos.Y <= _borderBottom) OnClear();
                break;
        }
    }

    private void FollowPlane(float time)
    {
        var leader = PlayerManager.Instance.GetLeader();
        if (_effComponent == null || leader == null) return;
        var tip = _effComponent.tran.LocalPosition;
        // Only the side the leader is on matters, not the distance: the tip moves at field speed
        // times the level's factor, so a faster plane can outrun it. An equal X counts as right.
        _dir = tip.X > leader.Position.X ? -1 : 1;
        float speed = GameGlobalData.cubeMoveSpeed * SpeedFactor(GameGlobalData.actualVenomLevelID);
        tip.X = Math.Clamp(tip.X + _dir * speed * time, _minMove, _maxMove);
        _effComponent.tran.LocalPosition = tip;
    }

    private void Launch()
    {
        _state = MissileState.Fall;
        if (type == MissileType.Move && _effComponent != null)
        {
            // The X must be read before ClearWarning drops the reference; Y stays where the
            // missile waited, so it falls from the top edge.
            var pos = tran.LocalPosition;
            tran.LocalPosition = new Vector3(_effComponent.tran.LocalPosition.X, pos.Y, pos.Z);
        }
        // The warning ends as the missile shows: a pooled warning kept past its life could be another missile's by then.
        ClearWarning();
        if (sprMissile != null) sprMissile.GameObject.SetActive(true);
        AudioManager.Instance.PlaySound(ResourcePath.MISSILE);
    }

    private void ClearWarning()
    {
        if (_effComponent != null && _effComponent.isDirty) _effComponent.OnClear();
        // Forgetting the effect makes a repeated call harmless, as when Hit clears the warning and
        // OnClear comes here again.
        _effComponent = null;
    }

    public override void Hit(float atk)
    {
        if (isDirty || _isDie) return;
        _isDie = true;
        ClearWarning();
        // Saved before OnClear so the chips appear where the missile was. The attack value is
        // ignored: one hit of any size destroys it.
        var pos = tran.LocalPosition;
        OnClear();
        CubeEffects.Play<EffectComponent>(CubeEffects.CHIP, pos, CubeColor.fixedCubeColor);
    }

    public override void OnClear()
    {
        ClearWarning();
        base.OnClear();
    }

    public override void OnTrigger(Collider2D col)
    {
        if (isDirty || _isDie || GameGlobalData.isDie) return;
        if (!col.CompareTag(Skyvane.Battle.Player.Player.TAG)) return;
        // Three outcomes: an unprotected plane sets off the bomb and fails the level, a plane in
        // super rush breaks the missile, and one protected without super rush leaves it falling.
        if (!GameDataHelper.Instance.IsUnHurt())
        {
            CubeEffects.Play<EffectComponent>(CubeEffects.MISSILE_BOMB, tran.LocalPosition);
            _isDie = true;
            OnClear();
            ApplicationFacade.Instance.SendNotification("GAME_FAIL");
        }
        else if (GameGlobalData.isSuper)
        {
            Hit(0f);
        }
    }
}
