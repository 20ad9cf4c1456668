using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Virus.Bosses;

/// <summary>
/// The bosses whose skill runs through an item (speed-up, add-big, shield), each on its own boss level with the pools
/// the battle start fills for it: the skill played again and again, frame by frame, with nothing made once warm.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ItemBossSkillTests : IDisposable
{
    private readonly VirusField _field = new();
    private LevelCommon _level = null!;

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData(9, VenomBoss.SpeedUp, ResourcePath.ITEM_ENHANCE_VENOM)]
    [InlineData(14, VenomBoss.AddBig, ResourcePath.ITEM_EXPAND_VENOM)]
    [InlineData(24, VenomBoss.Shield, ResourcePath.ITEM_SHIELD_VENOM)]
    public void ABossLevelsStart_ParksTheSkillItem_AndTheBossTakesThatOneAsItComesIn(int levelId, VenomBoss kind, string item)
    {
        GameGlobalData.venomLevelID = levelId;
        VirusField.Send("GAME_START", LevelType.Virus);
        var parked = Assert.Single(GameItemManager.Instance.Pool(item));
        Assert.True(parked.IsDirty);

        var boss = StartBoss(levelId, kind);
        object? taken = boss switch
        {
            BossSpeedUp b => b.bossItem,
            BossAddBig b => b.bossItem,
            _ => ((BossShield)boss).bossItem,
        };
        Assert.Same(parked, taken);
        Assert.Single(GameItemManager.Instance.Pool(item));
    }

    // The boss level started as a battle starts (its pools filled), its spawner held, and the level's own parked boss
    // brought in; the plane's collider is off, as a plane struck for the first time is counted apart.
    private VirusBoss StartBoss(int levelId, VenomBoss kind)
    {
        GameGlobalData.venomLevelID = levelId;
        VirusField.Send("GAME_START", LevelType.Virus);
        var help = GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
        help.OnPause();
        GameGlobalData.GameState = GameState.Gaming;
        GameGlobalData.NeedHitCount = 1;
        GameGlobalData.ShowValue = 0;
        GameGlobalData.BossIsDie = false;
        GameGlobalData.IsHurt = true;
        _level = Assert.IsAssignableFrom<LevelBoss>(help.CurrentLevel);
        var boss = VirusBossTests.Make(_level, kind);
        boss.SetParent(_field.Layer);
        boss.Init(1000f);
        PlayerManager.Instance.Leader!.GetComponent<Collider2D>()!.Enabled = false;
        return boss;
    }

    // Frame by frame from the first skill on: which skill's cycle the frame is in (from one skill's start to the next),
    // the bytes the frame made and the sample taken after it.
    private List<(int Cycle, long Bytes, T Sample)> Cycles<T>(VirusBoss boss, float seconds, Func<T> sample)
    {
        var frames = new List<(int, long, T)>();
        int cycle = 0;
        bool was = false;
        for (int f = 0; f < (int)(seconds * 60f); f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _field.Step();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            bool atk = boss.CurrentStateName?.StartsWith("BossAtk_") == true;
            if (atk && !was) cycle++;
            was = atk;
            if (cycle > 0) frames.Add((cycle, made, sample()));
        }
        return frames;
    }

    private static List<T> Of<T>(List<(int Cycle, long Bytes, T Sample)> frames, int cycle) =>
        frames.Where(f => f.Cycle == cycle).Select(f => f.Sample).ToList();

    private static long BytesOf<T>(List<(int Cycle, long Bytes, T Sample)> frames, int cycle) =>
        frames.Where(f => f.Cycle == cycle).Sum(f => f.Bytes);

    [Theory]
    [InlineData(9, VenomBoss.SpeedUp)]
    [InlineData(14, VenomBoss.AddBig)]
    [InlineData(24, VenomBoss.Shield)]
    public void ABossReservedWithItsLevel_PlaysItsSkillAgain_AllocatingNothing(int levelId, VenomBoss kind)
    {
        var boss = StartBoss(levelId, kind);
        var frames = Cycles(boss, 40f, () => 0);
        Assert.True(frames.Max(f => f.Cycle) >= 4, $"{frames.Max(f => f.Cycle)} skills");
        Assert.Equal(0, BytesOf(frames, 2) + BytesOf(frames, 3));
    }

    // The frames two cycles have in common (the patrol after a skill is not always as long).
    private static (List<T> First, List<T> Second) Common<T>(List<(int Cycle, long Bytes, T Sample)> frames, int first, int second)
    {
        var a = Of(frames, first);
        var b = Of(frames, second);
        int n = Math.Min(a.Count, b.Count);
        return (a.Take(n).ToList(), b.Take(n).ToList());
    }

    [Fact]
    public void TheAddBigSkill_GrowsAReservedVirusFrameForFrameAsOneMadeAfterwards_AndTheSameAtEverySkill()
    {
        var boss = StartBoss(14, VenomBoss.AddBig);
        var vo = VirusField.Record(1, 1e6f, new Vector2(-2f, 3f));
        var reserved = _field.Spawn(_level, vo);
        var made = GameObject.Instantiate(ResourceLoader.Load<Template>(ResourcePath.VENOM_0)!).GetComponent<VenomCommon>()!;
        made.SetParent(_field.Layer);
        made.Spawn(VirusField.Record(1, 1e6f, new Vector2(2f, 3f)));
        float scale = vo.Scale;

        var frames = Cycles(boss, 25f, () => (Reserved: reserved.GetParent!.LocalScale, Made: made.GetParent!.LocalScale));

        var first = Of(frames, 1);
        Assert.Equal(first.Select(f => f.Made), first.Select(f => f.Reserved));
        // Out to 1.8 times its size, held at 1.5 times, then back through 1.8 times to its own size.
        Assert.Contains(first, f => MathF.Abs(f.Reserved.X - 1.8f * scale) < 1e-3f);
        Assert.Contains(first, f => MathF.Abs(f.Reserved.X - 1.5f * scale) < 1e-3f);
        Assert.Equal(scale, first[^1].Reserved.X, 3);
        var (once, again) = Common(frames, 1, 2);
        Assert.Equal(once, again);
    }

    [Fact]
    public void TheShieldSkill_FadesTheTintInAndOutTheSameWayAtEverySkill_TintingTheVirusesWhileItHolds()
    {
        var boss = StartBoss(24, VenomBoss.Shield);
        var virus = _field.Spawn(_level, VirusField.Record(1, 1e6f, new Vector2(0f, 3f)));
        var tint = UIViewManager.Instance.GetView<VenomBattleView>()!.Root!.GetComponent<BattleViewComponent>()!.img_bossSkill!;
        var untinted = virus.ColorCache;

        var frames = Cycles(boss, 25f, () => (Alpha: tint.Color.A, Shield: GameGlobalData.IsBossShield, Tinted: virus.sprRenderers[0]!.Color != untinted));

        var (once, again) = Common(frames, 1, 2);
        Assert.Equal(once, again);
        Assert.Contains(once, f => f.Alpha > 150);
        Assert.All(once, f => Assert.Equal(f.Shield, f.Tinted));
        Assert.Contains(once, f => f.Shield);
        Assert.Equal(0, once[^1].Alpha);
    }
}
