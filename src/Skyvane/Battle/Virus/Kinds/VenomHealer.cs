/*
 * Heals nearby viruses through links kept in one list. The scanner drives it: a stay event may add
 * a link, a remove event drops it, and the per-frame process event prunes finished links and then
 * advances the others. Since the scanner raises removals before stays, a slot freed by a departing
 * virus can be refilled in the same scan. Reinitialising or dying empties the list.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>The healer: up to 3 damaged viruses in its range are linked and healed 2 % every 0.5 s; never another healer.</summary>
public class VenomHealer : VenomCommon
{
    public VenomScanner? Scanner;

    /// <summary>The template of every link's line (kept hidden).</summary>
    public LineSprite? LineTran;

    public Transform? HealParticle;

    private int _maxHealCount = 3;
    private readonly List<HealerModule> _healerModules = new(3);

    public IReadOnlyList<HealerModule> Links => _healerModules;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Scanner == null) return;
        Scanner.EventOnTargetStay.AddListener(OnTargetStay);
        Scanner.EventOnRemoveTarget.AddListener(OnRemoveTarget);
        Scanner.EventOnProcessTarget.AddListener(StartHealing);
    }

    public override void InitState(BallVO vo)
    {
        base.InitState(vo);
        ClearLinks();
    }

    private void ClearLinks()
    {
        for (int i = 0; i < _healerModules.Count; i++) _healerModules[i].Destroy();
        _healerModules.Clear();
    }

    /// <summary>
    /// Stay events repeat for a virus that remains in range, so the search for an existing link
    /// stops it from taking a second slot.
    /// </summary>
    public virtual void OnTargetStay(GameObject target)
    {
        if (_isDie) return;
        var venom = target.GetComponent<VenomCommon>();
        if (venom == null || _healerModules.Count >= _maxHealCount || venom is VenomHealer) return;
        if (venom.GetIsFullHitCount || venom.GetIsDie) return;
        for (int i = 0; i < _healerModules.Count; i++)
            if (_healerModules[i].Target == venom) return;
        // A link made while paused starts at factor 0, matching those that Pause has already
        // zeroed; Continue sets them all to 1.
        var link = new HealerModule(this, venom, LineTran, 0.02f) { HealFactor = _isPaused ? 0f : 1f };
        _healerModules.Add(link);
    }

    public virtual void OnRemoveTarget(GameObject target)
    {
        var venom = target.GetComponent<VenomCommon>();
        if (venom == null) return;
        for (int i = 0; i < _healerModules.Count; i++)
        {
            if (_healerModules[i].Target != venom) continue;
            RemoveTargetHealer(_healerModules[i]);
            return;
        }
    }

    public virtual void RemoveTargetHealer(HealerModule module)
    {
        module.Destroy();
        _healerModules.Remove(module);
    }

    /// <summary>Every frame: links to healed or dead viruses go, the rest heal.</summary>
    public virtual void StartHealing()
    {
        // Runs backwards because removal shifts later entries down: dropping index 1 of 3 moves
        // index 2 to 1, which a forward loop would skip. Pruning first keeps finished targets out
        // of the update below.
        for (int i = _healerModules.Count - 1; i >= 0; i--)
        {
            var link = _healerModules[i];
            if (link.GetIsTargetFullHitCount || link.GetIsTargetDie) RemoveTargetHealer(link);
        }
        float dt = Time.DeltaTime;
        for (int i = 0; i < _healerModules.Count; i++) _healerModules[i].Update(dt);
    }

    public override void Pause()
    {
        base.Pause();
        for (int i = 0; i < _healerModules.Count; i++) _healerModules[i].HealFactor = 0f;
    }

    public override void Continue()
    {
        base.Continue();
        for (int i = 0; i < _healerModules.Count; i++) _healerModules[i].HealFactor = 1f;
    }

    public override void OnDie()
    {
        base.OnDie();
        ClearLinks();
    }
}
