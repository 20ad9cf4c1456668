using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Bench;

/// <summary>
/// The booted game a frame benchmark steps: a fresh save folder of its own, the main scene built, and the shared
/// pieces of the battle and board benches (starting a battle, the virus crowd's rows, the main gun that fires every
/// spent bullet again, the full board, and the bytes of frames with and without a payout told apart).
/// </summary>
internal sealed class BenchGame
{
    public const float Frame = 1f / 60f;

    private readonly string _folder;
    private readonly List<SmallBullet> _bullets = new();
    private readonly HashSet<SmallBullet> _known = new();
    private long _quietFrames, _quietBytes, _payFrames, _payBytes;

    private BenchGame(GameLoop loop, string folder)
    {
        Loop = loop;
        _folder = folder;
    }

    public GameLoop Loop { get; }

    /// <summary>Boots the game headless to its main screen and steps one frame.</summary>
    public static BenchGame Boot()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var game = new BenchGame(BenchCatalog.FreshGame(folder), folder);
        BenchCatalog.PrepareAndBuildMainScene();
        game.Loop.Step(Frame);
        return game;
    }

    /// <summary>Starts a battle of the given kind from the main screen and steps one frame into it.</summary>
    public void StartBattle(LevelType type)
    {
        ApplicationFacade.Instance.SendNotification("GAME_START", type);
        Loop.Step(Frame);
    }

    /// <summary>
    /// Starts a virus battle with the level's own spawning paused and the plane shielded, every hit counted
    /// and no end to the level; gives the level the bench fills.
    /// </summary>
    public LevelCommon StartVirusBattle()
    {
        StartBattle(LevelType.Virus);
        var help = GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
        help.OnPause();
        var level = (LevelCommon)help.CurrentLevel!;
        GameGlobalData.IsHurt = true;
        GameGlobalData.NeedHitCount = int.MaxValue;
        Time.TimeScale = 1f;
        return level;
    }

    /// <summary>The layer the viruses fly on.</summary>
    public static Transform VirusLayer => UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_85)!;

    /// <summary>A virus of the given table row at the given place, with hit points enough to outlast the run.</summary>
    public static BallVO VirusOfRow(int row, Vector3 at)
    {
        var table = GameGlobalData.venomConifg[row - 1];
        return new BallVO
        {
            InitPos = at,
            BallID = row,
            DivideCount = table.DivideCount,
            DivideID = table.DivideID,
            MoveSpeed = (float)table.MoveSpeed,
            Scale = table.DivideCount,
            ShowValue = table.ShowValue,
            BombScale = (float)table.BombScale,
            HitCount = 5e6f,
        };
    }

    /// <summary>Fires a main-gun bullet straight up from the given place.</summary>
    public void Fire(float x, float y)
    {
        var bullet = BulletManager.Instance.Spawn<SmallBullet>(SmallBulletType.small, BulletTemplates.Main);
        if (bullet == null) return;
        if (_known.Add(bullet)) _bullets.Add(bullet);
        bullet.SetPropter(1f);
        bullet.Launch(new Vector2(x, y), 0f);
    }

    /// <summary>
    /// The guns: every spent bullet is fired again from the bottom of the field, each from the next of 100 places
    /// (<paramref name="next"/> walks them); gives how many were fired.
    /// </summary>
    public int RefireSpent(ref int next)
    {
        int fired = 0;
        for (int i = 0; i < _bullets.Count; i++)
        {
            if (!_bullets[i].isDirty) continue;
            fired++;
            next = (next + 7) % 100;
            Fire(next * 0.108f - 5.4f, -9.5f);
        }
        return fired;
    }

    /// <summary>How many of the bench's bullets are in flight.</summary>
    public int Flying()
    {
        int n = 0;
        foreach (var bullet in _bullets)
            if (!bullet.isDirty) n++;
        return n;
    }

    /// <summary>Opens every place of the board and lays planes 1 to 12 on it, no equal pair among them.</summary>
    public static void FillBoard()
    {
        var board = MergeSystem.Instance;
        GameGlobalData.unlockID = 20;
        board.UnlockPlace(MergeSystem.MAX_PLACE_COUNT);
        board.mergePrefs.LockPlaceCount = 0;
        board.CheckLockPlack();
        foreach (var t in board.targetMgr.GetList().ToArray()) board.Remove(t);
        for (int i = 0; i < MergeSystem.MAX_PLACE_COUNT; i++) board.SpawnNewTarget(i + 1, board.placeMgr.places[i]);
    }

    /// <summary>Steps one frame and counts its bytes as a frame with a payout (the gold changed) or without.</summary>
    public void StepSplittingPayout()
    {
        double gold = GameGlobalData.gold;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Loop.Step(Frame);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (GameGlobalData.gold != gold)
        {
            _payFrames++;
            _payBytes += bytes;
        }
        else
        {
            _quietFrames++;
            _quietBytes += bytes;
        }
    }

    /// <summary>The bytes of frames without and with a payout, for a bench's note.</summary>
    public string PayoutNote =>
        $"frames without a payout {_quietFrames} at {(double)_quietBytes / Math.Max(1, _quietFrames):F1} B, "
        + $"with one {_payFrames} at {(double)_payBytes / Math.Max(1, _payFrames):F0} B";

    /// <summary>Shuts the game down and removes its save folder.</summary>
    public void Release()
    {
        Loop.Release();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A level script that spawns nothing, so the field keeps the cubes the bench lays.</summary>
    internal sealed class QuietLevelHelp : ILevelHelp
    {
        public void OnInit()
        {
        }

        public void OnUpdate(float time)
        {
        }

        public void ResleaseLevel()
        {
        }

        public void OnPause()
        {
        }

        public void OnResume()
        {
        }

        public void OnStop()
        {
        }
    }
}
