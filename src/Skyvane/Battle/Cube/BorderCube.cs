using Skyvane.Data;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Cube;

/// <summary>The marker closing a module: reaching the top edge asks the script for the next module.</summary>
public sealed class BorderCube : MarkerCube
{
    protected override float GetBorder() => ScreenHeightHalf + height * 0.5f;

    protected override void OnPassBorder()
    {
        OnClear();
        GameGlobalData.subLevelProgress += 1;
    }

    /// <summary>The plane can never pass through it, whatever protects it.</summary>
    public override void OnTrigger(Collider2D col)
    {
        if (isDirty || GameGlobalData.isDie) return;
        if (col.CompareTag(Skyvane.Battle.Player.Player.TAG)) ApplicationFacade.Instance.SendNotification("GAME_FAIL");
    }
}
