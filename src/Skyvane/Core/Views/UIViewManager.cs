using Skyvane.Engine.Physics2D;
using Microsoft.Xna.Framework;
using Skyvane.Core.Utilities;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Views;

/// <summary>The registry of screens and of the numbered layers they live in, and the screen metrics.</summary>
public sealed class UIViewManager : Singleton<UIViewManager>
{
    /// <summary>The template every interface layer is made from.</summary>
    public const string UILayerPath = "UI/UILayer";

    public enum Type
    {
        UI = 0,
        Sprite = 1,
    }

    /// <summary>One numbered layer: its sorting order and the parent of everything in it.</summary>
    public sealed class GameLayer
    {
        public int Layer;
        public Transform Tran = null!;
    }

    /// <summary>Half the canvas width in world units.</summary>
    public static float Screen_WF;

    public readonly float screenHeight;
    public readonly float screenWide;
    public readonly float uiWide;
    public readonly float uiHeight;

    /// <summary>Root names of the screens that are always there.</summary>
    public readonly string[] viewName = { "ui_mainview(Clone)", "ui_topbannerview(Clone)", "ui_tipview(Clone)", "ui_airdrop(Clone)" };

    private readonly Dictionary<int, GameLayer> _layerDic = new();
    private readonly Dictionary<int, List<Tween>> _layerShakes = new();
    private readonly Dictionary<string, UIView> _viewDic = new(StringComparer.Ordinal);
    private readonly ApplicationFacade _facade;
    private readonly Camera? _mainCamera;
    private readonly Canvas? _mainCanvas;
    private readonly float _devWidth = 10.8f;
    private GameObject? _spriteMark;

    private UIViewManager()
    {
        _mainCamera = GameObject.Find("MainCamera")?.GetComponent<Camera>();
        _mainCanvas = GameObject.Find("MainCanvas")?.GetComponent<Canvas>();
        pointLight = GameObject.Find("Point Light");
        if (_mainCamera == null) Log.Error("UIViewManager: no camera on \"MainCamera\"");
        if (_mainCanvas == null) Log.Error("UIViewManager: no canvas on \"MainCanvas\"");
        _facade = ApplicationFacade.Instance;
        float canvasScale = _mainCanvas?.Transform.LocalScale.X ?? 0.01f;

        float w = Screen.Width, h = Screen.Height;
        float ortho = _devWidth / (w / h * 2f);
        if (_mainCamera != null) _mainCamera.OrthographicSize = ortho;
        screenHeight = ortho * h / (h / 100f * 0.5f) / 100f;
        screenWide = ortho * w / (h / 100f * 0.5f) / 100f;
        uiWide = w;
        uiHeight = h;
        Screen_WF = canvasScale * w / 0.01f / 100f * 0.5f;
    }

    public float screenHeightHalf => screenHeight * 0.5f;

    public float screenWideHalf => screenWide * 0.5f;

    public float uiWideHalf => uiWide * 0.5f;

    public float uiHeightHalf => uiHeight * 0.5f;

    public Camera? mainCamera => _mainCamera;

    public Canvas? mainCanvas => _mainCanvas;

    /// <summary>Turned off in battle and on at the main screen.</summary>
    public GameObject? pointLight { get; set; }

    /// <summary>The registered screens, by class name.</summary>
    public IReadOnlyDictionary<string, UIView> Views => _viewDic;

    public IReadOnlyDictionary<int, GameLayer> Layers => _layerDic;

    public GameObject? SpriteMark => _spriteMark;

    public void RegisterView(UIView view)
    {
        string key = view.GetType().Name;
        if (_viewDic.ContainsKey(key))
        {
            Log.Error("View register is contain:" + key);
            return;
        }
        view.OnRegister();
        _viewDic.Add(key, view);
    }

    public void RemoveView(string name)
    {
        if (!_viewDic.Remove(name, out var view))
        {
            Log.Error("View register is null:" + name);
            return;
        }
        view.OnRemove();
    }

    public T? GetView<T>() where T : UIView => _viewDic.TryGetValue(TypeName<T>.Value, out var view) ? view as T : null;

    public void ShowView<T>() where T : UIView
    {
        string name = TypeName<T>.Value;
        if (_viewDic.TryGetValue(name, out var view)) view.OnShow(null);
        else Log.Error("ShowView is null:" + name);
    }

    /// <summary>Shows the screen, then sends its init notification (sent even when the screen is not registered).</summary>
    public void ShowView<T>(string notificationName, object? body) where T : UIView
    {
        ShowView<T>();
        _facade.SendNotification(notificationName, body);
    }

    /// <summary>Shows the screen and sends the notification once it is shown; nothing when it was shown already.</summary>
    public void ShowViewCallBack<T>(string notificationName, object? body) where T : UIView
    {
        string name = TypeName<T>.Value;
        if (_viewDic.TryGetValue(name, out var view)) view.OnShow(() => _facade.SendNotification(notificationName, body));
        else Log.Error("ShowView is null:" + name);
    }

    public void HideView<T>() where T : UIView
    {
        string name = TypeName<T>.Value;
        if (_viewDic.TryGetValue(name, out var view)) view.OnHide(null);
        else Log.Error("ShowView is null:" + name);
    }

    public void SpawnLayer(int key, int sortingOrder, Type kind)
    {
        switch (kind)
        {
            case Type.Sprite:
                SetSpriteLayer(key, sortingOrder);
                break;
            case Type.UI:
                SetUILayer(key, sortingOrder);
                break;
        }
    }

    /// <summary>The parent of a numbered layer; an unknown key is logged and answered with none.</summary>
    public Transform? GetLayerTran(int key)
    {
        if (_layerDic.TryGetValue(key, out var layer) && GameObject.IsAlive(layer.Tran.GameObject)) return layer.Tran;
        Log.Error("GetLayerTran Key is not contains:" + key);
        return null;
    }

    /// <summary>
    /// Shakes the layer around its rest position, writing each step from zero; an unknown key is logged. Finished
    /// shakes of the layer are kept and played again with new offsets, so a shake at every kill makes no tween.
    /// </summary>
    public Tween? LayerShake(int key, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var tran = GetLayerTran(key);
        if (tran == null) return null;
        var kept = KeptShakes(key, tran);
        for (int i = 0; i < kept.Count; i++)
        {
            var shake = kept[i];
            if (shake.Duration != duration || !shake.Reshake(strength, vibrato, randomness, fadeOut)) continue;
            shake.Restart();
            return shake;
        }
        var made = NewShake(tran, duration, strength, vibrato, randomness, fadeOut);
        kept.Add(made);
        return made;
    }

    // Apart, so that the setter's closure is made only when a shake is.
    private static Tween NewShake(Transform tran, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        Tween.Shake(static () => Vector3.Zero, v => tran.LocalPosition = v, duration, strength, vibrato, randomness, false, fadeOut)
            .SetTarget(tran).SetAutoKill(false);

    /// <summary>
    /// Makes the layer's kept shakes up to <paramref name="count"/> ahead, finished and with no offsets drawn, so that
    /// as many overlapping <see cref="LayerShake(int, float, Vector3, int, float, bool)"/> calls of this shape make
    /// no tween. They are taken in the order a shake made at that moment would have had.
    /// </summary>
    public void ReserveLayerShakes(int key, float duration, int vibrato, float randomness, bool fadeOut, int count)
    {
        var tran = GetLayerTran(key);
        if (tran == null) return;
        var kept = KeptShakes(key, tran);
        while (kept.Count < count) kept.Add(KeptShake(tran, duration, vibrato, randomness, fadeOut));
    }

    private static Tween KeptShake(Transform tran, float duration, int vibrato, float randomness, bool fadeOut) =>
        Tween.KeptShake(static () => Vector3.Zero, v => tran.LocalPosition = v, duration, vibrato, randomness, false, fadeOut)
            .SetTarget(tran);

    // The layer's kept shakes still alive on it, oldest first.
    private List<Tween> KeptShakes(int key, Transform tran)
    {
        if (!_layerShakes.TryGetValue(key, out var kept))
        {
            kept = new List<Tween>();
            _layerShakes.Add(key, kept);
        }
        for (int i = kept.Count - 1; i >= 0; i--)
            if (!kept[i].IsActive || !ReferenceEquals(kept[i].Target, tran)) kept.RemoveAt(i);
        return kept;
    }

    /// <summary>Shakes the layer's position; when done the layer is back at rest and the callback runs.</summary>
    public Tween? LayerShake(int key, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut,
        Action? callback)
    {
        var tran = GetLayerTran(key);
        if (tran == null) return null;
        return tran.DoShakePosition(duration, strength, vibrato, randomness, snapping, fadeOut).OnComplete(() =>
        {
            tran.LocalPosition = Vector3.Zero;
            callback?.Invoke();
        });
    }

    /// <summary>The board's touch mask: a large invisible blocker in front of the layer, off until a screen needs it.</summary>
    public void SetSpriteMark(int layerName)
    {
        var layer = GetLayerTran(layerName);
        if (layer == null) return;
        var mark = new GameObject("SrpiteMark");
        mark.Transform.SetParent(layer, false);
        mark.Transform.LocalScale = new Vector3(60f, 60f, 60f);
        mark.Transform.LocalPosition = new Vector3(0f, 0f, -50f);
        mark.AddComponent<SpriteRenderer>().SortingOrder = 90;
        mark.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        mark.SetActive(false);
        _spriteMark = mark;
    }

    public void SetSpriteMarkActive(bool active)
    {
        if (GameObject.IsAlive(_spriteMark)) _spriteMark!.SetActive(active);
    }

    /// <summary>No screen beyond the always-present ones is open (the debug panel counts as one when testing).</summary>
    public bool IsOnlyMainView()
    {
        int open = 0;
        foreach (var view in _viewDic.Values)
        {
            if (!view.IsShow || !GameObject.IsAlive(view.Root)) continue;
            if (Array.IndexOf(viewName, view.Root!.Name) >= 0) continue;
            open++;
        }
        return open < (GameGlobalData.IsGameTest ? 2 : 1);
    }

    private void SetUILayer(int key, int sortingOrder)
    {
        if (_layerDic.ContainsKey(key)) throw new InvalidOperationException("UILayer name is exist" + key);
        var template = ResourceLoader.Load<Template>(UILayerPath);
        var go = template != null ? GameObject.Instantiate(template) : new GameObject("UILayer", rect: true);
        go.Transform.SetParent(_mainCanvas?.Transform, false);
        go.Transform.SetTransformOrigin();
        go.RectTransform?.Stretch();
        go.Name = "LayerUI_" + key;
        var canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        _layerDic.Add(key, new GameLayer { Layer = sortingOrder, Tran = go.Transform });
    }

    private void SetSpriteLayer(int key, int sortingOrder)
    {
        var go = new GameObject("LayerUI_" + key);
        go.Transform.Position = new Vector3(0f, 0f, key);
        _layerDic.Add(key, new GameLayer { Layer = key, Tran = go.Transform });
    }
}
