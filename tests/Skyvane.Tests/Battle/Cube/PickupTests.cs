/*
 * Plays pickups and item cubes in a started level and checks what they grant, how they move and
 * when they return to their pools. The constructor starts the level, runs a frame, pauses the cube
 * field and zeroes the cube speed; tests then advance time in frames. Contacts are made by handing
 * a collider straight to the pickup or cube, so no flight has to end in a collision. Results are
 * read from the static GameGlobalData, from the notifications the recorder caught and from the
 * item manager.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>The battle pickups, the item cubes that drop or grant them, and the pickup manager, in a normal level.</summary>
[Collection(GameCollection.Name)]
public sealed class PickupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the field exists and the recorder is
    /// already listening when GAME_START goes out.
    /// </summary>
    private readonly CubeField _field = new();
    /// <summary>
    /// An assertion on a notification needs its name in this list; with the name missing, a count
    /// of zero would pass for the wrong reason.
    /// </summary>
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen(
        "TEMP_GOLD_ADD", "TEMP_DIAMOND_ADD", "TEMP_PLANE_GIFT_ADD", "BATTLE_VIEW_ITEM", "BG_VIEW_SPEEDUP", "BATTLE_GOLD_VIEW_ADD_TIME", "GAME_FAIL");

    public PickupTests()
    {
        GameGlobalData.levelID = 0;
        CubeField.Send("GAME_START", LevelType.Level);
        _field.Step();
        // The level's script held still: no module or finish line comes down while the pickups are tried.
        CubeField.Field.Pause();
        GameGlobalData.cubeMoveSpeed = 0f;
    }

    public void Dispose() => _field.Dispose();

    private static GameItemMgr Items => GameManager.itemMgr!;

    private Collider2D Tagged(string tag, Vector2 at)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.SetParent(_field.Layer, false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.AddComponent<BoxCollider2D>();
    }

    private Collider2D PlaneCollider => PlayerManager.Instance.Leader!.GetComponent<Collider2D>()!;

    /// <summary>
    /// Frames run at 60 a second, so time * 30 frames is half the pickup's time. For 10 s the first
    /// pickup would end at frame 600 and the second, taken at frame 300, at frame 900. The check at
    /// frame 610 lies past the first end, the one at frame 920 past the second.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void ATimedPickup_LastsItsRowsTime_AndASecondOneOfTheKindRestartsIt(int id)
    {
        float time = (float)GameDataHelper.Instance.GetItemStruct(id).Time;
        var first = (TimedGameItem)Items.DropItem(id, new Vector2(0f, 3f))!;
        Assert.Equal(time, first.duration);

        first.TriggerPlane(PlaneCollider);
        Assert.True(IsOn(id));
        // The pickup is recycled at once while its effect runs on, so the effect must not depend
        // on the object staying on the field.
        Assert.True(first.isRecycled);
        Assert.Contains(_recorder.Received, r => r.Name == "BATTLE_VIEW_ITEM" && r.Body is int b && b == id);

        // Halfway through, a second pickup of the kind: the first one's end never comes.
        _field.Step((int)(time * 30f));
        var second = (TimedGameItem)Items.DropItem(id, new Vector2(0f, 3f))!;
        second.TriggerPlane(PlaneCollider);
        _field.Step((int)(time * 30f) + 10);
        Assert.True(IsOn(id), "the first pickup's end cut the second one short");
        _field.Step((int)(time * 30f) + 10);
        Assert.False(IsOn(id));
    }

    /// <summary>
    /// Maps an id to the global state its effect sets. Id 5 needs both the speed bonus and two
    /// bullets; an id without an arm counts as off, so a new row in the theory fails until it gets
    /// one here.
    /// </summary>
    private static bool IsOn(int id) => id switch
    {
        5 => GameGlobalData.Addfirespeed == DoubleAtkItem.FireSpeedBonus && GameGlobalData.Bullettimes == 2,
        6 => GameGlobalData.isMagnet,
        7 => GameGlobalData.isShield,
        8 => GameGlobalData.isSuper,
        9 => GameGlobalData.doubleGold == 2,
        _ => false,
    };

    [Fact]
    public void SuperRush_RacesTheField_AndBringsTheSpeedBackAtTheEnd()
    {
        float normal = GameGlobalData.cubeMoveSpeed = 3f;
        var super = Items.Spawn<SuperItem>()!;
        super.id = 8;
        super.SetTriggerPlayer(2f);

        Assert.Equal(Condition.SUPER_ITEM_SPEED, GameGlobalData.cubeMoveSpeed);
        Assert.Contains(_recorder.Received, r => r.Name == "BG_VIEW_SPEEDUP" && r.Body is true);
        _field.Step(60 * 2 + 5);
        Assert.False(GameGlobalData.isSuper);
        Assert.Equal(normal, GameGlobalData.cubeMoveSpeed);
        Assert.Contains(_recorder.Received, r => r.Name == "BG_VIEW_SPEEDUP" && r.Body is false);
    }

    /// <summary>
    /// The first gold is taken at the normal rate and gives 10; doubleGold is 2 before the second,
    /// which gives 30 * 2 = 60. The diamond is taken while the factor is still 2 and stays at 1.
    /// </summary>
    [Fact]
    public void TheCurrencyPickups_GrantTheirValues_GoldDoubledUnderDoubleGold()
    {
        var gold = Items.SpawnItem(1, 10d, Vector2.Zero)!;
        gold.TriggerPlane(PlaneCollider);
        GameGlobalData.doubleGold = 2;
        Items.SpawnItem(2, 30d, Vector2.Zero)!.TriggerPlane(PlaneCollider);
        Items.SpawnItem(3, 1f, Vector2.Zero)!.TriggerPlane(PlaneCollider);
        Items.SpawnItem(4, null, Vector2.Zero)!.TriggerPlane(PlaneCollider);

        Assert.Equal(new object?[] { 10d, 60d }, _recorder.Received.Where(r => r.Name == "TEMP_GOLD_ADD").Select(r => r.Body));
        Assert.Equal(new object?[] { 1f }, _recorder.Received.Where(r => r.Name == "TEMP_DIAMOND_ADD").Select(r => r.Body));
        Assert.Equal(1, _recorder.Count("TEMP_PLANE_GIFT_ADD"));
        // Counts pickups, not amounts: ids 1 and 2 both count as gold, whatever they were worth.
        Assert.Equal(2, GameGlobalData.goldGainCount);
        Assert.Equal(1, GameGlobalData.diamondGainCount);
        Assert.Equal(1, GameGlobalData.planeGainCount);
        // Collected pickups wait in their pools far off the field.
        Assert.True(gold.isRecycled);
        Assert.False(gold.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(Condition.GAME_ITEM_HIDE_POS, 0f), gold.tran.LocalPosition);
    }

    [Fact]
    public void ALaunchedPickup_FliesOutSideways_AndAWallPushesItBackIn()
    {
        var item = Items.SpawnItem(3, 1f, new Vector2(0f, 4f))!;
        _field.Step(2);
        var v = item.rigidbodyItem!.Velocity;
        // Angle from straight up, with left and right folded together by Abs: (0, 1) gives 0
        // degrees, (-1, 0) and (1, 0) give 90. The range allows flights from well tilted to
        // slightly below level.
        float degrees = MathF.Abs(MathHelper.ToDegrees(MathF.Atan2(-v.X, v.Y)));
        Assert.InRange(degrees, 55f, 105f);

        item.tran.LocalPosition = new Vector3(5.2f, 0f, 0f);
        item.OnContact(Tagged(GameItem.TAG_WALL, new Vector2(6.4f, 0f)));
        _field.Step(2);
        Assert.True(item.rigidbodyItem.Velocity.X < 0f, "the right wall did not push it left");

        // Held by the magnet it no longer bounces.
        item.OnContact(Tagged(GameItem.TAG_MAGNET, Vector2.Zero));
        Assert.True(item.isHeld);
        item.OnContact(Tagged(GameItem.TAG_WALL, new Vector2(6.4f, 0f)));
        Assert.Equal(Vector2.Zero, item.rigidbodyItem.Velocity);
    }

    [Fact]
    public void TheMagnet_PullsAPickupOntoThePlane_WithoutEverFlyingPastIt()
    {
        var plane = PlayerManager.Instance.GetLeader()!;
        // Three units off on both axes is about 4.24 from the plane, so the later check for more
        // than 4 shows the pull had a real distance to cover.
        var item = Items.SpawnItem(6, 5f, new Vector2(plane.LocalPosition.X + 3f, plane.LocalPosition.Y + 3f))!;
        _field.Step();
        item.OnContact(Tagged(GameItem.TAG_MAGNET, Vector2.Zero));
        var before = Vector2.Distance(new Vector2(item.tran.LocalPosition.X, item.tran.LocalPosition.Y), new Vector2(plane.LocalPosition.X, plane.LocalPosition.Y));

        // One long tick: 800 units a second would carry it far past; it stops on the plane.
        Items.OnUpdate(1f);
        Assert.Equal(plane.LocalPosition.X, item.tran.LocalPosition.X, 3);
        Assert.Equal(plane.LocalPosition.Y, item.tran.LocalPosition.Y, 3);
        Assert.True(before > 4f);
        // The offset (3, 4) is 5 long: a step of 1 covers a fifth of it, giving (0.6, 0.8), while
        // a step of 10 is longer than the way and lands on the target itself.
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), GameItem.StepToward(Vector3.Zero, new Vector3(3f, 4f, 0f), 1f));
        Assert.Equal(new Vector3(3f, 4f, 0f), GameItem.StepToward(Vector3.Zero, new Vector3(3f, 4f, 0f), 10f));
    }

    [Fact]
    public void APickupThatFallsOffTheBottom_GoesBackToItsPool()
    {
        Assert.True(Items.IsPlaying);
        var item = Items.SpawnItem(1, 1d, new Vector2(0f, -9f))!;
        _field.Step(60);

        Assert.True(item.isRecycled);
        Assert.Equal(0, Items.Count);
    }

    [Fact]
    public void TheBattleReset_ReturnsEveryLivePickupToItsPool()
    {
        var items = new[] { Items.SpawnItem(1, 1d, Vector2.Zero)!, Items.SpawnItem(5, 5f, Vector2.Zero)!, Items.SpawnItem(10, null, Vector2.Zero)! };
        _field.Step();
        // Spawned after the last frame, so it has had no tick when the reset comes; the diamond
        // pool's count of 1 shows it went back as well.
        Items.SpawnItem(3, 1f, Vector2.Zero);

        Items.OnCancel();

        Assert.Equal(0, Items.Count);
        Assert.All(items, i => Assert.True(i.isRecycled));
        Assert.Equal(1, BehviourObjectPoolMgr.Instance.GetPool<GoldItem>()!.Count);
        Assert.Equal(1, BehviourObjectPoolMgr.Instance.GetPool<DiamondItem>()!.Count);
        // Comes after the counts because Get hands a pickup out of the pool; getting the first
        // gold back proves the object itself is reused.
        Assert.Same(items[0], BehviourObjectPoolMgr.Instance.Get<GoldItem>());
    }

    [Fact]
    public void BehindThePauseScreen_APickupStaysWhereItIs_AndFliesOnWhenTheBattleGoesOn()
    {
        var item = Items.SpawnItem(4, null, new Vector2(0f, 5f))!;
        _field.Step(3);
        CubeField.Send("GAME_PAUSE");
        var at = item.tran.LocalPosition;
        _field.Step(30);
        Assert.Equal(at, item.tran.LocalPosition);
        CubeField.Send("GAME_CONTINUE");
        _field.Step(30);
        Assert.NotEqual(at, item.tran.LocalPosition);
        Assert.False(item.isHeld);
    }

    /// <summary>
    /// Drop table with one fixed answer. SetItemHelp takes the type and not an instance, so the id
    /// to return travels through a static that the test sets first.
    /// </summary>
    private sealed class FixedDrop : IGameItemHelp
    {
        public static int Id;

        public void OnInit()
        {
        }

        public int GetDropID(int type) => type == 1 ? Id : -1;
    }

    [Theory]
    [InlineData(1, typeof(GoldItem))]
    [InlineData(3, typeof(DiamondItem))]
    [InlineData(6, typeof(MagnetItem))]
    [InlineData(-1, null)]
    [InlineData(11, null)]
    public void AGiftCube_BreaksIntoThePickupItsTableDraws(int id, Type? kind)
    {
        FixedDrop.Id = id;
        Items.SetItemHelp<FixedDrop>();
        var cube = CubeField.Field.SpawnNewCube<ItemCube>("Cube/cube_item")!;
        // With 5 hit points the hit of 2 leaves 3, so nothing may drop yet; the hit of 3 brings it
        // to 0 and breaks it.
        cube.OnInit(new CubeArg { hp = 5f, columnIndex = 2, rowIndex = 0 });
        CubeField.Field.AddCube(cube);
        int kills = GameGlobalData.cubeKillCount;

        cube.Hit(2f);
        Assert.False(cube.isDie);
        Assert.Equal(0, Items.Count);
        cube.Hit(3f);

        Assert.True(cube.isDie);
        Assert.Equal(kills + 1, GameGlobalData.cubeKillCount);
        if (kind == null)
        {
            Assert.Equal(0, Items.Count);
            return;
        }
        _field.Step();
        var item = Assert.Single(Items.Live);
        Assert.IsType(kind, item);
        Assert.Equal(id, item.id);
        // IsType has already settled the kind, so one of these value checks runs for each id in
        // the theory that drops something.
        if (item is GoldItem gold) Assert.Equal(GameDataHelper.Instance.GetGamingGoldValue(1) * 0.5, gold.gold, 6);
        if (item is DiamondItem diamond) Assert.Equal(1f, diamond.value);
        if (item is MagnetItem magnet) Assert.Equal(10f, magnet.duration);
    }

    /// <summary>
    /// Columns are path, shield, super rush, whether the battle fails and whether the cube breaks.
    /// With shield and super rush both on, the rush wins: the cube breaks instead of being passed
    /// through.
    /// </summary>
    [Theory]
    [InlineData("Cube/cube_item", false, false, true, false)]
    [InlineData("Cube/cube_item", true, false, false, false)]
    [InlineData("Cube/cube_item", true, true, false, true)]
    [InlineData("Cube/cube_bomb_row", false, false, true, false)]
    [InlineData("Cube/cube_bomb_row", true, false, false, false)]
    [InlineData("Cube/cube_bomb_all", false, true, false, true)]
    public void ThePlaneFlyingIntoAGiftOrBombCube_FailsUnprotected_PassesShielded_AndBreaksItUnderSuperRush(
        string path, bool shield, bool super, bool fails, bool breaks)
    {
        var cube = CubeField.Field.SpawnNewCube<CubeObject>(path)!;
        cube.OnInit(new CubeArg { hp = 40f, columnIndex = 1, rowIndex = 0 });
        CubeField.Field.AddCube(cube);
        GameGlobalData.isShield = shield;
        GameGlobalData.isSuper = super;

        cube.OnTrigger(Tagged(Skyvane.Battle.Player.Player.TAG, Vector2.Zero));

        Assert.Equal(fails ? 1 : 0, _recorder.Count("GAME_FAIL"));
        Assert.Equal(breaks, cube.isDirty);
        if (!breaks) Assert.Equal(40f, cube.hp);
    }

    [Fact]
    public void APickupCube_LetsBulletsThrough_FollowsTheMagnet_AndGrantsAtOnceOnTouch()
    {
        var cube = CubeField.Field.SpawnNewCube<ItemShieldCube>("Cube/cube_item_shield")!;
        cube.OnInit(new CubeArg { columnIndex = 0, rowIndex = 0 });
        CubeField.Field.AddCube(cube);
        cube.Hit(1000f);
        Assert.False(cube.isDirty);

        cube.OnTrigger(Tagged(GameItem.TAG_MAGNET, Vector2.Zero));
        var at = cube.tran.LocalPosition;
        // Undoes the constructor's zero speed and paused field, so that the cube can move towards
        // the plane.
        GameGlobalData.cubeMoveSpeed = 3f;
        CubeField.Field.OnResume();
        _field.Step(10);
        var plane = PlayerManager.Instance.GetLeader()!.LocalPosition;
        Assert.True(Vector2.Distance(new Vector2(cube.tran.LocalPosition.X, cube.tran.LocalPosition.Y), new Vector2(plane.X, plane.Y))
            < Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(plane.X, plane.Y)));

        cube.OnTrigger(PlaneCollider);
        Assert.True(cube.isDirty);
        Assert.True(GameGlobalData.isShield);
        Assert.Contains(_recorder.Received, r => r.Name == "BATTLE_VIEW_ITEM" && r.Body is 7);
    }
}
