using System.Collections;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>
/// The leader plane, the player's avatar in every battle. Dragged by the pointer (relative moves, never a jump to
/// it), it fires its main gun on a routine; in the virus mode it carries two side weapons and the pointer drives
/// the time scale. Its object carries the tag "Plane" and the body collider the targets react to; the magnet
/// range is the circle trigger on its child "Magnet". It also shows its 3D model, the visuals of the items in
/// effect, its shield, its death and the fly-out at the end of a won level.
/// </summary>
public sealed class Player : RoleBase
{
    public const string TAG = "Plane";
    public const string DIE = "anim_player_die";
    public const string RECOVER = "anim_player_recover";
    public const float BORDER_Y = 8.5f;
    public const float BORDER_YY = 9.0f;
    public const float NORMAL_APPROACH_SPEED = 60f;
    public const float BACKSPEED = 2.5f;
    
    /// <summary>Render layers of the model: in battle, and while it flies out (seen in depth).</summary>
    public const int RenderLayerBattle = 15;
    public const int RenderLayerFlyOut = 14;

    /// <summary>Drag bounds of the plane, from the screen size at <see cref="Init"/>.</summary>
    public static float BORDER_X;
    public static float BottomY;
    public static float BottomYY;

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;
    private static readonly Vector3 ModelRotation = new(-90f, 0f, 0f);

    // Set on the template.
    public Transform? tranShield;
    public FrameAnimator? anim;
    public SpriteRenderer? sprPlaneRenderer;
    public CircleCollider2D? colliderMagnet;
    /// <summary>The muzzle flash loop; it runs by itself while <see cref="RoleBase.objFire"/> shows.</summary>
    public FrameAnimator? animGunFire;
    public WeaponParticleBear? WeaponParticle;
    public GameObject? playerTail;
    public GameObject? modelTail;

    // Touch.
    private Vector3 _touchPrePos;
    private Vector3 _pressPrePos;
    private Vector3 _approachPos;

    /// <summary>Where the drag is taking the plane (zero before the first drag); the plane lags behind it when slowed.</summary>
    public Vector3 ApproachTarget => _approachPos;
    private bool _isTouch;
    private Camera? _camera;
    private Collider2D? _collider2D;

    // Speed.
    private float _approachSpeed = NORMAL_APPROACH_SPEED;
    private readonly Dictionary<string, float> _approachSpeedFactor = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _approachVenomSpeedFactor = new(StringComparer.Ordinal);
    public float testSpeedScale = 1f;

    // Bank.
    public bool startPosFlag = true;
    public Vector3 startFingerPos;
    public Vector3 nowFingerPos;
    public Vector3 bakcRotate;
    public float backSpeed = BACKSPEED;
    public bool isBacke;

    // Guns.
    private PlayerVO _playerVO;
    private readonly WaitForSeconds _waitForSeconds = new(ShooterChange.SlowestFireSpeedMax);
    private bool _hasWait;
    public bool CurIsFire;
    private PlayerFireRoutine? _fireRoutine;
    private Coroutine? _fireCoroutine;
    private readonly Shooter?[] _keptShooters = new Shooter?[(int)ShooterType.Thunder + 1];
    private Weapon?[] _weapons = new Weapon?[2];
    private bool _isShootWeapon;
    private bool _hasDefault = true;
    public Transform?[]? shooterOtherPosArry;

    // Looks.
    private ParticleEffectComponent? _effRushLight;
    private ParticleEffectComponent? _effRushLine;
    private ParticleEffectComponent? _effItemFlash;
    private ParticleEffectComponent? _effMagnet;
    private PlaneShield? _shield;
    private readonly Dictionary<string, GameObject> _modelDic = new(StringComparer.Ordinal);
    private string _curDicId = "plane";
    private bool _isDead;
    private int _renderLayer = RenderLayerBattle;

    public bool PlayerDead => _isDead;

    public bool IsTouch => _isTouch;

    public float ApproachSpeed => _approachSpeed;

    public PlayerVO playerVO => _playerVO;

    public PlaneShield? Shield => _shield;

    /// <summary>The model path in use ("Skyvanes/Skyvane_" + resource id).</summary>
    public string CurDicId => _curDicId;

    /// <summary>The render layer the model is on: <see cref="RenderLayerBattle"/>, or <see cref="RenderLayerFlyOut"/> during the fly-out.</summary>
    public int RenderLayer => _renderLayer;

    public GameObject? CurModel => _modelDic.TryGetValue(_curDicId, out var model) && GameObject.IsAlive(model) ? model : null;

    public IReadOnlyDictionary<string, float> ApproachSpeedFactors => _approachSpeedFactor;

    public IReadOnlyDictionary<string, float> ApproachVenomSpeedFactors => _approachVenomSpeedFactor;

    public Weapon? GetWeapon(int index) => index >= 0 && index < _weapons.Length ? _weapons[index] : null;

    public bool IsShootWeapon => _isShootWeapon;

    /// <summary>The body collider the targets react to.</summary>
    public Collider2D? BodyCollider => _collider2D;

    /// <summary>Whether a press has started the main gun (the virus mode fires only while touched).</summary>
    public void SetTouch(bool isTouch) => _isTouch = isTouch;

    protected override void Awake()
    {
        InitAwake();
        _camera = UIViewManager.Instance.mainCamera;
        _collider2D = GetComponent<Collider2D>();
        _isTouch = false;
        _isShootWeapon = false;
        _weapons = new Weapon?[2];
        _shield = ResLoadManager.Instance.ResLoad<PlaneShield>(ResourcePath.PLANE_SHIELD, false);
        _shield?.OnInit(tranShield ?? _tran);
    }

    public override void Init(PlayerVO vo, Transform? parent)
    {
        base.Init(vo, parent);
        var views = UIViewManager.Instance;
        float w = views.screenWideHalf, h = views.screenHeightHalf;
        BORDER_X = w + h * -0.6f / 9.6f;
        BottomY = h * BORDER_Y / 9.6f;
        BottomYY = h * BORDER_YY / 9.6f;
        _playerVO = vo;
        _tran.LocalPosition = Condition.planeInitPos;
    }

    /// <summary>
    /// As a role's, except that a change of gun takes the shooter this plane made before for the type, set up afresh
    /// (fast fire switches between two guns at every pickup and time-out).
    /// </summary>
    public override void SetShooter(ShooterVO vo, bool isChange)
    {
        int type = (int)vo.Type;
        var kept = isChange && type >= 0 && type < _keptShooters.Length ? _keptShooters[type] : null;
        if (kept != null)
        {
            kept.Init(vo, _shooterTran);
            _shooter = kept;
        }
        else
        {
            base.SetShooter(vo, isChange);
            if (isChange && _shooter != null && type >= 0 && type < _keptShooters.Length) _keptShooters[type] = _shooter;
        }
        _playerVO.shooter = vo;
        _waitForSeconds.Seconds = _shooter?.distance ?? ShooterChange.SlowestFireSpeedMax;
        _hasWait = true;
    }

    /// <summary>On while the game is playing: shows the muzzle and starts the fire routine. Anything else stops every routine.</summary>
    public override void SetShooting(bool isShooting)
    {
        if (isShooting && GameGlobalData.GameState == GameState.Gaming)
        {
            objFire?.SetActive(true);
            // Already firing: a new routine would end at its first step.
            if (CurIsFire) return;
            var routine = (_fireRoutine ??= new PlayerFireRoutine(this)).Rewind();
            _fireCoroutine = _fireCoroutine == null ? StartCoroutine(routine) : RestartCoroutine(_fireCoroutine, routine);
            return;
        }
        CurIsFire = false;
        objFire?.SetActive(false);
        StopAllCoroutines();
    }

    /// <summary>Moves part of the way to the target: the share grows with the speed and the frame time.</summary>
    public void ApproachPos(Vector3 target, float speed)
    {
        testSpeedScale = 1f;
        float t = Math.Clamp(testSpeedScale * speed * GameLoop.Current.Time.DeltaTime, 0f, 1f);
        _tran.LocalPosition = Vector3.Lerp(_tran.LocalPosition, target, t);
    }

    /// <summary>Starts firing again, steering from the touch that started the battle.</summary>
    public void ResetShoot()
    {
        _touchPrePos = ClampedWorldPoint(new Vector3(TestData.clickStartPos, 0f));
        SetShooting(true);
    }

    /// <summary>A factor on the plane's follow speed under a key, added or replaced.</summary>
    public void SlowDown(string key, float rating) => _approachSpeedFactor[key] = rating;

    /// <summary>One more slowing virus: only how many there are matters.</summary>
    public void SlowVenomDown(string key) => _approachVenomSpeedFactor.TryAdd(key, 0.03f);

    public void RecoverSpeed(string key)
    {
        _approachSpeedFactor.Remove(key);
        _approachVenomSpeedFactor.Remove(key);
    }

    /// <summary>The follow speed aimed at: 60 times every factor, much slower while slowing viruses hold the plane.</summary>
    public float TargetApproachSpeed()
    {
        float speed = NORMAL_APPROACH_SPEED;
        foreach (var factor in _approachSpeedFactor.Values) speed *= factor;
        int venoms = _approachVenomSpeedFactor.Count;
        if (venoms >= 1) speed *= MathF.Max(1f - (venoms * 0.01f + 0.92f), 0.05f);
        return speed;
    }

    // Side weapons.

    public void SetWeaponsSetShooting(bool isShooting)
    {
        // Only the virus mode carries side weapons; a virus battle before leaves its flags behind.
        if (_hasDefault || !IsVirus()) return;
        if (!isShooting)
        {
            for (int i = 0; i < _weapons.Length; i++) _weapons[i]?.SetShooting(false);
            WeaponParticle?.PlayAnimIdle(GameGlobalData.PreWeaponID + 1);
            return;
        }
        if (_isShootWeapon) return;
        _isShootWeapon = true;
        for (int i = 0; i < _weapons.Length; i++) _weapons[i]?.SetShooting(true);
        WeaponParticle?.PlayAnim(GameGlobalData.PreWeaponID + 1);
    }

    /// <summary>Clears the started flag, so the next <see cref="SetWeaponsSetShooting"/> with true starts the weapons.</summary>
    public void ClearWeaponShootFlag() => _isShootWeapon = false;

    public void InitWeapons(PlayerVO vo)
    {
        if (!IsVirus()) return;
        _isShootWeapon = false;
        _hasDefault = GameGlobalData.WeaponID < 0;
        if (_hasDefault) return;
        string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, ResourcePath.WEAPON, GameGlobalData.PreWeaponID + 1);
        for (int i = 0; i < _weapons.Length; i++)
        {
            var weapon = ResLoadManager.Instance.ResLoad<Weapon>(path, false);
            _weapons[i] = weapon;
            if (weapon == null) continue;
            var mount = shooterOtherPosArry != null && i < shooterOtherPosArry.Length ? shooterOtherPosArry[i] : null;
            weapon.Init(i, vo, mount);
            if (vo.weapons != null && i < vo.weapons.Length) weapon.SetShooter(vo.weapons[i], false);
        }
        WeaponParticle?.SetParticle(GameGlobalData.PreWeaponID);
    }

    public void ChangeWeapon(ShooterVO[]? vos)
    {
        if (!IsVirus()) return;
        _hasDefault = GameGlobalData.WeaponID < 0;
        if (_hasDefault) return;
        _playerVO.weapons = vos;
        RecycleWeaponObj();
        InitWeapons(_playerVO);
    }

    public void SetWeapon(ShooterVO[]? vos, bool isChange)
    {
        if (!IsVirus() || GameGlobalData.WeaponID < 0) return;
        _playerVO.weapons = vos;
        if (vos == null) return;
        for (int i = 0; i < _weapons.Length && i < vos.Length; i++) _weapons[i]?.SetShooter(vos[i], false);
    }

    public void RecycleWeaponObj()
    {
        for (int i = 0; i < _weapons.Length; i++)
        {
            var weapon = _weapons[i];
            if (weapon == null) continue;
            // A destroyed weapon's timers would still fire its shooter from a mount that is gone.
            weapon.TimerCancel();
            GameObject.Destroy(weapon.GameObject);
            _weapons[i] = null;
        }
    }

    // Looks.

    /// <summary>The trail of the battle, or the trail of the fly-out.</summary>
    public void SetObjEnable(bool isEnable)
    {
        modelTail?.SetActive(isEnable);
        playerTail?.SetActive(!isEnable);
    }

    /// <summary>Shows the 3D model of the plane, made and mounted under the plane sprite the first time.</summary>
    public void CreateModel(int planeId)
    {
        CurModel?.SetActive(false);
        _curDicId = ResourcePath.PLANE_MODEL + GameDataHelper.Instance.GetPlaneResID(planeId);
        if (_modelDic.TryGetValue(_curDicId, out var model) && GameObject.IsAlive(model))
        {
            model.SetActive(true);
            model.Transform.LocalEulerAngles = ModelRotation;
            _renderLayer = RenderLayerBattle;
            return;
        }
        var template = ResourceLoader.Load<Template>(_curDicId);
        if (template == null) return;
        var mount = sprPlaneRenderer != null ? sprPlaneRenderer.Transform : _tran;
        model = GameObject.Instantiate(template, mount);
        model.Transform.LocalScale = new Vector3(0.01f);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalEulerAngles = ModelRotation;
        int order = sprPlaneRenderer?.SortingOrder ?? GameGlobalData.LAYER_SPRITE_75;
        foreach (var mesh in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) mesh.SortingOrder = order;
        _renderLayer = RenderLayerBattle;
        _modelDic[_curDicId] = model;
    }

    public void SetItemRushEff(bool isShow)
    {
        if (isShow && _effRushLight == null && _effRushLine == null)
        {
            _effRushLight = PlayEffect(ResourcePath.EFF_ITEM_RUSH_PLANE, _tran);
            _effRushLine = PlayEffect(ResourcePath.EFF_ITEM_RUSH_LINE, UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75));
            return;
        }
        Show(_effRushLight, isShow);
        Show(_effRushLine, isShow);
    }

    public void SetItemFlashEff(bool isShow)
    {
        if (isShow && _effItemFlash == null)
        {
            _effItemFlash = PlayEffect(ResourcePath.EFF_ITEM_GET_FLASH, _tran);
            return;
        }
        Show(_effItemFlash, isShow);
    }

    public void SetItemMagnetEff(bool isShow)
    {
        if (isShow && _effMagnet == null)
        {
            _effMagnet = PlayEffect(ResourcePath.EFF_ITEM_MAGNET, _tran);
            return;
        }
        Show(_effMagnet, isShow);
    }

    /// <summary>The shield item: the bubble (8 s at most) and the flag that spares the plane from viruses for the whole item.</summary>
    public void SetItemShield(bool isShow)
    {
        if (isShow) _shield?.OnPlay();
        else _shield?.OnStop();
        GameGlobalData.IsHurt = isShow;
    }

    public void SetMagnetCollider(bool isOn, float radius)
    {
        if (colliderMagnet != null) colliderMagnet.Radius = isOn ? radius : 1f;
    }

    public float MagnetRadius => colliderMagnet?.Radius ?? 0f;

    public void StopFade()
    {
        if (_renderers.Length == 0) return;
        var first = _renderers[0];
        first.DoKill();
        first.Color = Color.White;
    }

    public void Die()
    {
        anim?.Play(DIE);
        VibrateUtil.Medium();
        _isDead = true;
        var effect = PlayEffect(ResourcePath.EFF_PLANE_DIE, UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75));
        if (effect != null) effect.tran.Position = _tran.Position;
        Time.TimeScale = 1f;
    }

    /// <summary>Back to the start of a battle: at the start point, still, unhurt, with no slow-down of any kind.</summary>
    public void Reset(bool isTouch)
    {
        _tran.DoKill();
        EndTween();
        _tran.LocalPosition = Condition.planeInitPos;

        _touchPrePos = Vector3.Zero;
        _pressPrePos = Vector3.Zero;
        Enabled = false;
        _isTouch = isTouch;
        if (_collider2D != null) _collider2D.Enabled = true;
        objFire?.SetActive(false);

        _approachSpeed = NORMAL_APPROACH_SPEED;
        _approachSpeedFactor.Clear();
        // Slowing viruses of the battle before no longer hold the plane.
        _approachVenomSpeedFactor.Clear();

        anim?.Play(RECOVER);
        _isDead = false;
        _approachPos = Vector3.Zero;
        WeaponParticle?.ResetObj();
        SetObjEnable(false);

        var model = CurModel;
        if (model != null)
        {
            _renderLayer = RenderLayerBattle;
            model.Transform.DoKill();
            model.Transform.LocalEulerAngles = ModelRotation;
        }

        if (sprPlaneRenderer != null) sprPlaneRenderer.Transform.LocalRotation = Quaternion.Identity;
        startPosFlag = true;
        bakcRotate = Vector3.Zero;
        isBacke = false;
    }

    public void EndTween()
    {
        _tran.DoLocalRotate(Vector3.Zero, 0f);
        CurModel?.Transform.DoLocalRotate(ModelRotation, 0f);
    }

    /// <summary>The level-end fly-out: up the screen, then towards and past the viewer; "GAME_RESULT" is sent on the way.</summary>
    public void EndAnim()
    {
        _renderLayer = RenderLayerFlyOut;
        SetObjEnable(true);
        isBacke = false;
        if (sprPlaneRenderer != null) sprPlaneRenderer.Transform.LocalRotation = Quaternion.Identity;
        float h = UIViewManager.Instance.screenHeightHalf;
        if (_tran.LocalPosition.Y <= h / 3f) FlyOutBottom(h);
        else FlyOutTop(h);
    }

    private void FlyOutBottom(float h)
    {
        var a = new Vector3(0f, h - h / 3f, -3f);
        float t = Vector3.Distance(_tran.Position, a) / 80f;
        bool left = _tran.LocalPosition.X < 0f;
        PointUpAt(a);
        _tran.DoLocalRotate(new Vector3(-80f, 0f, 0f), t);
        _tran.DoLocalMove(a, t).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            AudioManager.Instance.PlaySpeciSound(ResourcePath.SOUND_END_PLANE);
            float d = Vector3.Distance(_tran.Position, new Vector3(1f, -3f, -18f));
            LeaveBattle();
            _tran.DoLocalRotate(new Vector3(-100f, 0f, 0f), 0.5f).OnComplete(SendResult);
            CurModel?.Transform.DoLocalRotate(new Vector3(-90f, left ? 180f : -180f, 0f), 1.8f);
            _tran.DoLocalMove(new Vector3(left ? 0.5f : -0.5f, -2.5f, -19f), d / 50f).SetEase(Ease.InSine).OnComplete(EndTween);
        });
    }

    private void FlyOutTop(float h)
    {
        var a = new Vector3(0f, h, -3f);
        float t = Vector3.Distance(_tran.Position, a) / 80f;
        PointUpAt(a);
        _tran.DoLocalRotate(new Vector3(-80f, 0f, 0f), t);
        _tran.DoLocalMove(a, t).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            AudioManager.Instance.PlaySpeciSound(ResourcePath.SOUND_END_PLANE);
            float d = Vector3.Distance(_tran.Position, new Vector3(1f, -2f - h, -31f));
            LeaveBattle();
            _tran.DoLocalRotate(new Vector3(-110f, 0f, 0f), 0.5f).OnComplete(SendResult);
            CurModel?.Transform.DoLocalRotate(new Vector3(-90f, 180f, 0f), 1f);
            _tran.DoLocalMove(new Vector3(1f, -2f - h, -28f), d / 30f).SetEase(Ease.OutCubic).OnComplete(EndTween);
        });
    }

    private void LeaveBattle()
    {
        PlayerManager.Instance.ResetWeaponSlip();
        WeaponParticle?.ResetObj();
    }

    private static void SendResult() => ApplicationFacade.Instance.SendNotification("GAME_RESULT", BoxedTrue);

    // Turns the plane so its up axis points from where it stands to the point.
    private void PointUpAt(Vector3 point)
    {
        var dir = point - _tran.Position;
        if (dir.LengthSquared() < 1e-8f) return;
        dir.Normalize();
        _tran.Rotation = FromTo(Vector3.UnitY, dir);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    // Per frame: the drag, the bank and the follow speed.

    protected override void Update()
    {
        bool virus = IsVirus();
        if (Pointer.GetMouseButtonDown(0))
        {
            PressReference();
            isBacke = true;
            if (virus)
            {
                ApplicationFacade.Instance.SendNotification("BATTLE_GAMING_MARK", BoxedFalse);
                Time.TimeScale = 1f;
                if (!_isTouch)
                {
                    _isTouch = true;
                    SetShooting(true);
                    SetWeaponsSetShooting(true);
                }
            }
        }
        else if (Pointer.GetMouseButtonUp(0))
        {
            if (virus)
            {
                ApplicationFacade.Instance.SendNotification("BATTLE_GAMING_MARK", BoxedTrue);
                Time.TimeScale = 0.1f;
                _isTouch = false;
                SetShooting(false);
                startPosFlag = true;
            }
        }
        else if (Pointer.GetMouseButton(0))
        {
            if (_approachPos == Vector3.Zero) PressReference();
            var w = PointerWorld();
            _touchPrePos = w;
            var target = Clamp(_approachPos + (w - _pressPrePos));
            _approachPos = target;
            ApproachPos(target, _approachSpeed);
            _pressPrePos = _touchPrePos;
            SideFly();
        }

        SideFlyBack();
        _approachSpeed = MathHelper.Lerp(_approachSpeed, TargetApproachSpeed(), Math.Clamp(GameLoop.Current.Time.DeltaTime * 7f, 0f, 1f));
    }

    protected override void OnDisable()
    {
        // A deactivated plane's routines are stopped by the engine: the gun is no longer firing.
        if (!GameObject.ActiveInHierarchy) CurIsFire = false;
    }

    /// <summary>One volley of the gun; the fire routine then waits what this returns (a frame before any gun is set).</summary>
    internal WaitForSeconds? FireVolley()
    {
        _shooter?.Fire();
        return _hasWait ? _waitForSeconds : null;
    }

    // Step 1a of a press: the plane's target from where it stands, the reference from the pointer.
    private void PressReference()
    {
        _approachPos = _tran.LocalPosition;
        var reference = ClampedWorldPoint(Pointer.MousePosition);
        _touchPrePos = reference;
        _pressPrePos = reference;
    }

    private Vector3 PointerWorld()
    {
        if (_camera == null) return _tran.LocalPosition;
        var w = _camera.ScreenToWorldPoint(Pointer.MousePosition);
        return new Vector3(w.X, w.Y, 0f);
    }

    private Vector3 ClampedWorldPoint(Vector3 screen)
    {
        if (_camera == null) return Clamp(_tran.LocalPosition);
        var w = _camera.ScreenToWorldPoint(screen);
        return Clamp(new Vector3(w.X, w.Y, 0f));
    }

    private Vector3 Clamp(Vector3 p)
    {
        float x = Math.Clamp(p.X, -BORDER_X, BORDER_X);
        float y = TestData.isTestMode ? Math.Clamp(p.Y, -BottomY, BottomYY) : _tran.LocalPosition.Y;
        return new Vector3(x, y, 0f);
    }

    private void SideFly()
    {
        var pointer = Pointer.MousePosition;
        if (startPosFlag)
        {
            startFingerPos = pointer;
            startPosFlag = false;
        }
        nowFingerPos = pointer;
        float d = nowFingerPos.X - startFingerPos.X;
        if (d > 0f)
        {
            if (bakcRotate.Y > -60f) bakcRotate.Y -= 5f;
            isBacke = true;
        }
        else if (d < 0f)
        {
            if (bakcRotate.Y < 60f) bakcRotate.Y += 5f;
            isBacke = true;
        }
        startFingerPos = nowFingerPos;
    }

    private void SideFlyBack()
    {
        if (!isBacke || sprPlaneRenderer == null) return;
        var sprite = sprPlaneRenderer.Transform;
        float qy = sprite.LocalRotation.Y;
        if (qy > 0.05f) bakcRotate.Y -= backSpeed;
        else if (qy < -0.05f) bakcRotate.Y += backSpeed;
        else isBacke = false;
        sprite.LocalEulerAngles = new Vector3(0f, bakcRotate.Y, 0f);
    }

    private static bool IsVirus() => GameGlobalData.gameType == LevelType.Virus;

    private static ParticleEffectComponent? PlayEffect(string path, Transform? parent)
    {
        var template = ResourceLoader.Load<Template>(path);
        var effect = EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(template);
        if (effect == null) return null;
        effect.tran.SetParent(parent, false);
        effect.tran.LocalPosition = Vector3.Zero;
        effect.OnPlay();
        return effect;
    }

    private static void Show(ParticleEffectComponent? effect, bool isShow)
    {
        if (effect != null && GameObject.IsAlive(effect)) effect.GameObject.SetActive(isShow);
    }
}
