using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>
/// Owns the leader plane, the side-weapon holder, the wingman and the items in effect, and builds their gun
/// descriptions from the tables. The game flow drives the plane through these steps; those that need the plane
/// do nothing until it exists.
/// </summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    /// <summary>The main gun's bullet speed; it only enters the flight time, which the small bullet ignores.</summary>
    public const float MainBulletMoveSpeed = 0.35f;

    /// <summary>The magnet range of the plane, and with the magnet item.</summary>
    public const float MagnetRadius = 1f;
    public const float MagnetItemRadius = 4f;

    // The main gun's cap by plane speed: the first row whose bound the speed is below.
    private static readonly (float Below, float Cap)[] FireSpeedCaps =
    {
        (20f, 0.0769f), (40f, 0.0714f), (60f, 0.0667f), (80f, 0.0625f), (100f, 0.0588f), (120f, 0.0556f),
        (140f, 0.0526f), (160f, 0.05f), (180f, 0.0486f), (200f, 0.0475f),
    };

    private const float FastestFireSpeedMax = 0.0357f;

    private readonly Dictionary<string, RoleBase> _Dic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ItemEffect> _itemDic = new(StringComparer.Ordinal);
    private readonly List<ItemEffect> _clearing = new();
    private Player? _leader;
    private Wingman? _wingman;

    /// <summary>The holder carrying the two side-weapon mounts.</summary>
    public WeaponBear? WeaponSlip;

    /// <summary>The virus-mode items whose effect runs now; only the items add themselves and take themselves out.</summary>
    public readonly List<ItemBase> ItemsInEffect = new();

    private PlayerManager()
    {
    }

    public Player? Leader => _leader;

    public Wingman? CurWingman => _wingman;

    /// <summary>The items in effect by item kind.</summary>
    public IReadOnlyDictionary<string, ItemEffect> ItemEffects => _itemDic;

    // Plane and roles.

    /// <summary>The leader, made on the first call under the battle layer with its weapon holder.</summary>
    public Player? LeaderSpawn()
    {
        if (_leader != null && GameObject.IsAlive(_leader)) return _leader;
        Log.Debug("=========Player=LeaderSpawn====");
        var vo = CreatePlayerVO();
        var parent = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75);
        _leader = Spawn(vo, parent) as Player;
        if (_leader == null)
        {
            Log.Error("LeaderSpawn: " + vo.name + " has no Player");
            return null;
        }
        _leader.Init(vo, parent);
        WeaponSlip = ResLoadManager.Instance.ResLoad<WeaponBear>(ResourcePath.WEAPONBEAR, false);
        if (WeaponSlip != null)
        {
            WeaponSlip.Init(parent, _leader.tran);
            _leader.shooterOtherPosArry = WeaponSlip.weaponParents;
        }
        return _leader;
    }

    public PlayerVO CreatePlayerVO() => new()
    {
        name = ResourcePath.PLAYER_PLANE,
        shooter = CreateShooterVO(),
        weapons = GameGlobalData.WeaponID >= 0 ? CreateWeaponVO() : null,
    };

    /// <summary>The role of the description's template: the one made before (re-activated), or a new one.</summary>
    public RoleBase? Spawn(PlayerVO vo, Transform? parent)
    {
        if (_Dic.TryGetValue(vo.name, out var role) && GameObject.IsAlive(role))
        {
            role.GameObject.SetActive(true);
            return role;
        }
        role = ResLoadManager.Instance.ResLoad<RoleBase>(vo.name, false);
        if (role != null) _Dic[vo.name] = role;
        return role;
    }

    /// <summary>The main gun of the best plane unlocked on the board.</summary>
    public ShooterVO CreateShooterVO()
    {
        var row = GameDataHelper.Instance.GetPlaneStruct(GameGlobalData.unlockID);
        float speed = (float)row.Speed;
        return new ShooterVO
        {
            FireBulletCount = speed,
            FirePower = GameDataHelper.Instance.GetPlaneAtk((float)row.Atk),
            FireSpeedMax = GetFireSpeedMax(speed),
            BulletMoveSpeed = MainBulletMoveSpeed,
            Type = ShooterType.Change,
        };
    }

    /// <summary>The shortest interval between the main gun's volleys for a plane speed.</summary>
    public static float GetFireSpeedMax(float speed)
    {
        foreach (var (below, cap) in FireSpeedCaps)
            if (speed < below) return cap;
        return FastestFireSpeedMax;
    }

    /// <summary>The two side weapons' descriptions (index 0 on the right of the plane's fire, 1 on the left).</summary>
    public ShooterVO[] CreateWeaponVO()
    {
        var vos = new ShooterVO[2];
        for (int index = 0; index < 2; index++) vos[index] = CreateWeaponVO(index);
        return vos;
    }

    private static ShooterVO CreateWeaponVO(int index)
    {
        var vo = new ShooterVO { Dir = GameUtils.GetDir(index) };
        bool tryOut = GameGlobalData.MaxWeaponState is 1 or 2 or 4;
        int id = tryOut ? GameGlobalData.TempWeaponID : GameGlobalData.WeaponID;
        GameGlobalData.PreWeaponID = id;
        if (id < 0) return vo;

        var w = TableRows.AtOrLast(GameGlobalData.WeaponConfig, id, "Weapon row is null");
        int rangeLevel, powerLevel;
        if (tryOut)
        {
            rangeLevel = (w.LevelMax is { Length: > 0 } max0 ? max0[0] : 1) - 1;
            powerLevel = (w.LevelMax is { Length: > 1 } max1 ? max1[1] : 1) - 1;
        }
        else
        {
            rangeLevel = GameGlobalData.GetWeaponRangeLevel(id);
            powerLevel = GameGlobalData.GetWeaponPowerLevel(id);
        }
        var levels = GameGlobalData.WeaponLevelConfig;
        var r = TableRows.AtOrLast(levels, rangeLevel, "WeaponLevel row is null");
        var p = TableRows.AtOrLast(levels, powerLevel, "WeaponLevel row is null");

        float interval;
        switch (id)
        {
            case 0:
                vo.Type = ShooterType.GreenBall;
                vo.BulletMoveSpeed = (float)w.BulletSpeed;
                vo.FireScale = (float)r.FireScale_1;
                interval = (float)w.FireDistance;
                break;
            case 1:
                vo.Type = ShooterType.Angle;
                vo.BulletMoveSpeed = (float)w.BulletSpeed;
                interval = (float)r.FireDistance_2;
                break;
            case 2:
                vo.Type = ShooterType.Laser;
                vo.FireScale = (float)r.FireWide_3;
                interval = (float)w.FireDistance;
                break;
            case 3:
                vo.Type = ShooterType.Follow;
                vo.BulletMoveSpeed = (float)w.BulletSpeed;
                vo.FireScale = (float)r.FireScale_4;
                interval = (float)w.FireDistance;
                break;
            case 4:
                vo.Type = ShooterType.Thunder;
                vo.BulletMoveSpeed = (float)w.BulletSpeed;
                vo.FireScale = (float)r.FireScale_5;
                vo.NetScale = (float)r.FireNetScale_5;
                interval = (float)w.FireDistance;
                break;
            default:
                return vo;
        }
        vo.FirePower = GameGlobalData.GetWeaponFire(id, p);
        vo.FireDistance = interval;
        vo.FireDistanceOffset = interval * 0.5f * index;
        vo.IsInterval = w.FireDistanceOffset == 1;
        return vo;
    }

    /// <summary>Sets the leader up for a battle: its guns from the tables, the plane chosen for battle, then moving.</summary>
    public void LeaderRest()
    {
        if (_leader == null) return;
        var vo = CreatePlayerVO();
        _leader.SetShooter(vo.shooter, false);
        if (GameGlobalData.gameType == LevelType.Virus)
        {
            ChangeLeaderWeapon();
        }
        else
        {
            _leader.RecycleWeaponObj();
            _leader.SetShooting(true);
        }
        _leader.SetWeapon(vo.weapons, false);
        _leader.SetMagnetCollider(false, MagnetRadius);
        _leader.SetObjEnable(false);
        _leader.CreateModel(GameGlobalData.planeID);
        ContinueLeader(false, false);
    }

    public void PauseLeader(bool isMove, bool isUnActiveCollider)
    {
        if (_leader == null) return;
        _leader.SetShooting(false);
        _leader.Enabled = isMove;
        _leader.StopFade();
        _leader.SetWeaponsSetShooting(false);
        if (isUnActiveCollider && _leader.BodyCollider != null) _leader.BodyCollider.Enabled = false;
        PauseItemEffect();
    }

    public void ContinueLeader(bool protect, bool isShoot)
    {
        if (_leader == null) return;
        bool wasOff = !_leader.Enabled;
        if (wasOff) _leader.Enabled = true;
        if (protect)
        {
            _leader.SetShooting(true);
            _leader.ClearWeaponShootFlag();
        }
        else if (wasOff && isShoot)
        {
            _leader.ResetShoot();
        }
        ResumeItemEffect();
    }

    /// <summary>A new main gun of the type (the double-attack items switch to and from <see cref="ShooterType.Super"/>).</summary>
    public void ChangeLeaderShooter(ShooterType type, bool isEffect, bool isRestShoot)
    {
        if (_leader == null) return;
        var vo = CreateShooterVO();
        vo.Type = type;
        _leader.SetShooter(vo, true);
        _leader.SetShooting(false);
        if (isRestShoot) _leader.ResetShoot();
        ChangeWingmanShooter(type);
    }

    public void ChangeWingmanShooter(ShooterType type)
    {
        if (_wingman == null || !GameObject.IsAlive(_wingman) || !_wingman.GameObject.ActiveSelf) return;
        var vo = CreateShooterVO();
        vo.Type = type;
        _wingman.SetShooter(vo, true);
    }

    public void ChangeLeaderWeapon() => _leader?.ChangeWeapon(CreateWeaponVO());

    public void SetTouchState(bool state) => SetTouchState(state, true);

    /// <summary>Touch steering on or off; on also starts the main gun and, when asked, the side weapons.</summary>
    public void SetTouchState(bool state, bool weaponState)
    {
        if (_leader == null) return;
        _leader.SetTouch(state);
        if (!state) return;
        _leader.SetShooting(true);
        _leader.SetWeaponsSetShooting(weaponState);
    }

    public void SetWeaponsShooting(bool shooting)
    {
        if (_leader == null || !_leader.Enabled) return;
        _leader.ClearWeaponShootFlag();
        _leader.SetWeaponsSetShooting(shooting);
    }

    public void SetLeaderStopShooting() => _leader?.SetShooting(false);

    public void LeaderDie() => _leader?.Die();

    /// <summary>The plane flies off; on the way it sends "GAME_RESULT" with true.</summary>
    public void EndGameAnim() => _leader?.EndAnim();

    public void Reset(bool isTouch) => _leader?.Reset(isTouch);

    /// <summary>Tweens the leader's height (the weapon screen lifts the plane and brings it back).</summary>
    public void DOMoveY(float y) => _leader?.tran.DoMoveY(y, 0.1f);

    /// <summary>The leader's transform; none before the first battle.</summary>
    public Transform? GetLeader() => _leader != null && GameObject.IsAlive(_leader) ? _leader.tran : null;

    /// <summary>The leader drops one virus-mode pickup of the kind where it stands.</summary>
    public void LeaderDropItems(CoinManager.ItemType type)
    {
        if (_leader == null || !GameObject.IsAlive(_leader)) return;
        var at = _leader.tran.LocalPosition;
        CoinManager.Instance.Sqawn(new Vector2(at.X, at.Y), type, Vector2.UnitY, true);
    }

    // Weapon holder.

    public void UseWeaponSlip() => WeaponSlip?.UseThis();

    public void ResetWeaponSlip()
    {
        if (WeaponSlip != null && GameObject.IsAlive(WeaponSlip)) WeaponSlip.Reset();
    }

    // Wingman.

    public Wingman? SpawnWingman()
    {
        if (_Dic.TryGetValue(ResourcePath.WINGMAN, out var role) && role is Wingman kept && GameObject.IsAlive(kept))
        {
            kept.GameObject.SetActive(true);
            return kept;
        }
        var made = ResLoadManager.Instance.ResLoad<Wingman>(ResourcePath.WINGMAN, false);
        if (made != null) _Dic[ResourcePath.WINGMAN] = made;
        return made;
    }

    public Wingman? WingmanSpawn()
    {
        if (_leader == null) return null;
        var vo = _leader.playerVO;
        _wingman = SpawnWingman();
        if (_wingman == null) return null;
        _wingman.Init(vo, UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75));
        _wingman.SetShooter(vo.shooter, false);
        return _wingman;
    }

    public void WingmanOut()
    {
        if (_wingman != null && GameObject.IsAlive(_wingman)) _wingman.Stop();
    }

    public void WingmanPause()
    {
        if (_wingman != null && GameObject.IsAlive(_wingman)) _wingman.SetShooting(false);
    }

    public void WingmanPlay()
    {
        if (_wingman != null && GameObject.IsAlive(_wingman)) _wingman.SetShooting(true);
    }

    // Items in effect.

    /// <summary>
    /// Registers an item in effect under its class's name. A new pickup of a running kind cancels the running
    /// entry's timers, without its clear action, and takes its place: its time restarts, nothing stacks.
    /// </summary>
    public void AddItemEffect<T>(ItemEffect e)
    {
        string key = TypeName<T>.Value;
        if (_itemDic.TryGetValue(key, out var running))
        {
            running.timer.CancelGracefully();
            running.timerFinish.CancelGracefully();
        }
        _itemDic[key] = e;
    }

    /// <summary>Pauses both timers of every item in effect.</summary>
    public void PauseItemEffect()
    {
        foreach (var e in _itemDic.Values)
        {
            e.timer.PauseGracefully();
            e.timerFinish.PauseGracefully();
        }
    }

    public void ResumeItemEffect()
    {
        foreach (var e in _itemDic.Values)
        {
            e.timer.ResumeGracefully();
            e.timerFinish.ResumeGracefully();
        }
    }

    /// <summary>Ends every item in effect: its timer cancelled and its own clear action run; the registry is emptied.</summary>
    public void ClearItemEffect()
    {
        _clearing.Clear();
        _clearing.AddRange(_itemDic.Values);
        _itemDic.Clear();
        foreach (var e in _clearing)
        {
            e.timer.CancelGracefully();
            e.onClear?.Invoke();
        }
        _clearing.Clear();
    }

    public void SetItemShield(bool isShow) => _leader?.SetItemShield(isShow);

    public void SetSuperRush(bool isShow) => _leader?.SetItemRushEff(isShow);

    public void SetItemFlash(bool isShow) => _leader?.SetItemFlashEff(isShow);

    public void SetMagnet(bool isOn)
    {
        if (isOn == GameGlobalData.isMagnet) return;
        GameGlobalData.isMagnet = isOn;
        _leader?.SetMagnetCollider(isOn, MagnetItemRadius);
        _leader?.SetItemMagnetEff(isOn);
    }

    public void SetMagnetCollider(bool isOn, float radius) => _leader?.SetMagnetCollider(isOn, radius);
}
