using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>
/// A virus boss whose skill works through an item of <typeparamref name="TItem"/>: the item waits unseen off the
/// field from the boss's entry and the attack state runs it; cleaning it ends a skill still in effect.
/// </summary>
public abstract class SkillItemBoss<TBoss, TIdle, TAtk, TItem> : MachineBoss<TBoss, TIdle, TAtk>
    where TBoss : SkillItemBoss<TBoss, TIdle, TAtk, TItem>
    where TIdle : FsmState<TBoss>, new()
    where TAtk : FsmState<TBoss>, new()
    where TItem : ItemBase
{
    /// <summary>The skill item, waiting unseen until the skill runs it.</summary>
    public TItem? bossItem;

    /// <summary>The item's pool key and resource path.</summary>
    protected abstract string BossItemPath { get; }

    protected void SpawnBossItem()
    {
        if (bossItem != null && !bossItem.IsDirty) return;
        bossItem = GameItemManager.Instance.Spawn<TItem>(BossItemPath, BossItemPath);
        if (bossItem == null) return;
        var hide = GameGlobalData.GameItemHidePos;
        bossItem.Transform.LocalPosition = new Vector3(hide.X, hide.Y, 0f);
    }

    // Cleaning the item ends a skill still in effect.
    protected void CleanBossItem()
    {
        if (bossItem != null && !bossItem.IsDirty) bossItem.Clean();
        bossItem = null;
    }

    /// <summary>
    /// The number's characters, and one skill item parked in its pool with its timers made: the boss takes it as it
    /// comes in, and its first skill starts the kept effect timer again instead of making one.
    /// </summary>
    public override void WarmUp(int digits)
    {
        base.WarmUp(digits);
        var items = GameItemManager.Instance;
        items.Reserve(BossItemPath, BossItemPath, items.ItemLayer, 1);
        var pool = items.Pool(BossItemPath);
        for (int i = 0; i < pool.Count; i++)
            if (pool[i] is ItemBase { IsDirty: true } item && GameObject.IsAlive(item)) item.WarmTimers();
    }

    protected override void SetUpSkillParts() => SpawnBossItem();

    protected override void EndFight()
    {
        CleanBossItem();
        ShutdownMachine();
    }
}
