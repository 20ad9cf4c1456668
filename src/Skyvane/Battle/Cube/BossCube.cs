using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The boss of the cube levels: one large numbered cube that glides in from the top to a quarter of the screen
/// above the centre, then plays the skills of its row in a loop (patrol, rows of cubes after a lane warning, a dash
/// to the bottom and back) on its own state machine. It can be shot from the moment it shows; super rush neither
/// breaks it at one bullet nor lets the plane ram it. Its death stops the field and drops diamonds and plane gifts.
/// </summary>
public sealed class BossCube : CommonCube
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        CreateCube = 2,
        Sprint = 3,
    }

    /// <summary>Seconds of the glide in.</summary>
    public const float EnterTime = 1f;

    private const float HitHalf = 0.06f;

    /// <summary>The warning overlay that blinks before a dash.</summary>
    public SpriteRenderer? ErrorRender;

    /// <summary>The part the hit flash swells.</summary>
    public Transform? HitParent;

    public BossSkillConfigStruct BossSkillConfig;
    public int CurSkillIndex;
    public float StartInitY;
    public readonly List<CommonCube> CubeList = new();

    private CurSkillType _skillType;
    private int[] _bossSkillInts = Array.Empty<int>();
    private BossConfigStruct _bossConfig;
    private float _skillDuration;
    private IFsm<BossCube>? _fsmBoss;
    private Tween? _enterTween;
    private float _flash = -1f;
    private readonly char[] _text = new char[32];

    public CurSkillType skillType => _skillType;

    public IFsm<BossCube>? fsm => _fsmBoss;

    public int[] bossSkillInts => _bossSkillInts;

    /// <summary>Whether the glide in is over and the skills run.</summary>
    public bool hasArrived => _fsmBoss != null;

    /// <summary>
    /// The boss of the level in play: its row's template, with the level's strength times the row's and the level
    /// row's rates and the easing as hit points, added to the field. None when the template is missing.
    /// </summary>
    public static BossCube? SpawnForLevel()
    {
        var field = GameManager.cubeMgr;
        if (field == null) return null;
        var row = GameDataHelper.Instance.GetBossConfigStruct();
        var boss = field.SpawnNewCube<BossCube>(row.BossPrefabName ?? string.Empty);
        if (boss == null) return null;
        boss.OnInit(new CubeArg { hp = BossLevelHelp.GetBossHp(row.BossHpRate), columnIndex = 0, rowIndex = 0 });
        field.AddCube(boss);
        return boss;
    }

    public override void OnStart()
    {
    }

    public override void OnInit(CubeArg data)
    {
        isDirty = false;
        _isDie = false;
        _originHp = _hp = data.hp;
        SetText();
        _originHpIndex = 7;
        _flash = -1f;
        if (sprHitLight != null) sprHitLight.GameObject.SetActive(false);
        tran.LocalScale = Vector3.One;
        if (HitParent != null) HitParent.LocalScale = Vector3.One;
        StartInitY = ScreenHeightHalf * 0.5f;
        CurSkillIndex = 0;
        CubeList.Clear();
        _bossConfig = GameDataHelper.Instance.GetBossConfigStruct();
        _bossSkillInts = _bossConfig.BossBehavior ?? Array.Empty<int>();
        LoadSkill();
        if (ErrorRender != null) SetAlpha(ErrorRender, 0f);
        tran.LocalPosition = new Vector3(0f, ScreenHeightHalf + height * 0.5f, -75f);
        _enterTween = tran.DoLocalMoveY(StartInitY, EnterTime).OnComplete(OnArrive);
    }

    // The glide is over: the skill machine starts patrolling and moves on at once when the first skill is another.
    private void OnArrive()
    {
        _enterTween = null;
        if (isDirty || _isDie || !GameObject.IsAlive(this)) return;
        var registry = GameManager.FsmMgr;
        if (registry == null) return;
        _fsmBoss = registry.CreateFsm(this, new BossIdleState(this), new BossSprintState(this), new BossCreateCubeState(this));
        registry.OnResume();
        _fsmBoss.Start<BossIdleState>();
        if (_skillType != CurSkillType.Move) ChangeSkillState();
        if (ErrorRender != null) SetAlpha(ErrorRender, 0f);
    }

    // The skill row of the current index.
    private void LoadSkill()
    {
        int id = _bossSkillInts.Length > 0 ? _bossSkillInts[Math.Clamp(CurSkillIndex, 0, _bossSkillInts.Length - 1)] : 0;
        BossSkillConfig = GameDataHelper.Instance.GetBossSkillConfigById(id);
        _skillType = (CurSkillType)BossSkillConfig.SkillType;
        _skillDuration = (float)BossSkillConfig.SkillDuration;
    }

    /// <summary>Enters the state of the current skill (the index wrapped to the list).</summary>
    public void ChangeSkillState()
    {
        if (CurSkillIndex >= _bossSkillInts.Length) CurSkillIndex = 0;
        LoadSkill();
        EnterSkillState();
    }

    /// <summary>A skill is over: the next one of the list (wrapping to the first) starts.</summary>
    public void FinishSkill()
    {
        CurSkillIndex += 1;
        if (CurSkillIndex >= _bossSkillInts.Length) CurSkillIndex = 0;
        LoadSkill();
        EnterSkillState();
    }

    private void EnterSkillState()
    {
        if (_fsmBoss == null || _fsmBoss.isDestroyed) return;
        switch (_skillType)
        {
            case CurSkillType.Move:
                _fsmBoss.ChangeState<BossIdleState>();
                break;
            case CurSkillType.CreateCube:
                _fsmBoss.ChangeState<BossCreateCubeState>();
                break;
            case CurSkillType.Sprint:
                _fsmBoss.ChangeState<BossSprintState>();
                break;
        }
    }

    /// <summary>The states move the boss; the tick only runs its hit flash.</summary>
    public override void OnUpdate(float time)
    {
        if (isDirty || _flash < 0f) return;
        StepFlash(time);
    }

    public override void IsSuperTriggerBullet()
    {
    }

    public override void IsSuperHit()
    {
    }

    public override void SetText()
    {
        if (txtMeshPro == null) return;
        int n = GameUtils.FloatToUnit3(_hp, _text);
        txtMeshPro.Parse(new ReadOnlySpan<char>(_text, 0, n));
    }

    public override void SetHitEffect()
    {
        if (_flash >= 0f) return;
        _flash = 0f;
        if (HitParent != null) HitParent.LocalScale = Vector3.One;
        if (sprHitLight == null) return;
        sprHitLight.Color = Color.White;
        sprHitLight.GameObject.SetActive(true);
    }

    private void StepFlash(float time)
    {
        _flash += time;
        float t = _flash;
        var target = HitParent ?? tran;
        if (t >= 2f * HitHalf)
        {
            _flash = -1f;
            target.LocalScale = Vector3.One;
            if (sprHitLight != null) sprHitLight.GameObject.SetActive(false);
            return;
        }
        float k = t < HitHalf ? t / HitHalf : 2f - t / HitHalf;
        target.LocalScale = new Vector3(1f + (_hitScale.X - 1f) * k, 1f + (_hitScale.Y - 1f) * k, 1f);
        if (sprHitLight == null) return;
        if (t < HitHalf) sprHitLight.Color = new Color(1f, 1f, 1f, 1f - 0.6f * (t / HitHalf));
        else sprHitLight.GameObject.SetActive(false);
    }

    public override void Hit(float atk)
    {
        if (isDirty || _isDie) return;
        _hp = MathF.Floor(_hp - atk);
        if (_hp > 0f)
        {
            VibrateUtil.Light();
            SetText();
            SetHitEffect();
            return;
        }
        _isDie = true;
        var pos = tran.LocalPosition;
        OnClear();
        VibrateUtil.Heavy();
        AudioManager.Instance.PlaySpeciSound(ResourcePath.BREAK1);
        CubeEffects.Play<EffectComponent>(CubeEffects.BOSS_CHIP_NEW, new Vector3(pos.X, pos.Y, 0f));
        GameManager.cubeMgr?.OnStop();
    }

    /// <summary>Leaves play: the machine destroyed, the glide and blink stopped, the reward dropped, the object gone.</summary>
    public override void OnClear()
    {
        isDirty = true;
        if (_fsmBoss != null) GameManager.FsmMgr?.DestroyFsm<BossCube>();
        _fsmBoss = null;
        _enterTween?.Kill();
        _enterTween = null;
        tran.DoKill();
        if (ErrorRender != null) ErrorRender.DoKill();
        AudioManager.Instance.PlaySound(ResourcePath.BOSSDEATH);
        DropReward();
        GameObject.Destroy(GameObject);
        GameManager.cubeMgr?.Remove(this);
    }

    /// <summary>2 to 4 diamonds and 1 to 3 plane gifts flung out of the boss at random angles.</summary>
    private void DropReward()
    {
        var items = GameManager.itemMgr;
        if (items == null) return;
        var p = tran.LocalPosition;
        var at = new Vector2(p.X, p.Y);
        var help = GameDataHelper.Instance;
        int diamonds = Rng.Range(2, 5);
        for (int i = 0; i < diamonds; i++)
            items.SpawnItem(help.GetItemStruct(3).ID, help.GetGamingDiamondValue(), at, Rng.Range(0, 140));
        int planes = Rng.Range(1, 4);
        for (int i = 0; i < planes; i++) items.SpawnItem(help.GetItemStruct(4).ID, null, at, Rng.Range(0, 140));
    }

    /// <summary>Starts the warning overlay blinking, without end.</summary>
    public void StartBlink()
    {
        if (ErrorRender == null) return;
        ErrorRender.DoKill();
        SetAlpha(ErrorRender, 0f);
        ErrorRender.DoFade(1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Stops the blink and fades the overlay out.</summary>
    public void StopBlink()
    {
        if (ErrorRender == null) return;
        ErrorRender.DoKill();
        ErrorRender.DoFade(0f, 0.2f);
    }

    private static void SetAlpha(SpriteRenderer renderer, float alpha)
    {
        var c = renderer.Color;
        renderer.Color = new Color(c.R, c.G, c.B, (byte)(alpha * 255f));
    }
}
