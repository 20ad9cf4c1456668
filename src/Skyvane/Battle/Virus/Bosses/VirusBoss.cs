using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.Logging;
using Skyvane.Platform.Host;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The body shared by the five virus bosses: a 1 s immune glide in from above to the hover line, bullets taken at
/// full damage with a white flash, patrol and skill states on the boss's own machine, and a death that pays three
/// rings of 20 coins, shakes for 2 s and bursts. Each kind adds its machine, its skill parts and its clean-up.
/// </summary>
public abstract class VirusBoss : VenomCommon, IVenomBoss
{
    public const float EntryTime = 1f;
    public const float FlashTime = 0.06f;
    public const float DieShakeTime = 2f;
    public const int CoinRings = 3;
    public const int CoinsPerRing = 20;
    public const float CoinRingAngle = 18f;
    public const float CoinRingPause = 0.4f;

    /// <summary>The warning marker of the skill (the missile boss has one stripe per missile in <see cref="ErrorRenders"/>).</summary>
    public SpriteRenderer? ErrorRender;

    public Transform? HitParent;

    /// <summary>White overlays flashed on a hit.</summary>
    public SpriteRenderer[] HitSpriteLights = Array.Empty<SpriteRenderer>();

    /// <summary>The ring sprite whose bounds give the boss's width and height.</summary>
    public SpriteRenderer? RingSprite;

    public VenomBossSkillConfigStruct BossSkillConfig;
    public int CurSkillIndex;
    public float StartInitY;
    public float bossWide;
    public float bossHeight;

    /// <summary>Immune to damage while set (the glide in).</summary>
    public bool IsWudil;

    protected int[] _bossSkillInts = { 1, 2 };
    protected VenomBossConfigStruct _bossConfig;
    protected int _skillType;
    protected Timer? hitLightTimer;
    private Tween? _entryTween;
    private Coroutine? _coinRoutine;
    private readonly WaitForSeconds _bossCoinWaitForSeconds = new(CoinRingPause);
    private Action? _closeHitSprite;
    private Tween?[] _flashFades = Array.Empty<Tween?>();

    /// <summary>Row of the boss table this kind reads its behaviours from.</summary>
    public abstract int FixedRow { get; }

    /// <summary>The skill id of this kind's own skill.</summary>
    public abstract int OwnSkillId { get; }

    /// <summary>Skill id of the current behaviour (0 before the first).</summary>
    public int SkillTypeId => _skillType;

    public int[] BossSkillInts => _bossSkillInts;

    public VenomBossConfigStruct BossConfig => _bossConfig;

    /// <summary>Whether the glide in is over and the machine runs.</summary>
    public abstract bool HasMachine { get; }

    /// <summary>The name of the state the machine is in, or null.</summary>
    public abstract string? CurrentStateName { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _parentTran = Transform.Find("parent") ?? _parentTran;
        _textMeshSp = _parentTran?.Find("txt_hp")?.GameObject.GetComponent<TextMesh>() ?? _textMeshSp;
        if (RingSprite?.Sprite != null)
        {
            var size = RingSprite.Sprite.Bounds;
            var scale = RingSprite.Transform.LossyScale;
            bossWide = size.X * MathF.Abs(scale.X);
            bossHeight = size.Y * MathF.Abs(scale.Y);
        }
        _bossBombAction = EffectManager.Instance.GetEffAction(7);
        var all = new List<SpriteRenderer>();
        GameObject.GetComponentsInChildren(all, includeInactive: true);
        var number = _parentTran?.Find("txt_hp");
        foreach (var r in all)
            if (number == null || !r.Transform.IsChildOf(number)) _partRenderers.Add(r);
        _closeHitSprite = CloseHitSprite;
    }

    // Every sprite of the boss but its number (which the base raises), raised with the boss by its layer's depth.
    private readonly List<SpriteRenderer> _partRenderers = new();

    public override void SetParent(Transform? parent)
    {
        bool changed = Transform.Parent != parent;
        base.SetParent(parent);
        if (!changed || parent == null) return;
        int z = (int)parent.LocalPosition.Z;
        for (int i = 0; i < _partRenderers.Count; i++) _partRenderers[i].SortingOrder += z;
    }

    /// <summary>A boss keeps its size when the viruses grow.</summary>
    public override void OnExpand()
    {
    }

    /// <summary>
    /// The number's characters, and the hit flash made ahead and left stopped: each light's fade and the closing timer,
    /// which the first hit then starts again like every later one.
    /// </summary>
    public override void WarmUp(int digits)
    {
        base.WarmUp(digits);
        if (_flashFades.Length != HitSpriteLights.Length) _flashFades = new Tween?[HitSpriteLights.Length];
        for (int i = 0; i < HitSpriteLights.Length; i++)
        {
            var light = HitSpriteLights[i];
            if (light == null || (_flashFades[i] is { IsActive: true } kept && ReferenceEquals(kept.Target, light))) continue;
            var fade = light.DoFade(0.4f, FlashTime).SetAutoKill(false);
            fade.Pause();
            _flashFades[i] = fade;
        }
        if (hitLightTimer != null && !hitLightTimer.IsOwnerDestroyed) return;
        hitLightTimer = Timer.Register(FlashTime, _closeHitSprite, autoDestroyOwner: this);
        hitLightTimer.Cancel();
    }

    /// <summary>Nothing to make ahead: a boss never grows.</summary>
    public override void WarmExpand()
    {
    }

    /// <summary>The start of the fight: immune, it glides in from above to its hover line.</summary>
    public virtual void Init(float hp)
    {
        IsWudil = true;
        _isDie = false;
        _isCanHit = true;
        _hitCount = hp;
        SetText();
        StartInitY = UIViewManager.Instance.screenHeightHalf / 1.7f;
        var rows = GameGlobalData.VenomBossConfig;
        if (FixedRow < rows.Length)
        {
            _bossConfig = rows[FixedRow];
            if (_bossConfig.BossBehavior is { Length: > 0 } list) _bossSkillInts = list;
        }
        else Log.Error("VenomBossConfig row is null:" + FixedRow);
        if (CurSkillIndex >= _bossSkillInts.Length) CurSkillIndex = 0;
        BossSkillConfig = SkillRow(_bossSkillInts[CurSkillIndex]);
        CloseHitSprite();
        _tran.LocalPosition = new Vector3(0f, UIViewManager.Instance.screenHeightHalf + 3f, 0f);
        _tran.LocalScale = Vector3.One;
        Tween.Kill(_tran);
        _entryTween = _tran.DoLocalMoveY(StartInitY, EntryTime).OnComplete(EntryEnd);
        ResetParts();
        SetUpSkillParts();
    }

    /// <summary>Weapon parts back at rest (a boss from the pool may have died mid-attack).</summary>
    protected virtual void ResetParts()
    {
    }

    protected static Vector3[] RestOf(Transform[] parts)
    {
        var rest = new Vector3[parts.Length];
        for (int i = 0; i < parts.Length; i++) rest[i] = parts[i].LocalPosition;
        return rest;
    }

    /// <summary>The kind takes its skill item and effects, once.</summary>
    protected virtual void SetUpSkillParts()
    {
    }

    /// <summary>The skill row of a 1-based id; an empty row for an id outside the table.</summary>
    public static VenomBossSkillConfigStruct SkillRow(int id)
    {
        var skills = GameGlobalData.VenomBossSkillConfig;
        if (id >= 1 && id <= skills.Length) return skills[id - 1];
        Log.Error("VenomBossSkillConfig row is null:" + id);
        return default;
    }

    private void EntryEnd()
    {
        _entryTween = null;
        if (_isDie || !GameObject.IsAlive(this)) return;
        if (!CreateMachine()) return;
        GameManager.FsmMgr?.OnResume();
        if (_skillType != 1) ChangeSkillState();
        IsWudil = false;
        HideMarkers();
    }

    /// <summary>Makes the machine of [Idle, Atk] and starts it in Idle; false without a registry.</summary>
    protected abstract bool CreateMachine();

    protected abstract void ToIdle();

    protected abstract void ToAtk();

    protected abstract void ShutdownMachine();

    /// <summary>The warning marker is hidden at once.</summary>
    protected virtual void HideMarkers()
    {
        if (ErrorRender == null) return;
        Tween.Kill(ErrorRender);
        SetAlpha(ErrorRender, 0f);
    }

    protected static void SetAlpha(SpriteRenderer renderer, float alpha)
    {
        var c = renderer.Color;
        renderer.Color = new Color(c.R, c.G, c.B, (byte)(255 * Math.Clamp(alpha, 0f, 1f)));
    }

    /// <summary>Enters the state of the current behaviour (the index wrapped to the list, not advanced).</summary>
    public void ChangeSkillState()
    {
        if (CurSkillIndex >= _bossSkillInts.Length) CurSkillIndex = 0;
        ApplyBehaviour();
    }

    /// <summary>A state is over: the next behaviour of the list, wrapping to the first.</summary>
    public void NextBehaviour()
    {
        CurSkillIndex += 1;
        if (CurSkillIndex >= _bossSkillInts.Length) CurSkillIndex = 0;
        ApplyBehaviour();
    }

    // Own skill: attack; 1: patrol; any other id leaves the machine where it is for good.
    private void ApplyBehaviour()
    {
        BossSkillConfig = SkillRow(_bossSkillInts[CurSkillIndex]);
        _skillType = BossSkillConfig.SkillType;
        if (_skillType == OwnSkillId) ToAtk();
        else if (_skillType == 1) ToIdle();
    }

    protected override void OnUpdate(float dt)
    {
    }

    protected override void OnCollision(Collision2D collision)
    {
    }

    protected override void OnTrigger(Collider2D other)
    {
        if (other.CompareTag(TAG_PLAYER))
        {
            WeaponAttakck(other);
            return;
        }
        if (other.CompareTag(TAG_IMPACTWAVE)) return;
        OnBulletTrigger(other);
    }

    /// <summary>
    /// A bullet hit: full damage (no enhanced factor, no shield) unless immune, the kind's effect, then death at 0
    /// or the number and the flash.
    /// </summary>
    public override void Hitting(Vector2 pos, Skyvane.Battle.Player.Bullet bullet)
    {
        if (_isDie || GameGlobalData.isDie) return;
        if (_ballVO.isLaserHit)
        {
            _ballVO.isLaserHit = false;
            return;
        }
        if (!IsWudil) _hitCount -= bullet.atk;
        _hitCount = MathF.Floor(_hitCount);
        BossHitEff(bullet, pos);
        if (_hitCount <= 0f && !_isDie)
        {
            SetText();
            ProcessDie();
        }
        else if (_hitCount > 0f)
        {
            SetText();
            if (!IsWudil) HurtZoom();
        }
        if (_isDie)
        {
            float s = GameGlobalData.ExpandVenomScaleFactor;
            _bossBombAction?.Spawn(_tran.LocalPosition, new Vector3(s, s, 1f));
        }
    }

    /// <summary>The effects of a hit by the bullet's kind; a boss is never slowed or turned.</summary>
    public void BossHitEff(Skyvane.Battle.Player.Bullet bullet, Vector2 pos)
    {
        var effects = EffectManager.Instance;
        var here = _tran.LocalPosition;
        switch (bullet.type)
        {
            case BulletType.SmallBullet:
            case BulletType.EnhancedSmallBullet:
                var at = new Vector3(triggerPos.X, triggerPos.Y, 0f);
                effects.GetEffAction(2)?.Spawn(at, Color.White);
                if (bullet.CurSmallBulletType == SmallBulletType.through)
                {
                    for (int i = 0; i < 2; i++)
                        effects.GetEffAction(2)?.Spawn(at + new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), 0f), Color.White);
                }
                bullet.OnTriggerLogic(0f);
                break;
            case BulletType.GreenBall:
                bullet.OnTriggerLogic(_hitCount + bullet.atk);
                break;
            case BulletType.FireBall:
                effects.GetEffAction(3)?.Spawn(new Vector3(pos.X, pos.Y, 0f));
                bullet.OnTriggerLogic(0f);
                break;
            case BulletType.Lase:
                _ballVO.isLaserHit = true;
                effects.GetEffAction(4)?.Spawn(here);
                break;
            case BulletType.Rocket:
            case BulletType.RocketBomb:
            case BulletType.Thunder:
                bullet.OnTriggerLogic(_hitCount);
                break;
            case BulletType.ThunderBomb:
                if (!_isDie)
                {
                    float s = 0.5f * _tran.LocalScale.X;
                    effects.GetEffAction(6)?.Spawn(here, new Vector3(s, s, s));
                }
                bullet.OnTriggerLogic(_hitCount);
                break;
        }
    }

    /// <summary>The white flash: the overlays fade in to 0.4 and close after 0.06 s.</summary>
    public override void HurtZoom()
    {
        if (HitSpriteLights.Length == 0) return;
        if (_flashFades.Length != HitSpriteLights.Length) _flashFades = new Tween?[HitSpriteLights.Length];
        for (int i = 0; i < HitSpriteLights.Length; i++)
        {
            var light = HitSpriteLights[i];
            if (light == null) continue;
            light.GameObject.SetActive(true);
            light.Color = Color.White;
            // Each light's fade and the closing wait are kept and started over at every hit.
            var fade = _flashFades[i];
            if (fade != null && fade.IsActive && ReferenceEquals(fade.Target, light)) fade.Restart();
            else
            {
                Tween.Kill(light);
                _flashFades[i] = light.DoFade(0.4f, FlashTime).SetAutoKill(false);
            }
        }
        if (hitLightTimer != null && !hitLightTimer.IsOwnerDestroyed) hitLightTimer.Restart();
        else hitLightTimer = Timer.Register(FlashTime, _closeHitSprite, autoDestroyOwner: this);
    }

    public void CloseHitSprite()
    {
        for (int i = 0; i < HitSpriteLights.Length; i++)
        {
            var light = HitSpriteLights[i];
            if (light == null) continue;
            // The kept fade stops where it is, as a killed one would.
            if (i < _flashFades.Length && _flashFades[i] is { IsActive: true } fade && ReferenceEquals(fade.Target, light)) fade.Pause();
            else Tween.Kill(light);
            light.GameObject.SetActive(false);
        }
    }

    public bool IsFlashing => HitSpriteLights.Length > 0 && HitSpriteLights[0] != null && HitSpriteLights[0].GameObject.ActiveSelf;

    /// <summary>Death: one kill, three coin rings, a heavy vibration, a 2 s shake and the burst, then the kind's clean-up.</summary>
    public override void ProcessDie()
    {
        _isDie = true;
        if (_effObj != null)
        {
            if (GameObject.IsAlive(_effObj)) _effObj.Clean();
            _effObj = null;
        }
        GameGlobalData.HitCount += 1;
        if (_coinRoutine != null) StopCoroutine(_coinRoutine);
        _coinRoutine = StartCoroutine(CoinCoroutines());
        ApplicationFacade.Instance.SendNotification("BATTLE_VENOM_VIEW_PROGRESS");
        if (GameGlobalData.ShakeFlag == 0 && GameGlobalData.IsShake) VibrateUtil.Heavy();
        _tweem?.Kill();
        _tweem = null;
        DieTween();
        OnDie();
        if (GameGlobalData.HitCount == GameGlobalData.NeedHitCount) ApplicationFacade.Instance.SendNotification("GAME_SUCCESS");
    }

    /// <summary>The boss shakes for 2 s, then goes with a large burst.</summary>
    public void DieTween()
    {
        if (_entryTween != null)
        {
            _entryTween.Kill();
            _entryTween = null;
        }
        _tweem = _tran.DoShakePosition(DieShakeTime, new Vector3(0.2f, 0.2f, 0.2f), 10, 90f, false, true).OnComplete(() =>
        {
            _tweem = null;
            GameObject.SetActive(false);
            float s = bossDieEffScale * GameGlobalData.ExpandVenomScaleFactor;
            _effBombAction?.Spawn(_tran.LocalPosition, new Vector3(s, s, 1f));
        });
    }

    /// <summary>Three rings of 20 coins, 0.4 s apart.</summary>
    public System.Collections.IEnumerator CoinCoroutines()
    {
        for (int i = 0; i < CoinRings; i++)
        {
            var pos = _tran.LocalPosition;
            CoinManager.Instance.SpawnFloatCoin(CoinsPerRing, new Vector2(pos.X, pos.Y), CoinRingAngle);
            GameGlobalData.CoinInCurrentLevel.Add(1);
            if (i < CoinRings - 1) yield return _bossCoinWaitForSeconds;
        }
        _coinRoutine = null;
    }

    /// <summary>The kind's clean-up, then the level is told the boss is gone.</summary>
    public override void OnDie()
    {
        EndFight();
        SetBossDieValue();
    }

    /// <summary>Ends what the boss left running: its skill item and effects, and its machine (none before it arrived).</summary>
    protected virtual void EndFight() => ShutdownMachine();

    /// <summary>The kills still on screen are what is left to win.</summary>
    public void SetBossDieValue()
    {
        GameGlobalData.HitCount = GameGlobalData.NeedHitCount - GameGlobalData.ShowValue;
        GameGlobalData.BossIsDie = true;
        ApplicationFacade.Instance.SendNotification("BATTLE_VENOM_VIEW_PROGRESS");
    }

    /// <summary>Taken off the field without dying (the battle is left): the skills stop, the level is not told.</summary>
    public override void Clean()
    {
        Tween.Kill(_tran);
        _entryTween = null;
        _tweem?.Kill();
        _tweem = null;
        GameObject.SetActive(false);
        if (_isDie) return;
        _isDie = true;
        EndFight();
    }

    /// <summary>Does nothing: a boss never takes the shield tint.</summary>
    public override void BossSkillColor(bool isSkill)
    {
    }

    /// <summary>The leader plane's world position, or null without a plane.</summary>
    public static Vector2? LeaderPosition()
    {
        var leader = PlayerManager.Instance.GetLeader();
        if (leader == null) return null;
        var p = leader.Position;
        return new Vector2(p.X, p.Y);
    }
}
