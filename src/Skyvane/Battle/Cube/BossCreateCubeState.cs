using Skyvane.Data;
using Skyvane.Engine.Host;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The cube drop: rows of numbered cubes appear invisible just under the boss, each lane used is warned, and after
/// the skill's delay the cubes fade in and fall at the skill's speed. The boss stands still meanwhile.
/// </summary>
public sealed class BossCreateCubeState : BossState
{
    public const string TIP_EFFECT = "Effect/eff_boss_tip";

    /// <summary>Cubes one row holds.</summary>
    public const int MaxPerRow = 5;

    private readonly List<CommonCube> _cubeList = new();
    private readonly float _height;
    private readonly float _wide;
    private readonly int[] _lanes = new int[MaxPerRow];
    private readonly bool[] _laneWarned = new bool[MaxPerRow];
    private float _delayTime;
    private float _curTime;
    private bool _isTrrigerCreate;
    private EffectComponent? _effComponent;

    public BossCreateCubeState(BossCube boss)
        : base(boss)
    {
        _height = boss.height;
        _wide = boss.wide;
    }

    /// <summary>The cubes of the running skill.</summary>
    public IReadOnlyList<CommonCube> cubeList => _cubeList;

    /// <summary>
    /// The cubes of each row for <paramref name="cubeNums"/> over <paramref name="cubeRow"/> rows: every row but the
    /// last gets the rounded-up share, the last what is left (never fewer than none), and no row more than five.
    /// </summary>
    public static int RowCount(int cubeNums, int cubeRow, int row)
    {
        if (cubeRow <= 0 || cubeNums <= 0) return 0;
        int perRow = (cubeNums + cubeRow - 1) / cubeRow;
        int n = row < cubeRow - 1 ? perRow : Math.Max(0, cubeNums - perRow * (cubeRow - 1));
        return Math.Min(n, MaxPerRow);
    }

    public override void OnEnter(IFsm<BossCube> fsm)
    {
        base.OnEnter(fsm);
        _delayTime = (float)_bossSkillConfig.CubeDelay;
        _cubeList.Clear();
        _curTime = 0f;
        _isTrrigerCreate = false;
        CreateCubes();
    }

    private void CreateCubes()
    {
        var field = GameManager.cubeMgr;
        if (field == null) return;
        var help = GameDataHelper.Instance;
        float r = help.GetBossSkillCubeHp((float)_bossSkillConfig.CubeHpRate);
        string path = GameGlobalData.cubeJson.Length > 0 ? GameGlobalData.cubeJson[0].PrefabeName ?? string.Empty : string.Empty;
        int rows = _bossSkillConfig.CubeRow;
        Array.Clear(_laneWarned);
        for (int row = 0; row < rows; row++)
        {
            int count = RowCount(_bossSkillConfig.CubeNums, rows, row);
            for (int i = 0; i < MaxPerRow; i++) _lanes[i] = i;
            int left = MaxPerRow;
            float budget = count * r * 0.5f;
            int n = count;
            for (int k = 0; k < count; k++)
            {
                int pick = Rng.Range(0, left);
                int lane = _lanes[pick];
                _lanes[pick] = _lanes[--left];
                float hp;
                if (n > 0 && budget > 1f)
                {
                    hp = help.GetCubeHp(r, 0);
                    n -= 1;
                    budget -= hp;
                }
                else
                {
                    hp = budget > 1f ? budget : MathF.Max(1f, r * 0.5f);
                }
                var cube = field.SpawnNewCube<CommonCube>(path);
                if (cube == null) continue;
                cube.OnInit(new CubeArg
                {
                    hp = hp,
                    columnIndex = lane,
                    rowIndex = row,
                    _isBossCreate = true,
                    _offsetInitY = -(CubeObject.ScreenHeightHalf * 0.5f) - _height,
                    _moveSpeed = (float)_bossSkillConfig.CubeSpeed,
                });
                _cubeList.Add(cube);
                if (!_laneWarned[lane])
                {
                    _laneWarned[lane] = true;
                    var x = cube.tran.LocalPosition.X;
                    _effComponent = CubeEffects.Play<EffectComponent>(TIP_EFFECT, new Microsoft.Xna.Framework.Vector3(x, 0f, 0f));
                }
            }
        }
        for (int i = 0; i < _cubeList.Count; i++) field.AddCube(_cubeList[i]);
        AudioManager.Instance.PlaySound(ResourcePath.WARNING3);
    }

    public override void OnUpdate(IFsm<BossCube> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (_isTrrigerCreate) return;
        if (_curTime < _delayTime)
        {
            _curTime += elapseSeconds;
            return;
        }
        _isTrrigerCreate = true;
        for (int i = 0; i < _cubeList.Count; i++)
        {
            var cube = _cubeList[i];
            if (!cube.isDirty && Skyvane.Engine.Scene.GameObject.IsAlive(cube)) cube.ShowAlphaAnim();
        }
        _boss.FinishSkill();
    }
}
