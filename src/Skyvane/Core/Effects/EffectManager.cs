using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Effects;

/// <summary>
/// Every live <see cref="EffectBehaviour"/> grouped by its order key, and the numbered effect actions that bullets,
/// viruses and bosses fetch once and spawn from on every hit or death.
/// </summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    private readonly Dictionary<string, List<EffectBehaviour>> _poolDic = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, IEffectAction> _effDic = new();

    private EffectManager()
    {
    }

    public void Add(string order, EffectBehaviour effect) => ListOf(order).Add(effect);

    /// <summary>Room in the key's list for <paramref name="count"/> effects.</summary>
    public void EnsureCapacity(string order, int count) => ListOf(order).EnsureCapacity(count);

    /// <summary>Takes the effect out of its key's list (its object stays), to be handed in again with <see cref="Add"/>.</summary>
    public void Withdraw(string order, EffectBehaviour effect)
    {
        if (_poolDic.TryGetValue(order, out var list)) list.Remove(effect);
    }

    /// <summary>The first idle (inactive) effect of the key, or none.</summary>
    public EffectBehaviour? GetEffect(string order)
    {
        if (!_poolDic.TryGetValue(order, out var list)) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var effect = list[i];
            if (GameObject.IsAlive(effect) && !effect.GameObject.IsPendingDestroy && !effect.GameObject.ActiveSelf) return effect;
        }
        return null;
    }

    public void Pause(string order) => ForBusy(order, static e => e.Pause());

    public void Play(string order) => ForBusy(order, static e => e.Play());

    public void Stop(string order) => ForBusy(order, static e => e.Stop());

    public void Clean(string order) => ForBusy(order, static e => e.Clean());

    /// <summary>Forgets the key's effects (their objects stay).</summary>
    public void Remove(string order)
    {
        if (!_poolDic.TryGetValue(order, out var list)) return;
        list.Clear();
        _poolDic.Remove(order);
    }

    /// <summary>Destroys every effect object of each key and empties its list (the key stays).</summary>
    public void Destroy(params string[] orders)
    {
        foreach (var order in orders)
        {
            if (!_poolDic.TryGetValue(order, out var list)) continue;
            foreach (var effect in list)
                if (GameObject.IsAlive(effect)) GameObject.Destroy(effect.GameObject);
            list.Clear();
        }
    }

    /// <summary>Effects of the key that still exist, busy or idle.</summary>
    public int LiveCount(string order)
    {
        if (!_poolDic.TryGetValue(order, out var list)) return 0;
        // Effects destroyed meanwhile (a scene switch, Destroy) leave the list here.
        list.RemoveAll(static e => !GameObject.IsAlive(e) || e.GameObject.IsPendingDestroy);
        return list.Count;
    }

    /// <summary>Registers the action unless the key is taken: the first registration wins.</summary>
    public void AddEffAction(uint key, IEffectAction action) => _effDic.TryAdd(key, action);

    /// <summary>The action of the key, or none.</summary>
    public IEffectAction? GetEffAction(uint key) => _effDic.TryGetValue(key, out var action) ? action : null;

    /// <summary>
    /// The shared spawn of the effect actions: an idle effect of the key, reactivated; else, while fewer than
    /// <paramref name="countMax"/> have been made, a new one from the template parented with
    /// <see cref="EffectBehaviour.SetParent"/>; else none (the request is dropped). <paramref name="count"/> is the
    /// action's tally of effects made; when it has reached the cap it is brought down to the effects that still
    /// exist, so effects destroyed meanwhile are made again rather than leaving the action without any.
    /// </summary>
    public EffectBehaviour? Spawn(string order, string path, Transform? parent, int countMax, ref int count)
    {
        var effect = GetEffect(order);
        if (effect != null)
        {
            effect.GameObject.SetActive(true);
            return effect;
        }
        if (count >= countMax) count = Math.Min(count, LiveCount(order));
        if (count >= countMax) return null;
        effect = Instantiate(path);
        if (effect == null) return null;
        count++;
        effect.SetParent(parent);
        return effect;
    }

    /// <summary>
    /// New idle effects of the key until <paramref name="count"/>, the tally of those made, reaches
    /// <paramref name="countMax"/>; each made as <see cref="Spawn"/> makes one, then parked inactive.
    /// </summary>
    public void Reserve(string order, string path, Transform? parent, int countMax, ref int count)
    {
        count = Math.Min(count, LiveCount(order));
        while (count < countMax)
        {
            var effect = Instantiate(path);
            if (effect == null) return;
            count++;
            effect.SetParent(parent);
            effect.GameObject.SetActive(false);
            ReserveEmitters(effect);
        }
    }

    /// <summary>The effect's particle emitters given ahead the room their first play would make.</summary>
    public static void ReserveEmitters(EffectBehaviour effect)
    {
        foreach (var emitter in effect.GameObject.GetComponentsInChildren<Engine.Effects.ParticleEmitter>(includeInactive: true))
            emitter.Reserve();
    }

    /// <summary>Every registered effect action made up to its cap (<see cref="EffectAction.Reserve"/>).</summary>
    public void ReserveActions()
    {
        foreach (var action in _effDic.Values)
            if (action is EffectAction kept) kept.Reserve();
    }

    /// <summary>A new effect of the template at the path; none (logged) when the template or its behaviour is missing.</summary>
    public static EffectBehaviour? Instantiate(string path)
    {
        var template = ResourceLoader.Load<Template>(path);
        if (template == null) return null;
        var go = GameObject.Instantiate(template);
        var effect = go.GetComponent<EffectBehaviour>();
        if (effect != null) return effect;
        Log.Error($"Effect template {path} has no EffectBehaviour");
        GameObject.Destroy(go);
        return null;
    }

    /// <summary>Applies the step to every effect of the key whose object is active.</summary>
    private void ForBusy(string order, Action<EffectBehaviour> step)
    {
        if (!_poolDic.TryGetValue(order, out var list)) return;
        foreach (var effect in list)
            if (GameObject.IsAlive(effect) && effect.GameObject.ActiveSelf) step(effect);
    }

    private List<EffectBehaviour> ListOf(string order)
    {
        if (!_poolDic.TryGetValue(order, out var list))
        {
            list = new List<EffectBehaviour>();
            _poolDic.Add(order, list);
        }
        return list;
    }
}
