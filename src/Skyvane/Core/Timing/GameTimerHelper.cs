using Skyvane.Engine.Timers;

namespace Skyvane.Core.Timing;

/// <summary>Looped timers by name. Entries stay registered for the whole run and can be played again after a cancel.</summary>
public sealed class GameTimerHelper : Singleton<GameTimerHelper>
{
    private readonly Dictionary<string, GameTimerArg> _dic = new(StringComparer.Ordinal);

    private GameTimerHelper()
    {
    }

    /// <summary>Adds the entry; a key registered before is a caller error (test <see cref="HasTimer"/> first).</summary>
    public void Register(string key, GameTimerArg arg)
    {
        if (!_dic.TryAdd(key, arg)) throw new InvalidOperationException("GameTimerHelper key is exist");
    }

    public void Register(string key, Action<float> onUpdate) => Register(key, new GameTimerArg { onUpdate = onUpdate, timer = null });

    /// <summary>Restarts the key's loop from zero: a looped timer of <paramref name="duration"/> seconds in scaled time.</summary>
    public void Play(string key, float duration)
    {
        if (!_dic.TryGetValue(key, out var arg)) return;
        arg.timer.CancelGracefully();
        arg.timer = Timer.Register(duration, null, arg.onUpdate, isLooped: true);
    }

    public bool HasTimer(string key) => _dic.ContainsKey(key);

    public void Cancel(string key)
    {
        if (_dic.TryGetValue(key, out var arg)) arg.timer.CancelGracefully();
    }
}
