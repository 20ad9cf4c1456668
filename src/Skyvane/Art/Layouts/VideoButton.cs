using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>
/// A rewarded-video button: tappable only while a video is loaded. Until then it is greyed and shows loading dots
/// ("...") in place of its caption. <see cref="IsLoaded"/> is asked every frame when set; else the screen calls
/// <see cref="SetLoaded"/>.
/// </summary>
public sealed class VideoButton : KitButton
{
    private Tween? _dots;
    private bool _loaded = true;
    private bool _known;

    /// <summary>The caption shown while a video is ready.</summary>
    public string caption = "";

    /// <summary>The text that shows the loading dots (may be absent).</summary>
    public Text? txtLoading;

    /// <summary>Whether a video is loaded for this button's placement; asked every frame.</summary>
    public Func<bool>? IsLoaded;

    public bool Loaded => _loaded;

    public void SetLoaded(bool loaded)
    {
        if (_known && loaded == _loaded) return;
        _known = true;
        _loaded = loaded;
        Interactable = loaded;
        if (txtLabel != null) txtLabel.Enabled = loaded;
        if (txtLoading == null) return;
        txtLoading.Enabled = !loaded;
        if (loaded)
        {
            _dots?.Kill();
            _dots = null;
        }
        else if (_dots is not { IsActive: true })
        {
            _dots = txtLoading.DoText("...", 0.9f).SetLoops(-1, LoopType.Restart).SetIgnoreTimeScale();
        }
    }

    protected override void Update()
    {
        if (IsLoaded != null) SetLoaded(IsLoaded());
    }

    protected override void OnDestroy() => _dots?.Kill();
}
