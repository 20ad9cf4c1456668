using Microsoft.Xna.Framework;
using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>A plain earning label: it rises 2 units from where it is shown in 0.3 s and is then taken back.</summary>
public sealed class DefaultEarningTip : EarningTip
{
    public override void OnShow(EarningTipArg arg)
    {
        GameObject.SetActive(true);
        Transform.Position = arg.pos;
        Transform.DoMoveY(arg.pos.Y + 2f, 0.3f).OnComplete(OnRecycle);
    }

    // No pool keeps these labels: taking one back only hides it.
    public override void OnRecycle()
    {
        Transform.DoKill();
        isRecycled = true;
        GameObject.SetActive(false);
    }
}
