/*
 * Sums the faces into one size at awake, places itself from that size at init, then falls each
 * tick until it passes the bottom or its hit points run out. OnInit relies on OnAwake having
 * measured it first.
 */
using Skyvane.Data;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Cube;

/// <summary>A wide grey block of several faces side by side; its width counts for its lane offset.</summary>
public sealed class FixedCube : ObstacleCube
{
    public SpriteRenderer[] sprRenderers = Array.Empty<SpriteRenderer>();

    private float _border;

    public override void OnAwake()
    {
        wide = 0f;
        for (int i = 0; i < sprRenderers.Length; i++) wide += sprRenderers[i].Sprite?.Bounds.X ?? 0f;
        height = sprRenderers.Length > 0 ? sprRenderers[0].Sprite?.Bounds.Y ?? 0f : 0f;
    }

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _isDie = false;
        _hp = 1f;
        // Centre height at which the top edge meets the field's bottom: height 2 and half height
        // 9.6 give -10.6.
        _border = -height * 0.5f - ScreenHeightHalf;
        tran.LocalPosition = GetInitPos(data.columnIndex, data.rowIndex, wide, height);
    }

    public override void OnUpdate(float time)
    {
        if (isDirty) return;
        var pos = tran.LocalPosition;
        pos.Y -= GameGlobalData.cubeMoveSpeed * time;
        tran.LocalPosition = pos;
        if (pos.Y <= _border) OnClear();
    }

    public override void Hit(float atk)
    {
        if (isDirty || _isDie) return;
        _hp -= atk;
        if (_hp > 0f) return;
        _isDie = true;
        // Read before OnClear destroys the object, so the chips burst where the block was.
        var pos = tran.LocalPosition;
        OnClear();
        CubeEffects.Play<EffectComponent>(CubeEffects.CHIP, pos, CubeColor.fixedCubeColor);
    }
}
