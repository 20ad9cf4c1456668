/*
 * Checks the life of the floating earning labels, from spawning through a staggered rise to their
 * return to the pool. Show takes labels from the board's tip manager and starts them; stepping the
 * kit's loop then plays them out, or OnClear ends them early.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class EarningTipTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static PlaneEarningTip[] Show(int count)
    {
        var mgr = MergeSystem.Instance.earingTipMgr;
        var tips = new PlaneEarningTip[count];
        for (int i = 0; i < count; i++)
        {
            tips[i] = mgr.Spawn<PlaneEarningTip>()!;
            tips[i].OnShow(new EarningTipArg { pos = new Vector3(i * 0.5f, -2f, 0f), msg = "12.6" });
        }
        return tips;
    }

    /// <summary>
    /// Counts inactive labels too, so it gives the labels ever created under the parent, whether in
    /// use or pooled.
    /// </summary>
    private static int LabelsMade() => MergeSystem.Instance.earingTipMgr.Parent!.GameObject.GetComponentsInChildren<PlaneEarningTip>(includeInactive: true).Count();

    [Fact]
    public void Labels_RiseAfterTheirStagger_AndReturnToThePool()
    {
        var kit = new BoardTestKit(_session);
        kit.Clear();
        var tips = Show(10);
        var mgr = MergeSystem.Instance.earingTipMgr;

        kit.Step(2);
        // Labels still waiting for their turn are in the list as well, so all ten are there after
        // two frames.
        Assert.Equal(10, mgr.list.Count);
        Assert.Equal("12.6", tips[0].txtContent!.Content);
        // The longest stagger is 1.8 s and a label lives 0.6 s.
        kit.Seconds(2.45f);

        Assert.All(tips, t => Assert.True(t.isRecycled));
        Assert.Empty(mgr.list);
        Assert.Empty(mgr.cachelist);
    }

    [Fact]
    public void Clear_ReturnsEveryLabelInFlightOnce()
    {
        var kit = new BoardTestKit(_session);
        kit.Clear();
        var mgr = MergeSystem.Instance.earingTipMgr;
        int before = LabelsMade();
        var tips = Show(3);
        kit.Step(1);
        // One label goes back by hand before the clear, and another is shown right after it. If
        // OnClear returned a label twice, the pool would hold it twice and hand it out twice
        // below, leaving fewer than 4 distinct labels.
        tips[0].OnRecycle();
        var late = Show(1);

        mgr.OnClear();

        Assert.All(tips.Concat(late), t => Assert.True(t.isRecycled));
        Assert.Empty(mgr.list);
        var again = Show(4);
        Assert.Equal(4, again.Distinct().Count());
        Assert.Equal(before + 4, LabelsMade());
    }
}
