using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Base of the cubes that are never shot: they fall with the field at its speed and are cleared once they pass
/// their own line (<see cref="_border"/>, set by each kind).
/// </summary>
public abstract class MarkerCube : CubeObject
{
    public SpriteRenderer? sprRenderer;

    protected float _border;

    public override void OnAwake() => MeasureFrom(sprRenderer);

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _hp = data.hp;
        _border = GetBorder();
        tran.LocalPosition = GetInitPos(data.columnIndex, data.rowIndex, wide, height);
    }

    /// <summary>The height at or below which the marker is cleared.</summary>
    protected abstract float GetBorder();

    public override void OnUpdate(float time)
    {
        if (isDirty) return;
        var pos = tran.LocalPosition;
        pos.Y -= GameGlobalData.cubeMoveSpeed * time;
        tran.LocalPosition = pos;
        if (pos.Y <= _border) OnPassBorder();
    }

    /// <summary>What passing the line does: by default the marker is cleared.</summary>
    protected virtual void OnPassBorder() => OnClear();

    public override void Hit(float atk)
    {
    }

    public override void OnTrigger(Collider2D col)
    {
    }
}
