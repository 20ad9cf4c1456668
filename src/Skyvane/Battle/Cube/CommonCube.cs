using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Tweening;
using TextMesh = Skyvane.Battle.Virus.TextMesh;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The numbered cube the player shoots: it falls, shows its hit points, steps its colour down as it weakens,
/// flashes when hit, bursts into chips of its colour when destroyed and may drop a pickup.
/// </summary>
public class CommonCube : CubeObject
{
    public const string TAG_BULLET = "Bullet";

    /// <summary>The faces by colour step 1 to 4, in the atlas of the cube faces.</summary>
    public static readonly string[] FaceNames = { "cube_common_1", "cube_common_2", "cube_common_3", "cube_common_4" };

    private const float HitHalf = 0.06f;

    public TextMesh? txtMeshPro;
    public SpriteRenderer? sprRenderer;
    public CommonCubeType type;
    public SpriteRenderer? sprHitLight;

    /// <summary>Keeps the template's face at every colour step (hard and soft cubes, and the kinds that wear their own sign).</summary>
    public bool keepFace;

    protected float _originHp;
    protected int _hpIndex;
    protected int _originHpIndex;
    protected float _border;
    protected bool _isDie;

    // The hit swell and flash run by hand in the tick (seconds since the hit; negative when idle): a hit happens
    // many times a second on a full field, and a tween per hit would allocate each time.
    protected float _tweenHit = -1f;
    protected Vector2 _hitScale = new(1.1f, 1.1f);

    protected bool _isBossCreate;
    protected Color _alphaColor = new(1f, 1f, 1f, 0f);
    protected bool _isShowing;
    protected float _cubeMoveSpeed;

    private readonly char[] _chars = new char[32];

    public bool isDie => _isDie;

    public int hpIndex => _hpIndex;

    public int originHpIndex => _originHpIndex;

    public bool isShowing => _isShowing;

    public override void OnAwake() => MeasureFrom(sprRenderer);

    public override void OnStart() => _border = -height * 0.5f - ScreenHeightHalf;

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _isDie = false;
        _originHp = _hp = data.hp;
        _border = -height * 0.5f - ScreenHeightHalf;
        if (GameGlobalData.gameType != LevelType.Endless)
            GameGlobalData.cubeHpSubRate = CommonLevelHelp.GetSubRate(GameGlobalData.levelID, GameGlobalData.subLevelProgress);
        SetText();
        _hpIndex = 0;
        if (type == CommonCubeType.Gold)
        {
            _originHpIndex = 9;
        }
        else if (type == CommonCubeType.Boss)
        {
            _originHpIndex = 7;
        }
        else
        {
            SetSpriteRenderer();
            _originHpIndex = _hpIndex - 1;
        }
        _isBossCreate = data._isBossCreate;
        SetInitAlpha(_isBossCreate);
        _isShowing = _isBossCreate;
        _cubeMoveSpeed = data._moveSpeed;
        _tweenHit = -1f;
        if (sprHitLight != null) sprHitLight.GameObject.SetActive(false);
        tran.LocalScale = Vector3.One;
        tran.LocalPosition = GetInitPos(data.columnIndex, data.rowIndex, wide, height, data._offsetInitY);
    }

    /// <summary>The colour step 1 to 4 of hit points <paramref name="hp"/> at the rate <paramref name="subRate"/>.</summary>
    public static int GetHpStep(float hp, float subRate)
    {
        double x = subRate > 0f ? hp / subRate : double.MaxValue;
        if (x < CubeColor.cubeColorChangeVale1) return 1;
        if (x < CubeColor.cubeColorChangeVale2) return 2;
        if (x < CubeColor.cubeColorChangeVale3) return 3;
        return 4;
    }

    /// <summary>The colour step of the hit points; a new step puts on its face.</summary>
    public void SetSpriteRenderer()
    {
        int step = GetHpStep(_hp, GameGlobalData.cubeHpSubRate);
        if (step == _hpIndex) return;
        _hpIndex = step;
        if (keepFace || sprRenderer == null) return;
        var face = ResourceLoader.Load<SpriteAtlas>(CubeEffects.SPRITE_GAME)?.GetSprite(FaceNames[step - 1]);
        if (face != null) sprRenderer.Sprite = face;
    }

    /// <summary>A boss-made cube starts invisible; the others opaque.</summary>
    public void SetInitAlpha(bool invisible)
    {
        var color = invisible ? _alphaColor : Color.White;
        if (sprRenderer != null) sprRenderer.Color = color;
        SetTextAlpha(color.A / 255f);
    }

    /// <summary>The fade-in of a boss-made cube: half a second to opaque, then it can be hit and falls.</summary>
    public void ShowAlphaAnim()
    {
        if (sprRenderer != null)
        {
            sprRenderer.DoKill();
            sprRenderer.DoFade(1f, 0.5f).OnComplete(() => _isShowing = false);
        }
        else
        {
            _isShowing = false;
        }
        if (txtMeshPro != null)
        {
            float alpha = 0f;
            Tween.To(() => alpha, a =>
            {
                alpha = a;
                SetTextAlpha(a);
            }, 1f, 0.5f).SetTarget(txtMeshPro);
        }
    }

    private void SetTextAlpha(float alpha)
    {
        if (txtMeshPro == null) return;
        var chars = txtMeshPro.Characters;
        for (int i = 0; i < chars.Count; i++)
        {
            var r = chars[i].renderer;
            if (r != null) r.Color = new Color(1f, 1f, 1f, alpha);
        }
    }

    public override void OnUpdate(float time)
    {
        if (isDirty) return;
        if (_tweenHit >= 0f) StepHitEffect(time);
        if (_isBossCreate)
        {
            if (_isShowing) return;
            Fall(_cubeMoveSpeed * time);
        }
        else
        {
            Fall(GameGlobalData.cubeMoveSpeed * time);
        }
        if (tran.LocalPosition.Y <= _border) OnClear();
    }

    private void Fall(float dy)
    {
        var pos = tran.LocalPosition;
        pos.Y -= dy;
        tran.LocalPosition = pos;
    }

    public override void Hit(float atk)
    {
        if (isDirty || _isDie) return;
        _hp = MathF.Floor(_hp - atk);
        if (_hp <= 0f)
        {
            _isDie = true;
            OnClear();
            VibrateUtil.Light();
            SetDieEffect();
            if (type == CommonCubeType.Gold) SetGoldLevelItem();
            else SetGameItem();
            AudioManager.Instance.PlaySpeciSound(ResourcePath.BREAK1);
            GameGlobalData.cubeKillCount += 1;
            return;
        }
        SetText();
        SetHitEffect();
        if (type != CommonCubeType.Gold) SetSpriteRenderer();
    }

    /// <summary>Under super rush any bullet breaks the cube.</summary>
    public virtual void IsSuperTriggerBullet() => _hp = -1f;

    public virtual void IsSuperHit() => Hit(_hp + 100f);

    /// <summary>The hit points as a short unit text.</summary>
    public virtual void SetText()
    {
        if (txtMeshPro == null) return;
        int n = GameUtils.FloatToUnit(_hp, _chars);
        txtMeshPro.Parse(new ReadOnlySpan<char>(_chars, 0, n));
    }

    /// <summary>The swell to 1.1 and back and the white flash fading to 0.4; a hit while it plays adds nothing.</summary>
    public virtual void SetHitEffect()
    {
        if (_tweenHit >= 0f) return;
        _tweenHit = 0f;
        tran.LocalScale = Vector3.One;
        if (sprHitLight != null)
        {
            sprHitLight.Color = Color.White;
            sprHitLight.GameObject.SetActive(true);
        }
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
        float k = t < HitHalf ? t / HitHalf : 2f - t / HitHalf;
        tran.LocalScale = new Vector3(1f + (_hitScale.X - 1f) * k, 1f + (_hitScale.Y - 1f) * k, 1f);
        if (sprHitLight != null)
        {
            if (t < HitHalf) sprHitLight.Color = new Color(1f, 1f, 1f, 1f - 0.6f * (t / HitHalf));
            else sprHitLight.GameObject.SetActive(false);
        }
    }

    public virtual void SetDieEffect()
    {
        var pos = tran.LocalPosition;
        switch (type)
        {
            case CommonCubeType.Gold:
                CubeEffects.Play<EffectComponent>(CubeEffects.GOLD_CHIP_NEW, pos);
                break;
            case CommonCubeType.Boss:
                CubeEffects.Play<EffectComponent>(CubeEffects.BOSS_CHIP_NEW, pos);
                break;
            default:
                var colors = CubeColor.cubeColor;
                int index = Math.Clamp(_originHpIndex, 0, colors.Length - 1);
                CubeEffects.Play<EffectComponent>(CubeEffects.CHIP_NEW, pos, colors[index]);
                break;
        }
    }

    /// <summary>A drop of the common pool, when the pickup rules give one.</summary>
    public virtual void SetGameItem()
    {
        var items = GameManager.itemMgr;
        if (items == null) return;
        int id = items.ItemHelp.GetDropID(0);
        if (id < 0) return;
        var pos = tran.LocalPosition;
        items.DropItem(id, new Vector2(pos.X, pos.Y));
    }

    /// <summary>One or two gold pickups of a quarter of a gold pickup's value each.</summary>
    public virtual void SetGoldLevelItem()
    {
        var items = GameManager.itemMgr;
        if (items == null) return;
        var pos = tran.LocalPosition;
        int count = Skyvane.Engine.Host.Rng.Range(1, 3);
        double value = GameDataHelper.Instance.GetGamingGoldValue(1) * 0.25;
        for (int i = 0; i < count; i++) items.SpawnItem(1, value, new Vector2(pos.X, pos.Y));
    }

    public override void OnTrigger(Collider2D col)
    {
        if (_isShowing) return;
        if (col.CompareTag(Skyvane.Battle.Player.Player.TAG)) PlaneTrigger();
        else if (IsBullet(col)) BulletTrigger(col);
    }

    protected virtual void BulletTrigger(Collider2D col)
    {
        if (_isDie || isDirty) return;
        var bullet = col.GameObject.GetComponent<Bullet>();
        if (bullet == null || bullet.isDirty) return;
        if (GameGlobalData.isSuper) IsSuperTriggerBullet();
        Hit(bullet.atk);
        bullet.OnTriggerLogic(_originHpIndex);
    }

    protected virtual void PlaneTrigger()
    {
        if (GameGlobalData.isDie) return;
        if (!GameDataHelper.Instance.IsUnHurt()) ApplicationFacade.Instance.SendNotification("GAME_FAIL");
        if (GameGlobalData.isSuper) IsSuperHit();
    }
}
