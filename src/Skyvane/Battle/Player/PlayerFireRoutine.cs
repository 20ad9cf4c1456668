using System.Collections;

namespace Skyvane.Battle.Player;

/// <summary>
/// The plane's fire loop as a kept object: a volley, then the gun's wait, over and over. <see cref="Rewind"/> makes
/// it start again from the top, so the plane restarts the same routine at every fast-fire pickup and time-out.
/// </summary>
internal sealed class PlayerFireRoutine : IEnumerator
{
    private readonly Player _player;
    private bool _started;

    public PlayerFireRoutine(Player player) => _player = player;

    public object? Current { get; private set; }

    /// <summary>Back to the top: the next step checks the firing flag again.</summary>
    public PlayerFireRoutine Rewind()
    {
        _started = false;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (!_started)
        {
            _started = true;
            if (_player.CurIsFire) return false;
            _player.CurIsFire = true;
        }
        Current = _player.FireVolley();
        return true;
    }

    public void Reset() => Rewind();
}
