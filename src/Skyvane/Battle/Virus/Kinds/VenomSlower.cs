/*
 * Slows the plane while the scanner reports it in range and draws a line to it. Stay events only
 * remember the player; the per-frame process event applies the slowdown and moves the line.
 * Leaving the range or the slower's death goes through RecoverPlayerSpeed, which undoes both and
 * forgets the player. The remembered player is therefore the state that ties the handlers
 * together.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The slower: while the plane is within its range (3.5 units at the smallest size, 5 at size 2, 2 × size above)
/// the plane is slowed and a tether joins the two.
/// </summary>
public class VenomSlower : VenomCommon
{
    public const string SlowKeyPrefix = "VenomSlower_";

    /// <summary>The tether to the plane.</summary>
    public LineSprite? Line;

    public VenomScanner? Scanner;

    private Skyvane.Battle.Player.Player? _slowPlayer;
    private float _scanSmallestRadius = 2f;
    private int _instanceId;
    /// <summary>
    /// Made unique per instance in OnCreate, so that recovering one slower's key does not name the
    /// slowdown of another that also holds the plane.
    /// </summary>
    private string _slowKey = SlowKeyPrefix;

    private static int _nextId;

    public string SlowKey => _slowKey;

    public Skyvane.Battle.Player.Player? SlowPlayer => _slowPlayer;

    protected override void OnCreate()
    {
        base.OnCreate();
        _instanceId = Interlocked.Increment(ref _nextId);
        _slowKey = SlowKeyPrefix + _instanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Scanner == null) return;
        Scanner.EventOnTargetStay.AddListener(OnTargetStay);
        Scanner.EventOnRemoveTarget.AddListener(OnRemoveTarget);
        Scanner.EventOnProcessTarget.AddListener(OnProcessTarget);
    }

    /// <summary>The reach of a slower of the size.</summary>
    public static float RadiusOf(int divideCount, float smallest = 2f) => divideCount switch
    {
        1 => 3.5f,
        2 => 5f,
        _ => smallest * divideCount,
    };

    public override void InitState(BallVO vo)
    {
        base.InitState(vo);
        if (Line != null)
        {
            // The tether has two switches: the renderer follows whether a plane is held, the game
            // object follows pausing. A fresh slower starts with the object active but nothing
            // drawn.
            if (Line.Renderer != null) Line.Renderer.Enabled = false;
            Line.GameObject.SetActive(true);
        }
        if (Scanner != null) Scanner.Radius = RadiusOf(vo.DivideCount, _scanSmallestRadius);
    }

    protected override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        // Refreshed in the update, ahead of the scanner's late update, so a scan uses the reach of
        // the current divide count; a count of 3 gives 2 × 3 = 6.
        if (Scanner != null) Scanner.Radius = RadiusOf(_ballVO.DivideCount, _scanSmallestRadius);
    }

    public virtual void OnTargetStay(GameObject target)
    {
        var player = target.GetComponent<Skyvane.Battle.Player.Player>();
        if (player != null) _slowPlayer = player;
    }

    public virtual void OnRemoveTarget(GameObject target)
    {
        var player = target.GetComponent<Skyvane.Battle.Player.Player>();
        if (player != null && player == _slowPlayer) RecoverPlayerSpeed();
    }

    /// <summary>Every frame: the plane in range stays slowed under this slower's key and the tether follows it.</summary>
    public virtual void OnProcessTarget()
    {
        // OnTargetStay has no death check, so this one keeps a dead slower from slowing the plane
        // again.
        if (_slowPlayer == null || _isDie) return;
        _slowPlayer.SlowVenomDown(_slowKey);
        if (Line == null) return;
        var a = _tran.Position;
        var b = _slowPlayer.Transform.Position;
        Line.SetPosition(0, new Vector3(a.X, a.Y, 0f));
        Line.SetPosition(1, new Vector3(b.X, b.Y, 0f));
        if (Line.Renderer != null)
        {
            Line.Renderer.Enabled = true;
            Line.Renderer.Color = GetCurrentColor;
        }
    }

    /// <summary>
    /// Calling this again is harmless, as the player is cleared at the end. A destroyed player is
    /// skipped, but the tether is still hidden.
    /// </summary>
    public virtual void RecoverPlayerSpeed()
    {
        if (_slowPlayer == null) return;
        if (GameObject.IsAlive(_slowPlayer)) _slowPlayer.RecoverSpeed(_slowKey);
        if (Line?.Renderer != null) Line.Renderer.Enabled = false;
        _slowPlayer = null;
    }

    public override void OnDie()
    {
        base.OnDie();
        RecoverPlayerSpeed();
    }

    public override void Pause()
    {
        base.Pause();
        Line?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Reactivating the object does not show a tether without a plane, because the renderer's own
    /// flag is left as it was.
    /// </summary>
    public override void Continue()
    {
        base.Continue();
        Line?.GameObject.SetActive(true);
    }
}
