using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Base of the six pickup cubes: no hit points, bullets pass through, they fall with the field, the magnet pulls
/// them in, and touching one grants its pickup at once.
/// </summary>
public abstract class ItemPickupCube : CubeObject
{
    /// <summary>Units a second the magnet pulls a pickup cube at.</summary>
    public const float MagnetSpeed = 10f;

    public SpriteRenderer? sprRenderer;

    protected float _border;
    protected bool _isMagnet;

    public bool isMagnet => _isMagnet;

    public override void OnAwake() => MeasureFrom(sprRenderer);

    public override void OnStart() => _border = -height * 0.5f - ScreenHeightHalf;

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _isMagnet = false;
        _hp = data.hp;
        _border = -height * 0.5f - ScreenHeightHalf;
        tran.LocalPosition = GetInitPos(data.columnIndex, data.rowIndex, wide, height, data._offsetInitY);
    }

    public override void OnUpdate(float time)
    {
        if (isDirty) return;
        if (_isMagnet)
        {
            UpdateMagnet(time);
            return;
        }
        var pos = tran.LocalPosition;
        pos.Y -= GameGlobalData.cubeMoveSpeed * time;
        tran.LocalPosition = pos;
        if (pos.Y <= _border) OnClear();
    }

    // Towards the plane at the magnet's speed, never past it; a dead player lets go and the cube falls again.
    private void UpdateMagnet(float time)
    {
        if (GameGlobalData.isDie)
        {
            _isMagnet = false;
            return;
        }
        var leader = PlayerManager.Instance.GetLeader();
        if (leader == null) return;
        tran.LocalPosition = GameItem.StepToward(tran.LocalPosition, leader.LocalPosition, time * MagnetSpeed);
    }

    public override void Hit(float atk)
    {
    }

    public override void OnTrigger(Collider2D col)
    {
        if (isDirty) return;
        if (col.CompareTag(Skyvane.Battle.Player.Player.TAG))
        {
            if (GameGlobalData.isDie) return;
            Grant();
            OnClear();
        }
        else if (col.CompareTag(GameItem.TAG_MAGNET) && !GameGlobalData.isDie && !_isMagnet)
        {
            _isMagnet = true;
        }
    }

    /// <summary>Takes the kind's pickup from the manager and grants it on the spot.</summary>
    protected abstract void Grant();

    protected static float ItemTime(int id) => (float)GameDataHelper.Instance.GetItemStruct(id).Time;
}
