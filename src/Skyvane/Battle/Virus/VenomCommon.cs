using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Features;
using Skyvane.Platform.Host;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The ordinary virus and the base of every virus kind and boss: it drifts and bounces in the field, shows its hit
/// points as a number coloured by their size, slows and is pushed by hits, splits in two when it dies (unless it is
/// the smallest, which counts as a kill) and fails the level when it touches the unshielded plane.
/// Headings are degrees about the screen axis, 0 straight up, counter-clockwise positive.
/// </summary>
public partial class VenomCommon : BarrierBase
{
    /// <summary>The shake of the battle layer at every kill (its strength is the virus kind's).</summary>
    public const float KillShakeSeconds = 0.15f;
    public const int KillShakeVibrato = 10;
    public const float KillShakeRandomness = 45f;

    /// <summary>
    /// Kill shakes kept ready, so that kills this close together (0.15 s) overlap without making one. The allocation
    /// benchmark's seven battles had up to 9 at once (a chain of kills); this is 16.
    /// </summary>
    public const int KillShakesKept = 16;

    public const float SLOW_SPEED = 0.3f;
    public const float NORMAL_SPEED = 1.0f;

    /// <summary>Seconds a slow-down lasts.</summary>
    public const float SlowDuration = 2f;

    /// <summary>Seconds the split boost takes to fade back to normal speed.</summary>
    public const float DivideBoostTime = 0.1f;

    /// <summary>Body sprites: tinted with the hit-point colour, even ones spun one way, odd ones the other.</summary>
    public SpriteRenderer[] sprRenderers = Array.Empty<SpriteRenderer>();

    public SpriteRenderer? sprQuan;

    public SpriteRenderer? hitSprite;

    public SpriteRenderer[]? newSprRenderers;

    /// <summary>Untinted decorations drawn over the body (eyes, shine); raised with the body.</summary>
    public SpriteRenderer[]? faceRenderers;

    public Transform? RotateQiu;

    /// <summary>Collider radius at scale 1.</summary>
    public float CircleRadius = 0.58f;

    public float divideSpeed = 5f;

    public float curDivideSpeed = 1f;

    public float bossDieEffScale = 4f;

    public Color bossSkillColor = new(0f, 145f / 255f, 1f, 1f);

    /// <summary>Where the last bullet touched the collider, in world space.</summary>
    public Vector2 triggerPos;

    protected Vector3 _originMoveSpeed;
    protected Vector3 _curMoveSpeed;
    protected Vector3 _impactMoveSpeed;
    protected Vector2 _impactRotate;
    protected float _impactSpeed;
    protected Vector2 _moveSpeed;
    protected float _slowDownSpeed = 1f;
    protected float _slowTime;
    protected bool _isSlow;
    protected bool _isImpact;
    protected Tween? _tweem;
    protected Color _colorCache = Color.White;
    protected ParticleSystemWidget? _healParticle;
    protected bool _isTop;
    protected float _coinBulletCreateCoinPeriod = 0.1f;
    protected float _coinBulletCreateCoinTimer;
    protected bool _isPaused;
    protected bool _isExpandAnim;
    protected bool _isIgnoreWall;
    protected bool _isIgnoreBullet;
    protected bool _isCanCopy;
    protected EffectBehaviour? _effObj;
    protected FrameAnimator? _venomAnimation;
    protected Vector3 _tempVenomScale = Vector3.One;
    protected Transform? _parentTran;
    protected CircleCollider2D? _circleCollider2D;
    protected TextMesh? _textMeshSp;
    protected WorldText? _textMesh;
    protected Vector2 _hitPos = new(0f, -0.5f);
    protected bool _isCopyProess;
    protected VenomCopy? _copyerTarget;

    public const string HitAnimation = "VenomHit";

    // The heading in use, degrees.
    private float _heading;

    // Spin of the body sprites and core, degrees per second (0: not spinning).
    private float _spinSpeed;

    private float _divideBoostElapsed = DivideBoostTime;

    // Height unit of the field: half the screen height over 9.6.
    private float _fieldScale = 1f;

    private readonly List<SpriteRenderer> _tintRenderers = new();
    private readonly char[] _numberChars = new char[32];
    private Action? _onExpand;

    public Color GetCurrentColor => GetBallColor(_hitCount);

    public Vector3 GetCurrMoveSpeed => _curMoveSpeed;

    public bool GetIsFullHitCount => _hitCount >= _ballVO.HitCount;

    public bool GetIsDie => _isDie;

    public bool GetIsPause => _isPaused;

    public Vector2 GetInitMoveSpeed => _moveSpeed;

    public bool GetCanCopy => _isCanCopy;

    public Transform? GetParent => _parentTran;

    public bool IsCanHit => _isCanHit;

    public bool IsTop => _isTop;

    public float Heading => _heading;

    public float SlowFactor => _slowDownSpeed;

    public bool IsSlow => _isSlow;

    public bool IsImpact => _isImpact;

    public bool IsIgnoreWall => _isIgnoreWall;

    public bool IsIgnoreBullet => _isIgnoreBullet;

    public bool IsCopyProcess => _isCopyProess;

    public Vector3 TargetScale => _tempVenomScale;

    public CircleCollider2D? Collider => _circleCollider2D;

    public TextMesh? NumberMesh => _textMeshSp;

    public WorldText? NumberText => _textMesh;

    public Color ColorCache => _colorCache;

    /// <summary>The heal glow, made under the body on first use; none when its template is missing.</summary>
    public ParticleSystemWidget? GetHealParticle
    {
        get
        {
            if (_healParticle != null && GameObject.IsAlive(_healParticle)) return _healParticle;
            _healParticle = null;
            var template = ResourceLoader.Load<Template>(ResourcePath.HealParticle);
            if (template == null) return null;
            var go = GameObject.Instantiate(template, _parentTran ?? Transform);
            go.Transform.LocalPosition = Vector3.Zero;
            _healParticle = go.GetComponent<ParticleSystemWidget>();
            return _healParticle;
        }
    }

    protected override void Awake() => OnCreate();

    /// <summary>The creation hook: parts found once, the expand item listened to.</summary>
    protected virtual void OnCreate()
    {
        AwakeInit();
        _fieldScale = UIViewManager.Instance.screenHeightHalf / GameGlobalData.SCENE_HEIGHT_HALF;
        _parentTran = Transform.Find("Parent");
        _textMeshSp = _parentTran?.Find("HitText")?.GameObject.GetComponent<TextMesh>();
        _textMesh = GameObject.GetComponentInChildren<WorldText>(includeInactive: true);
        _venomAnimation = GameObject.GetComponentInChildren<FrameAnimator>(includeInactive: true);
        _circleCollider2D = GetComponent<CircleCollider2D>();
        CollectTintRenderers();
        _onExpand = OnExpand;
        ItemExpandVenom.EventOnGetExpandVenomItem.AddListener(_onExpand);
    }

    // A destroyed virus stops listening, so a later battle never calls into it.
    protected override void OnDestroy()
    {
        if (_onExpand != null) ItemExpandVenom.EventOnGetExpandVenomItem.RemoveListener(_onExpand);
        _onExpand = null;
        DropExpands();
    }

    private void CollectTintRenderers()
    {
        _tintRenderers.Clear();
        var found = new List<SpriteRenderer>();
        foreach (var body in sprRenderers)
        {
            if (body == null) continue;
            body.GameObject.GetComponentsInChildren(found, includeInactive: true);
            _tintRenderers.AddRange(found);
        }
        if (sprQuan != null) _tintRenderers.Add(sprQuan);
        if (newSprRenderers != null)
            foreach (var extra in newSprRenderers)
                if (extra != null) _tintRenderers.Add(extra);
    }

    public virtual void OnExpand()
    {
        if (!GameObject.IsAlive(this)) return;
        SetScale(true);
    }

    /// <summary>Re-parents the virus; its sprites are raised by the parent's depth only when the parent changes.</summary>
    public override void SetParent(Transform? parent)
    {
        bool changed = Transform.Parent != parent;
        base.SetParent(parent);
        if (!changed || parent == null) return;
        int z = (int)parent.LocalPosition.Z;
        foreach (var body in sprRenderers)
            if (body != null) body.SortingOrder += z;
        if (sprQuan != null) sprQuan.SortingOrder += z;
        if (newSprRenderers != null)
            foreach (var extra in newSprRenderers)
                if (extra != null) extra.SortingOrder += z;
        if (faceRenderers != null)
            foreach (var face in faceRenderers)
                if (face != null) face.SortingOrder += z;
        if (hitSprite != null) hitSprite.SortingOrder += z;
        _textMeshSp?.SetSortingOrder(z);
        if (_textMesh != null) _textMesh.SortingOrder += z;
    }

    public override void Spawn(BallVO vo)
    {
        InitState(vo);
        GameGlobalData.ShowValue += vo.ShowValue;
        SetRotate();
        Showing();
    }

    /// <summary>A fresh split child: it bounces once off the top and heads away to its own side.</summary>
    public override void Divide(BallVO vo)
    {
        InitState(vo);
        _isTop = true;
        int min = GameGlobalData.BarrierDivideAngleMin, max = GameGlobalData.BarrierDivideAngleMax;
        if (vo.Dir >= 0) ChangeDirection(min, max);
        else ChangeDirection(-max, -min);
        SetRotate();
        _isCanHit = true;
    }

    public override void InitState(BallVO vo)
    {
        base.InitState(vo);
        _isTop = false;
        _isIgnoreWall = false;
        _isIgnoreBullet = false;
        _isCanHit = false;
        _isDie = false;
        _isPaused = false;
        _isCanCopy = true;
        _coinBulletCreateCoinTimer = 0f;
        _tran.LocalPosition = vo.InitPos;
        _tran.LocalScale = Vector3.One;
        _tran.LocalRotation = Quaternion.Identity;
        if (_venomAnimation != null) _venomAnimation.Transform.LocalScale = Vector3.One;
        SetScale(false);
        _moveSpeed = new Vector2(0f, vo.MoveSpeed);
        _isSlow = false;
        _isImpact = false;
        _impactSpeed = 0f;
        _slowDownSpeed = NORMAL_SPEED;
        _slowTime = 0f;
        _divideBoostElapsed = DivideBoostTime;
        curDivideSpeed = 1f;
        _hitCount = MathF.Floor(vo.HitCount);
        SetText();
        if (GameGlobalData.IsBossShield) BossSkillColor(true);
        else SetSprite();
        GetHealParticle?.Stop();
        ReleaseTeamrCaptured();
        if (hitSprite != null && hitSprite.GameObject.ActiveSelf) hitSprite.GameObject.SetActive(false);
    }

    public override void Showing() => Falling();

    public override void Falling()
    {
        _isCanHit = true;
        ChangeDirection(GameGlobalData.BarrierInitAngleMin, GameGlobalData.BarrierInitAngleMax);
    }

    protected override void Update() => OnUpdate(Time.DeltaTime);

    /// <summary>The per-frame update.</summary>
    protected virtual void OnUpdate(float dt)
    {
        Spin(dt);
        if (_divideBoostElapsed < DivideBoostTime)
        {
            _divideBoostElapsed += dt;
            float t = MathF.Min(_divideBoostElapsed / DivideBoostTime, 1f);
            curDivideSpeed = divideSpeed + (1f - divideSpeed) * EaseCurve.Evaluate(Ease.OutQuad, t);
        }
        if (!_isDie && _isCanHit) Moving();
        UpdateHealParticle();
        var pos = _tran.LocalPosition;
        if (pos.X < -7f || pos.X > 7f || pos.Y < -12f || pos.Y > 13f)
        {
            var back = GameGlobalData.BarrierInitPos * _fieldScale;
            _tran.LocalPosition = new Vector3(back.X, back.Y, 0f);
            ChangeDirection(GameGlobalData.BarrierBackAngleMin, GameGlobalData.BarrierBackAngleMax);
        }
        if (_coinBulletCreateCoinTimer > 0f && !_isPaused) _coinBulletCreateCoinTimer -= dt;
    }

    public virtual void UpdateHealParticle()
    {
        if (_healParticle != null) _healParticle.SetColor(GetCurrentColor);
    }

    public override void Moving()
    {
        float dt = Time.DeltaTime;
        if (_isSlow)
        {
            _slowTime += dt;
            if (_slowTime >= SlowDuration)
            {
                _isSlow = false;
                _slowDownSpeed = NORMAL_SPEED;
                _slowTime = 0f;
            }
            else if (_slowDownSpeed != 0f)
            {
                _slowDownSpeed = MathHelper.Lerp(SLOW_SPEED, NORMAL_SPEED, Math.Clamp(_slowTime * 3f, 0f, 1f));
            }
            SetSlowSpeed();
        }
        if (_isImpact)
        {
            _impactSpeed -= 40f * dt;
            if (_impactSpeed <= 0f)
            {
                _isImpact = false;
                _impactSpeed = 0f;
            }
            SetImpactSpeed();
            _tran.LocalPosition += _impactMoveSpeed * dt;
            return;
        }
        SetMovingPos(_curMoveSpeed * (dt * GameGlobalData.WeakenVenomSpeedFactor * GameGlobalData.EnhanceVenomSpeedFactor));
    }

    public virtual void SetMovingPos(Vector3 step) => _tran.LocalPosition += step * curDivideSpeed;

    /// <summary>Velocity = the heading applied to <paramref name="speed"/>, times the slow factor.</summary>
    public virtual void SetMoveSpeed(Quaternion rotation, Vector2 speed)
    {
        var v = Vector3.Transform(new Vector3(speed.X, speed.Y, 0f), rotation);
        _originMoveSpeed = v;
        _curMoveSpeed = v * _slowDownSpeed;
    }

    public virtual void SetSlowSpeed() => _curMoveSpeed = _originMoveSpeed * _slowDownSpeed;

    public virtual void SetImpactSpeed() =>
        _impactMoveSpeed = new Vector3(_impactRotate.X * _impactSpeed, _impactRotate.Y * _impactSpeed, 0f);

    /// <summary>The split boost: five times the speed, back to normal in 0.1 s.</summary>
    public virtual void SetDivideSpeed()
    {
        curDivideSpeed = divideSpeed;
        _divideBoostElapsed = 0f;
    }

    /// <summary>Spins the body sprites and the core, one turn every 2 × divide count seconds.</summary>
    public virtual void SetRotate()
    {
        int d = _ballVO.DivideCount;
        _spinSpeed = d > 0 ? 360f / (2f * d) : 0f;
    }

    private void Spin(float dt)
    {
        if (_spinSpeed == 0f || dt == 0f) return;
        // A turn about z applied before the rest of the rotation: the same as adding the step to the z angle, without
        // going through the angles (a few hundred bodies turn every frame).
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(_spinSpeed * dt));
        var back = Quaternion.Conjugate(turn);
        for (int i = 0; i < sprRenderers.Length; i++)
        {
            var body = sprRenderers[i];
            if (body == null) continue;
            var t = body.Transform;
            t.LocalRotation = Quaternion.Concatenate(i % 2 == 0 ? turn : back, t.LocalRotation);
        }
        if (RotateQiu != null) RotateQiu.LocalRotation = Quaternion.Concatenate(turn, RotateQiu.LocalRotation);
    }

    protected void StopSpin() => _spinSpeed = 0f;

    protected override void OnCollisionEnter2D(Collision2D collision) => OnCollision(collision);

    /// <summary>The collision hook: obstacles turn the virus, walls bounce it or bring it back in at the top.</summary>
    protected virtual void OnCollision(Collision2D collision)
    {
        if (_isIgnoreWall || _isDie) return;
        var other = collision.GameObject;
        if (other.GetComponent<VenomObstacle>() != null) OnCollideObstacleVenom(collision.Normal);
        switch (other.Tag)
        {
            case TAG_WALLTOP:
                if (!_isTop) break;
                ChangeDirection(collision);
                _isTop = false;
                break;
            case TAG_WALLLEFT:
            case TAG_WALLRIGHT:
                ChangeDirection(collision);
                break;
            case TAG_WALLBUTTOM:
                ReenterAtTop();
                break;
        }
    }

    private void ReenterAtTop()
    {
        _isTop = false;
        float w = UIViewManager.Screen_WF;
        var pos = _tran.LocalPosition;
        float x = w > 2f ? Math.Clamp(pos.X, 2f - w, w - 2f) : 0f;
        float y = UIViewManager.Instance.screenHeightHalf * GameGlobalData.BALL_INIT_Y / GameGlobalData.SCENE_HEIGHT_HALF;
        var top = new Vector3(x, y, 0f);
        _tran.LocalPosition = top;
        _ballVO.InitPos = top;
        int min = GameGlobalData.BarrierBackAngleMin, max = GameGlobalData.BarrierBackAngleMax;
        if (x <= 0f) ChangeDirection(-max, -min);
        else ChangeDirection(min, max);
    }

    public virtual void OnCollideObstacleVenom(Vector2 normal) => ChangeDirection(normal);

    protected override void OnTriggerEnter2D(Collider2D other) => OnTrigger(other);

    /// <summary>The trigger hook: the plane, an impact wave, else a bullet.</summary>
    protected virtual void OnTrigger(Collider2D other)
    {
        if (other.CompareTag(TAG_PLAYER))
        {
            WeaponAttakck(other);
            return;
        }
        if (other.CompareTag(TAG_IMPACTWAVE))
        {
            var pos = _tran.LocalPosition;
            ImpactWave(new Vector3(pos.X, other.Transform.Position.Y, 0f));
            var n = new Vector2(_curMoveSpeed.X, _curMoveSpeed.Y);
            if (n != Vector2.Zero) n.Normalize();
            ChangeDirection(new Vector2(1f - n.X, 1f - n.Y));
            return;
        }
        OnBulletTrigger(other);
    }

    /// <summary>A contact with the plane fails the level, once, unless the plane is shielded or the battle is not on.</summary>
    public virtual void WeaponAttakck(Collider2D collider)
    {
        if (!collider.CompareTag(TAG_PLAYER)) return;
        if (GameGlobalData.isDie || GameGlobalData.IsHurt || GameGlobalData.GameState != GameState.Gaming) return;
        GameGlobalData.isDie = true;
        if (GameGlobalData.IsShake) SdkUtils.Shake(GameGlobalData.ShakeFlag);
        ApplicationFacade.Instance.SendNotification("GAME_FAIL");
    }

    /// <summary>Starts a push away from the point unless one runs.</summary>
    public void ImpactWave(Vector3 pos)
    {
        if (_isImpact) return;
        _isImpact = true;
        _impactSpeed = 20f;
        var away = new Vector2(_tran.LocalPosition.X - pos.X, _tran.LocalPosition.Y - pos.Y);
        if (away != Vector2.Zero) away.Normalize();
        _impactRotate = away;
        _impactMoveSpeed = Vector3.Zero;
    }

    /// <summary>A hit without a bullet.</summary>
    public override void Hitting(int atk)
    {
        if (_isDie || GameGlobalData.isDie) return;
        if (!GameGlobalData.IsBossShield) _hitCount -= GameGlobalData.EnhanceBulletDamageFactor * atk;
        _hitCount = MathF.Floor(_hitCount);
        AfterDamage();
        var pos = _tran.LocalPosition;
        EffectManager.Instance.GetEffAction(2)?.Spawn(pos, GetCurrentColor);
        if (_isDie) _effBombAction?.Spawn(pos, _tran.LocalScale);
    }

    // Step 5 of a hit: death at 0, else the new number, colour, wobble and coin.
    protected void AfterDamage()
    {
        if (!_isDie && _hitCount <= 0f)
        {
            ProcessDie();
            return;
        }
        if (_hitCount > 0f)
        {
            SetText();
            SetSprite();
            HurtZoom();
            HitCoin();
        }
    }

    public override void Dying()
    {
        _isDie = true;
        GameObject.SetActive(false);
    }

    public override void Destroying() => Dying();

    public override void Clean()
    {
        Tween.Kill(_tran);
        _tweem?.Kill();
        _tweem = null;
        StopSpin();
        GameObject.SetActive(false);
        if (!_isDie) OnDie();
    }

    public override void Pause()
    {
        Tween.Pause(_tran);
        _isCanHit = false;
        _isPaused = true;
    }

    public override void Continue()
    {
        Tween.Play(_tran);
        _isCanHit = true;
        _isPaused = false;
    }

    /// <summary>The shield boss's tint: on, a random blue and the text number hidden; off, the hit-point colour back.</summary>
    public override void BossSkillColor(bool isSkill)
    {
        _colorCache = GetCurrentColor;
        if (isSkill)
        {
            bossSkillColor = new Color(33f / 255f, Rng.Range(66f / 255f, 171f / 255f), 241f / 255f, bossSkillColor.A / 255f);
            ChangeColor(bossSkillColor);
            if (_textMesh != null) _textMesh.GameObject.SetActive(false);
        }
        else
        {
            ChangeColor(_colorCache);
            if (_textMesh != null) _textMesh.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Death: sound, kill counts, then either a smallest kill (coins, progress) or the split into two children;
    /// the win when the needed kills are reached, else the item drop; a field shake. Nothing once the battle is over.
    /// </summary>
    public virtual void ProcessDie()
    {
        if (GameGlobalData.isDie || GameGlobalData.GameState != GameState.Gaming) return;
        int d = _ballVO.DivideCount;
        var sounds = GameGlobalData.VenomDieSounds;
        if (d >= 1 && d <= sounds.Length) AudioManager.Instance.PlaySpeciSound(sounds[d - 1]);
        DailyTaskHandle.Instance.AddProgress(DailyTaskType.Destroy_1000, 1);
        int type = _ballVO.Type;
        if (type >= 0 && type < GameGlobalData.CurMapKillCount.Count) GameGlobalData.CurMapKillCount[type] += 1;
        if (type >= 0 && type < GameGlobalData.KillType.Count) GameGlobalData.KillType[type] = 1;
        _isDie = true;
        if (_effObj != null)
        {
            if (GameObject.IsAlive(_effObj)) _effObj.Clean();
            _effObj = null;
        }
        bool isDrop = _ballVO.HasItem == 1;
        _ballVO.HasItem = 0;
        var pos = _tran.LocalPosition;
        if (d == 1)
        {
            GameGlobalData.HitCount += 1;
            GameGlobalData.ShowValue -= 1;
            if (_ballVO.ChildFlag == 0 && SpawnCoin())
            {
                CoinManager.Instance.SpawnFloatCoin(SpawnCoinCount(), new Vector2(pos.X, pos.Y), 60f);
                GameGlobalData.CoinInCurrentLevel.Add(1);
            }
            ApplicationFacade.Instance.SendNotification("BATTLE_VENOM_VIEW_PROGRESS");
        }
        else
        {
            StartDivide();
        }
        if (GameGlobalData.ShakeFlag == 0 && GameGlobalData.IsShake) ShowVibrator(d);
        _tweem?.Kill();
        _tweem = null;
        GameObject.SetActive(false);
        OnDie();
        if (GameGlobalData.HitCount == GameGlobalData.NeedHitCount) ApplicationFacade.Instance.SendNotification("GAME_SUCCESS");
        else CreateRandomItem(isDrop);
        float shake = _ballVO.Shake;
        UIViewManager.Instance.LayerShake(GameGlobalData.LAYER_UI_20, KillShakeSeconds, new Vector3(shake, shake, 0f),
            KillShakeVibrato, KillShakeRandomness, false);
    }

    /// <summary>One coin-bullet coin per 0.1 s of hits while coin bullets are on.</summary>
    public virtual void HitCoin()
    {
        if (!GameGlobalData.IsPlayerCoinBullet || _coinBulletCreateCoinTimer > 0f) return;
        _coinBulletCreateCoinTimer = _coinBulletCreateCoinPeriod;
        var pos = _tran.LocalPosition;
        CoinManager.Instance.SpawnCoinBulletCoin(2, new Vector2(pos.X, pos.Y));
    }

    /// <summary>The two children are made by the level script at this point, from a copy of the record.</summary>
    public virtual void StartDivide()
    {
        _isCanHit = false;
        var level = GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp;
        level?.Divide(_tran.LocalPosition, _ballVO);
    }

    /// <summary>A carrier drops one item drawn by the weights, and the tester's item when it asks for one.</summary>
    public virtual void CreateRandomItem(bool isDrop)
    {
        if (!isDrop) return;
        var weights = ItemDropManager.Instance.DropItemWeight();
        if (weights == null) return;
        float sum = 0f;
        for (int i = 0; i < weights.Length; i++) sum += weights[i];
        if (sum <= 0f) return;
        var pos = _tran.LocalPosition;
        var at = new Vector2(pos.X, pos.Y);
        var dir = new Vector2(_curMoveSpeed.X, _curMoveSpeed.Y);
        dir = dir == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(dir);
        float x = Rng.Range(0f, sum);
        for (int i = 0; i < weights.Length; i++)
        {
            if (x <= weights[i])
            {
                CoinManager.Instance.Sqawn(at, (CoinManager.ItemType)(i + 1), dir, false);
                break;
            }
            x -= weights[i];
        }
        var tester = ItemTest.Instance;
        if (tester == null || !GameObject.IsAlive(tester)) return;
        int test = (int)tester.TestItem;
        if (_ballVO.DivideCount >= tester.MinVenomLevel && Rng.Range(0f, 1f) < tester.Chance && test >= 1 && test <= 8)
            CoinManager.Instance.Sqawn(at, tester.TestItem, dir, false);
    }

    /// <summary>Empty: kinds clean their own parts here.</summary>
    public virtual void OnDie()
    {
    }

    /// <summary>A teamer's capture mark leaves the virus.</summary>
    public virtual void ReleaseTeamrCaptured()
    {
        var mark = GetComponent<VenomTeamerCaptured>();
        if (mark != null) GameObject.Destroy(mark);
    }

    /// <summary>Plays the hit wobble, unless the body is growing or the wobble already plays.</summary>
    public virtual void HurtZoom()
    {
        if (_venomAnimation == null || _isExpandAnim) return;
        if (_venomAnimation.IsInState(HitAnimation) && _venomAnimation.NormalizedTime < 1f) return;
        if (_venomAnimation.HasState(HitAnimation)) _venomAnimation.Play(HitAnimation);
    }

    /// <summary>Every body sprite (and what lies under it), the further body sprite and the extra sprites take the colour.</summary>
    public virtual void ChangeColor(Color color)
    {
        for (int i = 0; i < _tintRenderers.Count; i++) _tintRenderers[i].Color = color;
    }

    public void SetHP(float value)
    {
        if (_isDie) return;
        _hitCount = MathF.Floor(Math.Clamp(value, 0f, MathF.Max(0f, _ballVO.HitCount)));
        SetText();
        SetSprite();
    }

    public void AddHP(float delta) => SetHP(_hitCount + delta);

    public void AddHPRating(float rating) => SetHP(MathF.Ceiling(_ballVO.HitCount * rating) + _hitCount);

    /// <summary>Slows the virus to the factor; a frozen virus (factor 0) is left as it is until its time is up.</summary>
    public void Slowing(float speed)
    {
        if (_slowDownSpeed == 0f) return;
        _slowDownSpeed = speed;
        _isSlow = true;
        _slowTime = 0f;
    }

    public void IgnoreWallCollision(bool ignore) => _isIgnoreWall = ignore;

    public void IgnoreBulletCollision(bool ignore) => _isIgnoreBullet = ignore;

    /// <summary>A random whole heading in [angleMin, angleMax).</summary>
    public void ChangeDirection(int angleMin, int angleMax) => SetHeading(Rng.Range(angleMin, angleMax));

    /// <summary>The current direction of travel reflected about the contact's normal.</summary>
    public void ChangeDirection(Collision2D contact)
    {
        var n = contact.Normal;
        var v = new Vector2(_originMoveSpeed.X, _originMoveSpeed.Y);
        // Only a heading into the wall turns; one already leaving it keeps going.
        if (Vector2.Dot(v, n) >= 0f) return;
        SetHeading(HeadingOf(Vector2.Reflect(v, n)));
    }

    /// <summary>The normal's direction turned 45° to one side or the other.</summary>
    public void ChangeDirection(Vector2 normal)
    {
        float side = Rng.Range(0, 2) == 0 ? 45f : -45f;
        SetHeading(HeadingOf(normal) + side);
    }

    /// <summary>Turns back the way it came.</summary>
    public void CollideObstacleVenom(Vector2 normal) => SetHeading(_heading + 180f);

    protected void SetHeading(float degrees)
    {
        _heading = degrees;
        SetMoveSpeed(RotationOf(degrees), _moveSpeed);
    }

    public static Quaternion RotationOf(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(degrees));

    /// <summary>The heading of a direction: 0 up, counter-clockwise positive.</summary>
    public static float HeadingOf(Vector2 direction) =>
        direction == Vector2.Zero ? 0f : MathHelper.ToDegrees(MathF.Atan2(-direction.X, direction.Y));

    /// <summary>
    /// Capture by a copy virus: the virus stops, turns over and moves to the point in 1 s, then the copier's
    /// callback runs and the virus is gone. A second copier is told to give up.
    /// </summary>
    public void HandleCopyProess(Vector3 pos, Action? callBack, VenomCopy copyer)
    {
        if (_isCopyProess)
        {
            if (_copyerTarget != copyer) copyer.CopyCanel();
            return;
        }
        _isCopyProess = true;
        _copyerTarget = copyer;
        _isCanCopy = false;
        _isIgnoreWall = true;
        _isIgnoreBullet = true;
        Tween.Kill(_tran);
        _tweem?.Kill();
        _tweem = null;
        StopSpin();
        if (!_isDie) OnDie();
        _originMoveSpeed = Vector3.Zero;
        _curMoveSpeed = Vector3.Zero;
        _tran.DoLocalRotate(new Vector3(0f, 0f, 180f), 1f);
        _tran.DoLocalMove(pos, 1f).OnComplete(() =>
        {
            callBack?.Invoke();
            _tran.LocalRotation = Quaternion.Identity;
            GameObject.SetActive(false);
            _isCopyProess = false;
            _copyerTarget = null;
        });
    }

    /// <summary>The colour of a number of hit points: further along the nine colours the nearer it is to the red value.</summary>
    public static Color GetBallColor(float value)
    {
        var colors = GameGlobalData.BallColors;
        if (colors.Length < 9) return Color.White;
        float red = GameGlobalData.BallRedValue;
        float t = red > 0f ? Math.Clamp(value / red, 0f, 1f) : (value > 0f ? 1f : 0f);
        if (t >= 1f) return colors[8];
        for (int i = 0; i <= 6; i++)
        {
            float c = 0.89f - 0.112f * i;
            if (t >= c) return Color.Lerp(colors[7 - i], colors[8 - i], Math.Clamp((t - c) * 4f, 0f, 1f));
        }
        return Color.Lerp(colors[0], colors[1], Math.Clamp(4f * t, 0f, 1f));
    }

    /// <summary>The number in big-number text; hit points at or below 0 are set to 0 first.</summary>
    public void SetText()
    {
        if (_hitCount <= 0f) _hitCount = 0f;
        int n = GameUtils.FloatToUnit(_hitCount, _numberChars);
        var text = _numberChars.AsSpan(0, n);
        _textMeshSp?.Parse(text);
        if (_textMesh != null) _textMesh.Text = new string(text);
    }

    /// <summary>The heal glow and the character sprites of a number of <paramref name="digits"/> characters, made ahead.</summary>
    public override void WarmUp(int digits)
    {
        _ = GetHealParticle;
        _textMeshSp?.Reserve(digits);
    }

    public void SetTextZero()
    {
        _textMeshSp?.Parse("0");
        if (_textMesh != null) _textMesh.Text = "0";
    }

    /// <summary>The body takes the hit-point colour when it changed (not while a boss shield tints everything).</summary>
    public void SetSprite()
    {
        var color = GetBallColor(_hitCount);
        if (color == _colorCache) return;
        _colorCache = color;
        if (!GameGlobalData.IsBossShield) ChangeColor(color);
    }

    /// <summary>One plain vibration of the device.</summary>
    public void ShowVibrator(int divideCount) => VibrateUtil.ShowVibratorNoDelay();

    /// <summary>Whether a smallest kill pays coins.</summary>
    public bool SpawnCoin()
    {
        int level = GameGlobalData.actualVenomLevelID;
        if (GameGlobalData.IsPlayerCoinBullet || level < 5) return true;
        int r = Rng.Range(0, 100);
        int weapon = GameGlobalData.WeaponID;
        if (weapon < 0) return r < 70;
        return level < GameGlobalData.GetWeaponPowerLevel(weapon) ? r < 60 : r < 70;
    }

    public int SpawnCoinCount()
    {
        int level = GameGlobalData.actualVenomLevelID;
        if (level < 6) return 7;
        int weapon = GameGlobalData.WeaponID;
        if (weapon < 0) return Rng.Range(5, 7);
        return level >= GameGlobalData.GetWeaponPowerLevel(weapon) ? Rng.Range(5, 7) : Rng.Range(4, 6);
    }
}
