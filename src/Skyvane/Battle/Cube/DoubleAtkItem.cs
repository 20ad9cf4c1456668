using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: double attack: a faster main gun firing two bullets at a time.</summary>
public sealed class DoubleAtkItem : TimedGameItem
{
    public const float FireSpeedBonus = 50f;

    protected override void AddEffect(ItemEffect effect) => PlayerManager.Instance.AddItemEffect<DoubleAtkItem>(effect);

    protected override void Apply()
    {
        Send("BATTLE_VIEW_ITEM", id);
        // A second pickup while one runs only restarts the time: the gun is already switched.
        if (GameGlobalData.Addfirespeed != 0f) return;
        GameGlobalData.Addfirespeed = FireSpeedBonus;
        GameGlobalData.Bullettimes = 2;
        PlayerManager.Instance.ChangeLeaderShooter(ShooterType.Super, true, true);
    }

    public override void OnClear()
    {
        PlayerManager.Instance.ChangeLeaderShooter(ShooterType.Change, false, !GameGlobalData.isDie);
        GameGlobalData.Addfirespeed = 0f;
        GameGlobalData.Bullettimes = 1;
        _timer.CancelGracefully();
    }
}
