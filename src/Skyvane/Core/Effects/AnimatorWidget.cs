using Skyvane.Engine.Effects;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Effects;

/// <summary>
/// Plays an animator state and reports once when it has run to its end, then waits (and destroys its object when
/// asked) until the next play.
/// </summary>
public sealed class AnimatorWidget : Component
{
    /// <summary>Layers of our animators: one.</summary>
    private const int LayerCount = 1;

    public FrameAnimator? Animer;

    public bool IsDestory;

    public Action? finishCallback;

    private int _LayerIndex;

    private bool _IsPause;

    public int LayerIndex => _LayerIndex;

    protected override void Awake()
    {
        Animer ??= GetComponent<FrameAnimator>();
    }

    public void Play(string state)
    {
        if (Animer == null) return;
        if (!Animer.Enabled) Animer.Enabled = true;
        if (!GameObject.ActiveInHierarchy) return;
        Animer.Play(state);
        _IsPause = false;
    }

    public void Play(string state, Action? callback)
    {
        finishCallback = callback;
        Play(state);
    }

    public void SetCallback(Action? callback) => finishCallback = callback;

    public void Pause()
    {
        if (Animer != null) Animer.Enabled = false;
    }

    public void Recover()
    {
        if (Animer != null) Animer.Enabled = true;
    }

    /// <summary>Watches another layer; an index the animator does not have is logged and layer 0 used.</summary>
    public void AddStateInfo(int layer)
    {
        if (layer >= 0 && layer < LayerCount)
        {
            _LayerIndex = layer;
            return;
        }
        _LayerIndex = 0;
        Log.Error("动画层数错误：" + layer);
    }

    protected override void Update()
    {
        if (_IsPause || Animer == null || Animer.NormalizedTime < 1f) return;
        var callback = finishCallback;
        finishCallback = null;
        callback?.Invoke();
        if (IsDestory) GameObject.Destroy(GameObject);
        _IsPause = true;
    }
}
