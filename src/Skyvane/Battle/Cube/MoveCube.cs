/*
 * Moves an obstacle down with the field and, once it reaches the top edge, sideways between the
 * screen's sides. OnInit sets the borders and first direction, and OnUpdate flips the direction at
 * each side. The arrow's X scale is kept at the opposite sign of _direction, so both must change
 * together.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Cube;

/// <summary>An obstacle that, once on screen, slides from side to side at 5 units a second, its arrow showing the way.</summary>
public sealed class MoveCube : ObstacleCube
{
    public const float SlideSpeed = 5f;
    private const float ArrowTurn = 0.3f;

    public SpriteRenderer? sprRenderer;
    public Transform? tranArrow;
    public MoveCubeDir dir;

    private float _borderH;
    private float _borderW;
    private float _borderTop;
    private int _direction = 1;
    private bool _isMove;

    public int direction => _direction;

    public bool isMove => _isMove;

    public override void OnAwake() => MeasureFrom(sprRenderer);

    public override void OnStart() => SetBorders();

    private void SetBorders()
    {
        // The side limit is drawn in by half a width, so the cube's edge rather than its centre
        // turns at the screen's side.
        _borderH = -height * 0.5f - ScreenHeightHalf;
        _borderW = ScreenWideHalf - wide * 0.5f;
        _borderTop = ScreenHeightHalf;
    }

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _isDie = false;
        _isMove = false;
        _hp = 1f;
        SetBorders();
        // The value is the sign of the X step: Left starts towards positive X, Right towards
        // negative, and anything else draws either.
        _direction = dir switch
        {
            MoveCubeDir.Left => 1,
            MoveCubeDir.Right => -1,
            _ => Rng.Range(0, 2) == 0 ? -1 : 1,
        };
        TurnArrow(-_direction);
        tran.LocalPosition = GetInitPos(data.columnIndex, data.rowIndex, wide, height);
    }

    private void TurnArrow(float scaleX)
    {
        if (tranArrow == null) return;
        // Ends a turn still running, so two tweens don't pull the scale apart.
        tranArrow.DoKill();
        tranArrow.DoScaleX(scaleX, ArrowTurn);
    }

    public override void OnUpdate(float time)
    {
        if (isDirty) return;
        var pos = tran.LocalPosition;
        pos.Y -= GameGlobalData.cubeMoveSpeed * time;
        if (pos.Y <= _borderH) OnClear();
        if (pos.Y <= _borderTop) _isMove = true;
        if (_isMove)
        {
            // Testing the direction too stops a cube slightly past the limit from flipping again
            // next frame while it heads back.
            if (_direction < 0 && pos.X <= -_borderW)
            {
                _direction = 1;
                TurnArrow(-1f);
            }
            else if (_direction > 0 && pos.X >= _borderW)
            {
                _direction = -1;
                TurnArrow(1f);
            }
            pos.X += _direction * SlideSpeed * time;
        }
        tran.LocalPosition = pos;
    }

    public override void Hit(float atk)
    {
        if (isDirty || _isDie) return;
        // Rounding down makes a fraction fatal: 1 minus 0.5 gives 0. A hit of 0 on 1 leaves it
        // standing.
        _hp = MathF.Floor(_hp - atk);
        if (_hp > 0f) return;
        _isDie = true;
        OnClear();
        VibrateUtil.Medium();
    }
}
