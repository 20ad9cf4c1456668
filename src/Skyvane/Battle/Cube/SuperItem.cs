using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Pickup: super rush: the plane is untouchable, every bullet breaks a cube and the field races by; half a second
/// before the end a blast clears the screen and the speed comes back.
/// </summary>
public sealed class SuperItem : TimedGameItem
{
    private Timer? _timerFinish;

    public override void SetTriggerPlayer(float value)
    {
        GameObject.SetActive(true);
        base.SetTriggerPlayer(value);
    }

    protected override void BeforeEffect()
    {
        GameGlobalData.isSuper = true;
        _timerFinish.CancelGracefully();
        _timerFinish = GameDataHelper.Instance.SetGamingSpeed(_duration);
    }

    protected override Timer? EffectFinishTimer() => _timerFinish;

    protected override void AddEffect(ItemEffect effect) => PlayerManager.Instance.AddItemEffect<SuperItem>(effect);

    protected override void Apply()
    {
        PlayerManager.Instance.SetSuperRush(true);
        Send("BATTLE_VIEW_ITEM", id);
        Send("BG_VIEW_SPEEDUP", true);
        AudioManager.Instance.PlaySound(ResourcePath.SPRINT);
    }

    public override void OnClear()
    {
        _timer.CancelGracefully();
        _timerFinish.CancelGracefully();
        GameGlobalData.isSuper = false;
        PlayerManager.Instance.SetSuperRush(false);
        Send("BG_VIEW_SPEEDUP", false);
        GameDataHelper.Instance.SetGamingSpeed(0f);
    }
}
