using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>Base of the roles that fire: the player's plane, the side weapons and the wingman.</summary>
public class RoleBase : Component
{
    /// <summary>The muzzle-fire visual.</summary>
    public GameObject? objFire;

    protected Transform _tran = null!;

    protected Shooter? _shooter;

    /// <summary>The gun mount, the child named "ShooterPos".</summary>
    protected Transform? _shooterTran;

    /// <summary>Every sprite renderer under the role, inactive ones included.</summary>
    protected SpriteRenderer[] _renderers = Array.Empty<SpriteRenderer>();

    // Sorting orders as the template set them; a re-parent raises from these, so offsets never pile up.
    private int[] _templateOrders = Array.Empty<int>();

    public Transform tran => _tran;

    public Shooter? shooter => _shooter;

    protected override void Awake() => InitAwake();

    /// <summary>Names the role after its template, puts it under <paramref name="parent"/> and resets its local transform.</summary>
    public virtual void Init(PlayerVO vo, Transform? parent)
    {
        GameObject.Name = vo.name;
        SetParent(parent, -1);
        GameUtils.InitTranLocal(_tran);
    }

    /// <summary>Refreshes the shooter with the description, or makes a new one when asked to change it or there is none.</summary>
    public virtual void SetShooter(ShooterVO vo, bool isChange)
    {
        if (_shooter != null && !isChange) _shooter.Reset(vo);
        else _shooter = ShooterManager.Instance.Spawn(vo, _shooterTran);
    }

    public virtual void SetShooting(bool isShooting)
    {
    }

    /// <summary>
    /// Re-parents when a parent is given and draws every sprite <paramref name="orderInLayer"/> above its template's
    /// order; a negative order takes the parent's depth (the battle layers sit at their number).
    /// </summary>
    public virtual void SetParent(Transform? parent, int orderInLayer)
    {
        if (parent != null) _tran.SetParent(parent, false);
        if (orderInLayer < 0) orderInLayer = parent != null ? (int)parent.LocalPosition.Z : 0;
        for (int i = 0; i < _renderers.Length; i++) _renderers[i].SortingOrder = _templateOrders[i] + orderInLayer;
    }

    protected void InitAwake()
    {
        _tran = Transform;
        _shooterTran = _tran.FindDeep("ShooterPos");
        _renderers = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        _templateOrders = new int[_renderers.Length];
        for (int i = 0; i < _renderers.Length; i++) _templateOrders[i] = _renderers[i].SortingOrder;
    }
}
