using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Platform.Analytics;

namespace Skyvane.Core.Views;

/// <summary>
/// Base of every screen. A screen loads its layout into its layer the first time it is shown, then initialises.
/// A screen whose layout or layer is missing has no root: that is logged, and it is never shown.
/// </summary>
public abstract class UIView : IFrameView
{
    /// <summary>The dimming background of a popup: it stays still while the popup scales in.</summary>
    public const string DimBackgroundName = "img_bg_1";

    /// <summary>Seconds of the scale-in.</summary>
    public const float ShowAnimSeconds = 0.4f;

    // Notch insets, in canvas units.
    private const float NotchTop = 64f;
    private const float NotchBottom = 14f;

    protected bool _IsInit;
    protected bool _IsLoad;
    protected bool _IsShow;
    protected bool _IsLoading;
    protected GameObject? _root;

    private Tween? _showTween;

    /// <summary>The last part of the layout path; empty until the layout is created.</summary>
    public string viewName = "";

    /// <summary>Shows with the scale-in animation.</summary>
    public bool IsNeedShowAnim;

    public bool IsInit => _IsInit;

    public bool IsLoad => _IsLoad;

    public bool IsShow => _IsShow;

    public GameObject? Root => _root;

    /// <summary>Applies the notch insets to the root and its dimming background.</summary>
    public virtual void OnInit()
    {
        _IsInit = true;
        if (!GameObject.IsAlive(_root)) return;
        OpeniPhoneX(_root!.RectTransform);
        SetiPhoneXBg(_root.Transform.Find(DimBackgroundName) as RectTransform);
    }

    /// <summary>Marks the layout loaded; the callback is for <see cref="OnShow"/> to call once the screen is shown.</summary>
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
            if (GameObject.IsAlive(_root)) OnInit();
        }
        if (!GameObject.IsAlive(_root))
        {
            Log.Error("ShowView has no layout:" + GetType().Name);
            return;
        }
        if (IsNeedShowAnim)
        {
            Show(_root!.Transform, callback);
        }
        else if (!_IsShow)
        {
            _IsShow = true;
            _root!.SetActive(true);
            callback?.Invoke();
        }
        AnalyzeManager.Instance.UIViewOpen(viewName);
    }

    /// <summary>Hides at once (there is no scale-out); the callback is not used.</summary>
    public virtual void OnHide(Action? callback)
    {
        if (!_IsShow) return;
        _IsShow = false;
        // A scale-in cut short ends first, so the dimming background goes back under the root and hides with it.
        if (_showTween is { IsActive: true }) _showTween.Kill(complete: true);
        _showTween = null;
        if (GameObject.IsAlive(_root)) _root!.SetActive(false);
        AnalyzeManager.Instance.UIViewClose(viewName);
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

    /// <summary>
    /// Instantiates the layout at <paramref name="path"/> as the root, stretched over <paramref name="parent"/>.
    /// Without a parent (its layer is missing) nothing is made.
    /// </summary>
    public void CreateView(string path, Transform? parent)
    {
        int slash = path.LastIndexOf('/');
        viewName = slash >= 0 ? path[(slash + 1)..] : path;
        if (parent == null) return;
        var template = ResourceLoader.Load<Template>(path);
        if (template == null) return;
        _root = GameObject.Instantiate(template, parent);
        _root.Transform.SetTransformOrigin();
        _root.Transform.SetUIStretch();
    }

    /// <summary>Shows with the scale-in; nothing when already shown (the callback then is not called).</summary>
    public void Show(Transform transform, Action? callback)
    {
        if (_IsShow) return;
        _IsShow = true;
        _root?.SetActive(true);

        var bg = transform.Find(DimBackgroundName);
        if (bg != null)
        {
            bg.SetParent(transform.Parent, false);
            bg.SetAsFirstSibling();
            SetiPhoneXBg(bg as RectTransform);
        }

        transform.LocalScale = Vector3.Zero;
        _showTween = transform.DoScale(1f, ShowAnimSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            transform.LocalScale = Vector3.One;
            if (bg != null && GameObject.IsAlive(bg.GameObject))
            {
                bg.SetParent(transform, false);
                bg.SetTransformOrigin();
                bg.SetAsFirstSibling();
            }
            callback?.Invoke();
        });
    }

    /// <summary>Keeps the screen's content clear of a notch at the top and a bar at the bottom (only on such screens).</summary>
    public void OpeniPhoneX(RectTransform? rect)
    {
        if (!GameGlobalData.IsMatchTopScreen || rect == null) return;
        rect.OffsetMin = new Vector2(0f, NotchBottom);
        rect.OffsetMax = new Vector2(0f, -NotchTop);
    }

    /// <summary>Grows a background over the notch and the bottom bar (only on such screens).</summary>
    public void SetiPhoneXBg(RectTransform? rect)
    {
        if (!GameGlobalData.IsMatchTopScreen || rect == null) return;
        rect.OffsetMax += new Vector2(0f, NotchTop);
        rect.OffsetMin -= new Vector2(0f, NotchBottom);
    }

    /// <summary>Loads the layout at <paramref name="path"/> into the numbered layer; what screens call from OnLoad.</summary>
    protected void CreateViewInLayer(string path, int layer) => CreateView(path, UIViewManager.Instance.GetLayerTran(layer));

    /// <summary>Places the root at the given depth in its layer; what screens call from OnInit.</summary>
    protected void SetRootDepth(float z)
    {
        if (!GameObject.IsAlive(_root)) return;
        // Only the depth: the root is already at its layer's origin, or moved by the notch insets, which must stay.
        var t = _root!.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, p.Y, z);
    }
}
