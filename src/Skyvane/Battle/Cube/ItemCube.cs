/*
 * Runs a falling cube that takes damage and leaves a pickup when destroyed. OnInit resets its
 * state and places it on the grid, then OnUpdate moves it down and clears it below the screen.
 * OnTrigger sends bullets and the plane to separate handlers, and both reach Hit, which either
 * breaks the cube or refreshes its number and starts the flash. The _isDie and isDirty flags guard
 * these paths, so a broken or cleared cube takes no more damage.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using TextMesh = Skyvane.Battle.Virus.TextMesh;

namespace Skyvane.Battle.Cube;

/// <summary>The gift cube: shot open like a numbered cube, it drops a pickup from the mode's gift table.</summary>
public sealed class ItemCube : CubeObject
{
    public const string CHIP_EFFECT = "Effect/eff_cube_itemcube_chip_new";

    private const float HitHalf = 0.06f;

    public TextMesh? txtMeshPro;
    public SpriteRenderer? sprRenderer;
    public SpriteRenderer? sprHitLight;

    private float _originHp;
    private float _border;
    /// <summary>
    /// Set by the killing hit and reset only in OnInit.
    /// </summary>
    private bool _isDie;
    // The swell and flash of a hit, run in the tick (seconds since the hit; negative when idle).
    private float _tweenHit = -1f;
    private Vector2 _hitScale = new(1.1f, 1.1f);
    private readonly char[] _chars = new char[32];

    public bool isDie => _isDie;

    public override void OnAwake() => MeasureFrom(sprRenderer);

    public override void OnStart() => _border = -height * 0.5f - ScreenHeightHalf;

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _isDie = false;
        // Half a cube below the bottom edge: with height 1 and ScreenHeightHalf 5 this is -5.5.
        _border = -height * 0.5f - ScreenHeightHalf;
        tran.LocalPosition = GetInitPos(data.columnIndex, data.rowIndex, wide, height, data._offsetInitY);
        _originHp = _hp = data.hp;
        SetText();
        _tweenHit = -1f;
        if (sprHitLight != null) sprHitLight.GameObject.SetActive(false);
        tran.LocalScale = Vector3.One;
    }

    public void SetText()
    {
        if (txtMeshPro == null) return;
        // Only the first n characters are current; the shared buffer may hold older digits after
        // them.
        int n = GameUtils.FloatToUnit(_hp, _chars);
        txtMeshPro.Parse(new ReadOnlySpan<char>(_chars, 0, n));
    }

    public override void OnUpdate(float time)
    {
        if (isDirty) return;
        if (_tweenHit >= 0f) StepHitEffect(time);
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
        // Super makes any bullet lethal: with atk 5, Hit computes -1 - 5 = -6.
        if (GameGlobalData.isSuper) _hp = -1f;
        Hit(bullet.atk);
        bullet.OnTriggerLogic(8);
    }

    private void PlaneTrigger()
    {
        if (GameGlobalData.isDie || _isDie || isDirty) return;
        // Contact fails the game unless the plane is unhurt; unhurt without super, neither side is
        // affected.
        if (!GameDataHelper.Instance.IsUnHurt()) ApplicationFacade.Instance.SendNotification("GAME_FAIL");
        else if (GameGlobalData.isSuper) Hit(_hp + 100f);
    }

    public override void Hit(float atk)
    {
        if (_isDie || isDirty) return;
        // Rounding down keeps health whole: 10 - 3.5 leaves 6, and a remainder of 0.5 becomes 0
        // and kills.
        _hp = MathF.Floor(_hp - atk);
        if (_hp <= 0f)
        {
            _isDie = true;
            GameGlobalData.cubeKillCount += 1;
            // Read before OnClear, so the effect and the drop appear where the cube broke.
            var pos = tran.LocalPosition;
            OnClear();
            VibrateUtil.Medium();
            CubeEffects.Play<EffectComponent>(CHIP_EFFECT, pos);
            SetGameItem(pos);
            AudioManager.Instance.PlaySound(ResourcePath.BREAK2);
            return;
        }
        SetText();
        SetHitEffect();
    }

    /// <summary>The gift: a pickup from the gift table, with the value of its kind; nothing for an unknown id.</summary>
    public static GameItem? SetGameItem(Vector3 pos)
    {
        var items = GameManager.itemMgr;
        if (items == null) return null;
        int id = items.GetDropID(1);
        if (id < 0) return null;
        return items.DropItem(id, new Vector2(pos.X, pos.Y));
    }

    private void SetHitEffect()
    {
        // Hits during a running flash don't restart it, so rapid fire can't hold the cube swollen.
        if (_tweenHit >= 0f) return;
        _tweenHit = 0f;
        tran.LocalScale = Vector3.One;
        if (sprHitLight == null) return;
        sprHitLight.Color = Color.White;
        sprHitLight.GameObject.SetActive(true);
    }

    private void StepHitEffect(float time)
    {
        _tweenHit += time;
        float t = _tweenHit;
        if (t >= 2f * HitHalf)
        {
            _tweenHit = -1f;
            tran.LocalScale = Vector3.One;
            if (sprHitLight != null) sprHitLight.GameObject.SetActive(false);
            return;
        }
        // Rises 0 to 1 in the first half and falls back in the second: t = 0.03 and t = 0.09 both
        // give 0.5, a scale of 1.05. The light fades from alpha 1 towards 0.4, then is hidden.
        float k = t < HitHalf ? t / HitHalf : 2f - t / HitHalf;
        tran.LocalScale = new Vector3(1f + (_hitScale.X - 1f) * k, 1f + (_hitScale.Y - 1f) * k, 1f);
        if (sprHitLight == null) return;
        if (t < HitHalf) sprHitLight.Color = new Color(1f, 1f, 1f, 1f - 0.6f * (t / HitHalf));
        else sprHitLight.GameObject.SetActive(false);
    }
}
