namespace Skyvane.Core;

/// <summary>The pooled effects grouped by order key, and the numbered effect actions.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    private readonly Dictionary<uint, IEffectAction> _effDic = new();

    private EffectManager()
    {
    }

    /// <summary>Registers the action unless the key is taken: the first registration wins.</summary>
    public void AddEffAction(uint key, IEffectAction action) => _effDic.TryAdd(key, action);

    /// <summary>The action of the key, or none.</summary>
    public IEffectAction? GetEffAction(uint key) => _effDic.TryGetValue(key, out var action) ? action : null;
}
