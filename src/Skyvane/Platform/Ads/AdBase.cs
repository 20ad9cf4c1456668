using Skyvane.Engine.Logging;

namespace Mossgrove;

/// <summary>A network adapter: turns the ad layer's requests into calls on one ad service and its events back.</summary>
public abstract class AdBase
{
    protected bool _isDebug;

    public bool IsDebug => _isDebug;

    public virtual void Init(AdArgs args, Action<bool, string>? callback)
    {
        if (_isDebug) Log.Debug("Sdk 初始化");
    }

    public virtual void LoadVideo(string id)
    {
        if (_isDebug) Log.Debug("LoadVideo-----------------------:" + id);
    }

    public virtual void ShowVideo(string id, string scene)
    {
        if (_isDebug) Log.Debug("ShowVideo---------------------------:" + id + "@@" + scene);
    }

    public virtual void SetDebug(bool flag) => _isDebug = flag;

    public virtual bool IsLoad(string id) => false;
}
