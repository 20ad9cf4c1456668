/*
 * Ties a healer to one target for as long as the link lasts. The constructor clones the line
 * template and starts the target's heal particles, so a new link shows at once. Update then moves
 * the line and counts down to each heal, and Destroy removes the clone and lets go of both ends.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>One heal link of a healer: a visible line to a damaged virus that heals it every 0.5 s.</summary>
public sealed class HealerModule
{
    public float HealRating;

    public VenomHealer? Master;

    public VenomCommon? Target;

    public float HealPeriod = 0.5f;

    /// <summary>0 while the healer is paused.</summary>
    public float HealFactor = 1f;

    private LineSprite? _lineRenderer;
    private float _healTimer;

    public HealerModule(VenomHealer master, VenomCommon target, LineSprite? lineTemplate, float rating)
    {
        Master = master;
        Target = target;
        HealRating = rating;
        // Starts full, so the first heal comes only after a whole period.
        _healTimer = HealPeriod;
        if (lineTemplate != null)
        {
            var copy = GameObject.Instantiate(lineTemplate.GameObject, lineTemplate.Transform.Parent);
            copy.SetActive(true);
            _lineRenderer = copy.GetComponent<LineSprite>();
            if (_lineRenderer?.Renderer != null) _lineRenderer.Renderer.Enabled = true;
        }
        UpdateLinePos();
        target.GetHealParticle?.Play();
    }

    public bool GetIsTargetFullHitCount => Target == null || Target.GetIsFullHitCount;

    /// <summary>
    /// IsAlive is asked before the target's own state, so a destroyed target counts as dead; an
    /// inactive one does too.
    /// </summary>
    public bool GetIsTargetDie => Target == null || !GameObject.IsAlive(Target) || Target.GetIsDie || !Target.GameObject.ActiveInHierarchy;

    public LineSprite? Line => _lineRenderer;

    public void UpdateLinePos()
    {
        if (_lineRenderer == null || Master == null || Target == null) return;
        var a = Master.Transform.Position;
        var b = Target.Transform.Position;
        _lineRenderer.SetPosition(0, new Vector3(a.X, a.Y, 0f));
        _lineRenderer.SetPosition(1, new Vector3(b.X, b.Y, 0f));
        if (_lineRenderer.Renderer != null) _lineRenderer.Renderer.Color = Master.GetCurrentColor;
    }

    public void Update(float dt)
    {
        UpdateLinePos();
        // The timer is tested before it is lowered: with dt 0.25 it goes 0.5, 0.25, 0, and the
        // third call heals.
        if (_healTimer <= 0f)
        {
            Heal();
            _healTimer = HealPeriod;
        }
        else
        {
            _healTimer -= dt;
        }
    }

    public void Heal()
    {
        // A factor of 0 makes the product 0 and skips the heal, while Update still restarts the
        // timer.
        if (Target == null || MathF.Abs(HealRating * HealFactor) < 1e-6f) return;
        Target.AddHPRating(HealRating);
    }

    /// <summary>
    /// A second call does nothing, since the line and both ends are null by then.
    /// </summary>
    public void Destroy()
    {
        if (_lineRenderer != null && GameObject.IsAlive(_lineRenderer))
        {
            _lineRenderer.GameObject.SetActive(false);
            GameObject.Destroy(_lineRenderer.GameObject);
        }
        _lineRenderer = null;
        if (Target != null && GameObject.IsAlive(Target)) Target.GetHealParticle?.Stop();
        Master = null;
        Target = null;
    }
}
