using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>
/// The reward tip: an icon by the reward's kind, the amount and a title. A tip that arrives while one is open waits
/// in <see cref="RewardTipQueue"/> and opens when the shown one closes.
/// </summary>
public sealed class RewardTipMediator : Mediator
{
    public const string INIT = RewardTipQueue.INIT;
    public const string CLOSE = "REWARD_TIP_VIEW_CLOSE";
    public const string Atlas = "Sprite/sprite_luckdraw";

    private static readonly string[] Interests = { INIT };

    private readonly RewardTipComponent? _view;
    private bool _isInit;

    public RewardTipMediator(RewardTipComponent? viewComponent)
        : base(nameof(RewardTipMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        _view?.btnClose?.AddListenerWithSound(Close, ResourcePath.BUTTON);
        if (_view?.txtBtnClose != null && !string.IsNullOrEmpty(LanguageConfig.common_getReward)) _view.txtBtnClose.Content = LanguageConfig.common_getReward;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != INIT) return;
        if (notification.Body is not object[] { Length: >= 3 } tip)
        {
            Log.Warning("REWARD_TIP_VIEW_INIT: the body is not {kind, amount, title}; ignored");
            return;
        }
        UIViewManager.Instance.SetSpriteMarkActive(true);
        if (_isInit)
        {
            RewardTipQueue.Enqueue(tip);
            return;
        }
        _isInit = true;
        Fill(tip);
    }

    /// <summary>The icon name of a reward kind in the reward atlas.</summary>
    public static string IconName(int kind) => kind switch
    {
        RewardTipType.diamond => "luckdraw_zuanshi_icon",
        RewardTipType.box => "airdrop_3",
        RewardTipType.gold2 => "luckdraw_jingbi6_icon",
        RewardTipType.earning => "luckdraw_shouyi_icon",
        _ => "luckdraw_jingbi1_icon",
    };

    /// <summary>The kind read from its text, as the tips carry it; text that is not a number is gold.</summary>
    public static int KindOf(object? value) => int.TryParse(value?.ToString(), out int kind) ? kind : RewardTipType.gold;

    private void Fill(object[] tip)
    {
        if (_view == null) return;
        if (_view.txtReward != null) _view.txtReward.Content = tip[1]?.ToString() ?? "";
        if (_view.txtTitle != null) _view.txtTitle.Content = tip[2]?.ToString() ?? "";
        if (_view.imgReward != null)
        {
            var sprite = SpriteResHelper.Instance.GetSpriteRes(Atlas)?.GetSprite(IconName(KindOf(tip[0])));
            // The pictures are drawn for the tip's icon size, so they keep it.
            if (sprite != null) _view.imgReward.Sprite = sprite;
        }
    }

    private void Close()
    {
        UIViewManager.Instance.HideView<RewardTipView>();
        _isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
        SendNotification(CLOSE);
        if (RewardTipQueue.TryDequeue(out var next)) UIViewManager.Instance.ShowView<RewardTipView>(INIT, next);
    }
}
