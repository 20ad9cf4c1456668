using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Core;

/// <summary>
/// Base of every screen. A screen loads its layout into its layer the first time it is shown; a layout that does
/// not exist yet leaves the screen without a root, and showing or hiding it then only changes its flags.
/// </summary>
public abstract class UIView : IFrameView
{
    protected bool _IsInit;
    protected bool _IsLoad;
    protected bool _IsShow;
    protected bool _IsLoading;
    protected GameObject? _root;

    /// <summary>The last part of the layout path; empty until the layout is created.</summary>
    public string viewName = "";

    /// <summary>Shows with the scale-in animation.</summary>
    public bool IsNeedShowAnim;

    public bool IsInit => _IsInit;

    public bool IsLoad => _IsLoad;

    public bool IsShow => _IsShow;

    public GameObject? Root => _root;

    public virtual void OnInit() => _IsInit = true;

    public virtual void OnLoad(Action? callback)
    {
        _IsLoading = true;
        _IsLoad = true;
    }

    public virtual void OnShow(Action? callback)
    {
        if (!_IsLoad)
        {
            OnLoad(callback);
            OnInit();
        }
        if (_IsShow) return;
        _IsShow = true;
        if (GameObject.IsAlive(_root)) _root!.SetActive(true);
        callback?.Invoke();
    }

    public virtual void OnHide(Action? callback)
    {
        if (!_IsShow) return;
        _IsShow = false;
        if (GameObject.IsAlive(_root)) _root!.SetActive(false);
    }

    public virtual void OnDestory()
    {
    }

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }

    public virtual void SetParent(Transform? parent)
    {
        if (parent != null && GameObject.IsAlive(_root)) _root!.Transform.SetParent(parent, false);
    }

    /// <summary>Instantiates the layout at <paramref name="path"/> as the root, stretched over <paramref name="parent"/>.</summary>
    public void CreateView(string path, Transform? parent)
    {
        int slash = path.LastIndexOf('/');
        viewName = slash >= 0 ? path[(slash + 1)..] : path;
        var template = ResourceLoader.Load<Template>(path);
        if (template == null) return;
        _root = GameObject.Instantiate(template, parent);
        _root.Transform.SetTransformOrigin();
        _root.Transform.SetUIStretch();
    }
}
