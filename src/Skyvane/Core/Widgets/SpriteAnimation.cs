using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>
/// Frame-by-frame animation of a sprite renderer (or, without one, an image): <see cref="framerate"/> frames a
/// second, backwards when negative, held at 0; looping or stopping at the end with one completion call. Playing is
/// the component's enabled flag. <see cref="SpriteUpdateAnimation"/> is the form placed on objects: it advances
/// the frames each update.
/// </summary>
public class SpriteAnimation : Component
{
    public int frameIndex;
    /// <summary>Frames per second; negative plays backwards, 0 holds the frame.</summary>
    public int framerate = 20;
    /// <summary>Counts in real time (else scaled game time).</summary>
    public bool ignoreTimeScale = true;
    public bool loop = true;
    public List<Sprite> frames = new();
    public SpriteRenderer? mFrameSprite;
    /// <summary>The image shown when the object has no sprite renderer.</summary>
    public Image? mFrameImage;
    /// <summary>When the next frame is due, in the clock of <see cref="ignoreTimeScale"/>.</summary>
    public float mUpdate;

    private Action? _onComplete;
    private bool _looked;

    public bool isPlaying => Enabled;

    public int framesPerSecond
    {
        get => framerate;
        set => framerate = value;
    }

    private int Step => framerate < 0 ? -1 : 1;

    private int FirstIndex => framerate < 0 ? frames.Count - 1 : 0;

    protected override void Start() => Play();

    public void Play()
    {
        if (frames.Count == 0) return;
        if (!isPlaying && !loop)
        {
            int next = frameIndex + Step;
            if (next < 0 || next >= frames.Count) frameIndex = FirstIndex;
        }
        Enabled = true;
        UpdateSprite();
    }

    public void Pause() => Enabled = false;

    public void ResetToBeginning()
    {
        frameIndex = FirstIndex;
        UpdateSprite();
    }

    /// <summary>Seconds of one pass through the frames: frame count over the rate's magnitude; 0 at 0 fps.</summary>
    public float GetAnimLength() => framerate == 0 ? 0f : frames.Count / (float)Math.Abs(framerate);

    public void OnComplete(Action? callback) => _onComplete = callback;

    /// <summary>Advances at most one frame when its time has come; at the end of a pass without looping it stops and calls the completion.</summary>
    public void OnUpdate()
    {
        if (frames.Count == 0)
        {
            Enabled = false;
            return;
        }
        if (framerate == 0 || Now() < mUpdate) return;
        int next = frameIndex + Step;
        if (loop || (next >= 0 && next < frames.Count))
        {
            frameIndex = GameUtils.RepeatIndex(next, frames.Count);
            UpdateSprite();
            return;
        }
        Enabled = false;
        _onComplete.InvokeGracefully();
    }

    /// <summary>Shows the frame at <see cref="frameIndex"/> and sets when the next is due.</summary>
    public void UpdateSprite()
    {
        if (!_looked)
        {
            _looked = true;
            mFrameSprite ??= GetComponent<SpriteRenderer>();
            if (mFrameSprite == null) mFrameImage ??= GetComponent<Image>();
        }
        if (mFrameSprite == null && mFrameImage == null)
        {
            Enabled = false;
            return;
        }
        mUpdate = Now() + (framerate == 0 ? 0f : 1f / Math.Abs(framerate));
        if (frames.Count == 0) return;
        var sprite = frames[GameUtils.RepeatIndex(frameIndex, frames.Count)];
        if (mFrameSprite != null) mFrameSprite.Sprite = sprite;
        else mFrameImage!.Sprite = sprite;
    }

    private float Now()
    {
        var time = GameLoop.Current.Time;
        return (float)(ignoreTimeScale ? time.UnscaledTime : time.Time);
    }
}
