/*
 * Drives a MutiRect so that its single hole follows the rectangle of the current guide step.
 * StartGuide picks an entry of Guides and shows the mask at once, Update rebuilds the hole each
 * frame while guiding, and StopGuide clears and hides it.
 */
using Skyvane.Engine.Effects;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;

namespace Skyvane.Features;

/// <summary>Keeps the mask's hole over the current step's highlighted rectangle, every frame while guiding.</summary>
public sealed class GuideMask : Component
{
    /// <summary>One entry per step.</summary>
    public readonly List<GuideConfig> Guides = new();

    public MutiRect? MMutiRect;

    private bool _isGuiding;
    private int _index = -1;

    /// <summary>The current hole, normalised to the mask.</summary>
    public RectF Current { get; private set; }

    public bool IsGuiding => _isGuiding;

    protected override void Awake()
    {
        MMutiRect?.GameObject.SetActive(false);
    }

    public void StartGuide(int index)
    {
        _index = index;
        _isGuiding = true;
        Refresh();
    }

    public void StopGuide()
    {
        _isGuiding = false;
        _index = -1;
        MMutiRect?.Clear();
        MMutiRect?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_isGuiding) Refresh();
    }

    private void Refresh()
    {
        var mask = MMutiRect;
        // A step without an entry in Guides leaves the mask as it was.
        if (mask == null || _index < 0 || _index >= Guides.Count) return;
        mask.GameObject.SetActive(true);
        mask.Enabled = false;
        mask.Clear();
        var target = Guides[_index].MaskRect;
        // With no target the mask stays on without a hole, so it dims and takes touches over its
        // whole rectangle.
        if (target != null)
        {
            var own = RectClip.WorldRectOf(mask.RectTransform);
            var hole = RectClip.WorldRectOf(target);
            // Guards the divisions below against a mask of zero size.
            if (own.Width > 0f && own.Height > 0f)
            {
                // Offset and size become shares of the mask: a mask at X -5, width 10, and a
                // target at X -1, width 2, give X 0.4 and width 0.2.
                Current = new RectF((hole.X - own.X) / own.Width, (hole.Y - own.Y) / own.Height, hole.Width / own.Width, hole.Height / own.Height);
                mask.AddRect(Current);
            }
        }
        mask.Enabled = true;
    }
}
