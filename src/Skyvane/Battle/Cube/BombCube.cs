using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using TextMesh = Skyvane.Battle.Virus.TextMesh;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Base of the bomb cubes: shot down like any cube, they explode into a blast that breaks the cubes around them
/// (a bomb caught in a blast explodes in turn). An exploded bomb ignores every later hit.
/// </summary>
public abstract class BombCube : CubeObject
{
    public TextMesh? txtMeshPro;
    public SpriteRenderer? sprRenderer;
    public SpriteRenderer? sprHitLight;

    protected float _originHp;
    protected float _border;
    protected bool _isDie;
    protected Vector2 _hitScale = new(1.1f, 1.1f);

    private readonly char[] _chars = new char[32];

    public bool isDie => _isDie;

    /// <summary>What the bullet is told it hit.</summary>
    protected abstract int TriggerCode { get; }

    /// <summary>Whether the bomb shows its hit points.</summary>
    protected virtual bool ShowsNumber => true;

    public override void OnAwake() => MeasureFrom(sprRenderer);

    public override void OnStart() => _border = -height * 0.5f - ScreenHeightHalf;

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _isDie = false;
        _border = -height * 0.5f - ScreenHeightHalf;
        _originHp = _hp = data.hp;
        if (sprHitLight != null) sprHitLight.GameObject.SetActive(false);
        tran.LocalScale = Vector3.One;
        tran.LocalPosition = GetInitPos(data.columnIndex, data.rowIndex, wide, height, data._offsetInitY);
        SetText();
    }

    public void SetText()
    {
        if (txtMeshPro == null) return;
        if (!ShowsNumber)
        {
            txtMeshPro.Parse(ReadOnlySpan<char>.Empty);
            return;
        }
        int n = GameUtils.FloatToUnit(_hp, _chars);
        txtMeshPro.Parse(new ReadOnlySpan<char>(_chars, 0, n));
    }

    public override void OnUpdate(float time)
    {
        if (isDirty) return;
        var pos = tran.LocalPosition;
        pos.Y -= GameGlobalData.cubeMoveSpeed * time;
        tran.LocalPosition = pos;
        if (pos.Y <= _border) OnClear();
    }

    public override void OnTrigger(Collider2D col)
    {
        if (col.CompareTag(Skyvane.Battle.Player.Player.TAG)) PlaneTrigger();
        else if (IsBullet(col)) BulletTrigger(col);
    }

    private void BulletTrigger(Collider2D col)
    {
        if (_isDie || isDirty) return;
        var bullet = col.GameObject.GetComponent<Bullet>();
        if (bullet == null || bullet.isDirty) return;
        if (GameGlobalData.isSuper) _hp = -1f;
        Hit(bullet.atk);
        bullet.OnTriggerLogic(TriggerCode);
    }

    private void PlaneTrigger()
    {
        if (GameGlobalData.isDie || _isDie || isDirty) return;
        if (!GameDataHelper.Instance.IsUnHurt()) ApplicationFacade.Instance.SendNotification("GAME_FAIL");
        else if (GameGlobalData.isSuper) Hit(_hp + 100f);
    }

    /// <summary>Loses the attack; at 0 it explodes: shake, effect, blast, sound, gone. A bomb already gone ignores it.</summary>
    public override void Hit(float atk)
    {
        if (_isDie || isDirty) return;
        _hp = MathF.Floor(_hp - atk);
        if (_hp > 0f)
        {
            SetText();
            return;
        }
        _isDie = true;
        Vibrate();
        var pos = tran.LocalPosition;
        CubeEffects.Play<EffectComponent>(EffectPath, pos);
        Blast(pos);
        AudioManager.Instance.PlaySound(SoundPath);
        OnClear();
    }

    protected abstract void Vibrate();

    protected abstract string EffectPath { get; }

    protected abstract string SoundPath { get; }

    /// <summary>Sets off the kind's blast at the bomb's place.</summary>
    protected abstract void Blast(Vector3 pos);
}
