using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The add-big boss's skill: every virus grows by half while it runs, then shrinks back.</summary>
public sealed class ItemExpandVenom : BossSkillItem
{
    /// <summary>Raised when the item starts and when it ends; every live virus listens.</summary>
    public static readonly EventOnGetExpandVenomItem EventOnGetExpandVenomItem = new();

    public ItemExpandVenom() : base(4f)
    {
    }

    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        GameGlobalData.ExpandVenomScaleFactor = 1.5f;
        EventOnGetExpandVenomItem.Invoke();
    }

    protected override void OnTimeOut()
    {
        GameGlobalData.ExpandVenomScaleFactor = 1f;
        EventOnGetExpandVenomItem.Invoke();
    }

    protected override void OnPause()
    {
    }

    protected override void OnContinue()
    {
    }

    protected override void OnClean()
    {
    }
}
