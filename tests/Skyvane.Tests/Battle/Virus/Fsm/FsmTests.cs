/*
 * Tests the state machine and the registry that updates and destroys it, using small states made
 * for the purpose. Recording states write their callbacks into the owner's list, so a test
 * compares a whole sequence of calls at once, and they add up the times handed to them. Make
 * builds a registry and a machine with two states but leaves it unstarted; a test then starts the
 * machine, drives it through the registry's Update and reads the results.
 */
using Skyvane.Engine.Logging;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Tests.Battle.Virus.Fsm;

/// <summary>The bosses' state machines and their registry, on their own.</summary>
public sealed class FsmTests
{
    private sealed class Boss
    {
        public readonly List<string> Calls = new();
    }

    private sealed class OtherBoss
    {
    }

    private abstract class Recording : FsmState<Boss>
    {
        /// <summary>
        /// Scaled and real time are summed apart because the registry passes both: ten updates of
        /// (0.01, 0.1) make 0.1 here and 1 in RealElapsed.
        /// </summary>
        public float Elapsed;
        public float RealElapsed;

        /// <summary>
        /// Taken from the runtime type, so renaming Idle or Attack breaks the expected strings.
        /// </summary>
        private string Name => GetType().Name;

        public override void OnInit(IFsm<Boss> fsm) => fsm.owner.Calls.Add(Name + ".init");

        public override void OnEnter(IFsm<Boss> fsm) => fsm.owner.Calls.Add(Name + ".enter");

        public override void OnUpdate(IFsm<Boss> fsm, float elapseSeconds, float realElapseSeconds)
        {
            Elapsed += elapseSeconds;
            RealElapsed += realElapseSeconds;
        }

        public override void OnLeave(IFsm<Boss> fsm, bool isShutdown) => fsm.owner.Calls.Add(Name + (isShutdown ? ".leave-shutdown" : ".leave"));

        public override void OnDestroy(IFsm<Boss> fsm)
        {
            fsm.owner.Calls.Add(Name + ".destroy");
            base.OnDestroy(fsm);
        }

        public void Go<T>(IFsm<Boss> fsm) where T : FsmState<Boss> => ChangeState<T>(fsm);
    }

    private sealed class Idle : Recording
    {
    }

    private sealed class Attack : Recording
    {
    }

    /// <summary>
    /// The states are returned as objects so that tests can compare them with currentState by
    /// reference. Creating the machine already runs both OnInit calls, so Calls holds two entries
    /// on return.
    /// </summary>
    private static (FsmManager Registry, IFsm<Boss> Fsm, Boss Boss, Idle Idle, Attack Attack) Make()
    {
        var registry = new FsmManager();
        var boss = new Boss();
        var idle = new Idle();
        var attack = new Attack();
        var fsm = registry.CreateFsm(boss, idle, attack);
        return (registry, fsm, boss, idle, attack);
    }

    [Fact]
    public void AMachine_InitialisesItsStatesInOrder_AndRunsOnlyOnceStarted()
    {
        var (registry, fsm, boss, idle, _) = Make();
        Assert.Equal(new[] { "Idle.init", "Attack.init" }, boss.Calls);
        Assert.False(fsm.isRunning);
        registry.Update(1f, 1f);
        Assert.Equal(0f, idle.Elapsed);

        fsm.Start<Idle>();
        registry.Update(0.5f, 0.5f);

        Assert.True(fsm.isRunning);
        Assert.Same(idle, fsm.currentState);
        Assert.Equal(typeof(Idle).FullName, ((FsmBase)fsm).currentStateName);
        Assert.Equal(0.5f, fsm.currentStateTime, 5);
        Assert.Equal(2, fsm.fsmStateCount);
        Assert.True(fsm.HasState<Attack>());
        Assert.Equal(2, fsm.GetAllStates().Length);
    }

    [Fact]
    public void TimeInState_CountsScaledTime_StopsWhilePaused_AndStartsAgainOnEveryChange()
    {
        var (registry, fsm, boss, idle, attack) = Make();
        fsm.Start<Idle>();
        // A time scale of 0.1: the state's clock runs ten times slower, the real time still reaches the state.
        for (int i = 0; i < 10; i++) registry.Update(0.01f, 0.1f);
        Assert.Equal(0.1f, fsm.currentStateTime, 4);
        Assert.Equal(1f, idle.RealElapsed, 4);

        // The second that passes during the pause must be lost: the clock stands at 0.1 and
        // reaches 0.3 after resuming, not 1.3.
        registry.Pause();
        registry.Update(1f, 1f);
        Assert.Equal(0.1f, fsm.currentStateTime, 4);
        registry.OnResume();
        registry.Update(0.2f, 0.2f);
        Assert.Equal(0.3f, fsm.currentStateTime, 4);

        boss.Calls.Clear();
        idle.Go<Attack>(fsm);
        Assert.Equal(0f, fsm.currentStateTime);
        Assert.Same(attack, fsm.currentState);
        // Changing to the state that is already current still leaves and enters it, and so Attack
        // appears three times in the list.
        fsm.ChangeState<Attack>();
        Assert.Equal(new[] { "Idle.leave", "Attack.enter", "Attack.leave", "Attack.enter" }, boss.Calls);
    }

    [Fact]
    public void Events_ReachTheHandlersOfTheCurrentState_UntilUnsubscribed()
    {
        var (_, fsm, _, idle, attack) = Make();
        var heard = new List<object?>();
        FsmEventHandler<Boss> first = (_, sender, data) => heard.Add(data);
        FsmEventHandler<Boss> second = (_, sender, data) => heard.Add(sender);
        idle.SubscribeEvent(7, first);
        idle.SubscribeEvent(7, second);
        // Attack never becomes current here, so this subscription must stay silent although the
        // event number is the same.
        attack.SubscribeEvent(7, first);
        fsm.Start<Idle>();

        fsm.FireEvent("me", 7, 42);
        // Event 8 has no handler, and 99 below was never subscribed; neither call may throw or add
        // an entry.
        fsm.FireEvent("me", 8, 1);
        idle.UnsubscribeEvent(7, first);
        idle.UnsubscribeEvent(99, first);
        fsm.FireEvent("again", 7);

        Assert.Equal(new object?[] { 42, "me", "again" }, heard);
    }

    [Fact]
    public void Shutdown_LeavesDestroysAndForgets_AndTheOwnersClassCanHaveANewMachine()
    {
        var (registry, fsm, boss, _, _) = Make();
        fsm.Start<Idle>();
        boss.Calls.Clear();

        // Idle alone is left, with the shutdown flag set, because it is current; then both states
        // are destroyed in the order they were given.
        Assert.True(registry.DestroyFsm<Boss>());

        Assert.Equal(new[] { "Idle.leave-shutdown", "Idle.destroy", "Attack.destroy" }, boss.Calls);
        Assert.True(fsm.isDestroyed);
        Assert.False(fsm.isRunning);
        Assert.Equal(0, fsm.fsmStateCount);
        Assert.Equal(0, registry.count);
        Assert.False(registry.DestroyFsm<Boss>());
        var again = registry.CreateFsm(new Boss(), new Idle());
        Assert.Same(again, registry.GetFsm<Boss>());

        registry.Shutdown();
        Assert.Equal(0, registry.count);
        Assert.True(again.isDestroyed);
    }

    [Fact]
    public void TheRegistry_KeysByOwnerClass_RefusesASecondMachineOfOneClass_AndNamesByFullName()
    {
        var (registry, _, _, _, _) = Make();
        registry.CreateFsm(new OtherBoss());

        // The key is the owner's type, not the instance, so a different Boss object still
        // collides. States are held to the same rule inside a machine: two Idle objects are
        // refused.
        Assert.Throws<ArgumentException>(() => registry.CreateFsm(new Boss(), new Idle()));
        Assert.Throws<ArgumentException>(() => new Fsm<Boss>(new Boss(), new Idle(), new Idle()));
        Assert.True(registry.HasFsm<Boss>());
        Assert.NotNull(registry.GetFsm(typeof(OtherBoss)));
        Assert.Equal(2, registry.GetAllFsms().Length);
        // The null entry shows that the list is emptied before it is filled; otherwise the count
        // would be 3.
        var list = new List<FsmBase> { null! };
        registry.GetAllFsms(list);
        Assert.Equal(2, list.Count);
        Assert.Equal(typeof(Boss).FullName, FsmManager.GetFullName<Boss>(null));
        Assert.Equal(typeof(Boss).FullName + ".x", FsmManager.GetFullName(typeof(Boss), "x"));
    }

    [Fact]
    public void StartingAStateThatIsNotThere_IsLogged_AndTheMachineStaysIdle()
    {
        var registry = new FsmManager();
        var fsm = registry.CreateFsm(new Boss(), new Idle());
        using var capture = Log.Capture();

        fsm.Start(typeof(Attack));

        Assert.True(capture.Contains("FSM State Start is null: " + typeof(Attack).FullName));
        Assert.False(fsm.isRunning);
    }

    private sealed class Killer : FsmState<Boss>
    {
        public FsmManager? Registry;

        public override void OnUpdate(IFsm<Boss> fsm, float elapseSeconds, float realElapseSeconds) => Registry!.DestroyFsm<OtherBoss>();
    }

    private sealed class Victim : FsmState<OtherBoss>
    {
        public int Updates;

        public override void OnUpdate(IFsm<OtherBoss> fsm, float elapseSeconds, float realElapseSeconds) => Updates++;
    }

    [Fact]
    public void AMachineShutDownDuringThePass_IsNotUpdatedInIt()
    {
        var registry = new FsmManager();
        var killer = new Killer { Registry = registry };
        var victim = new Victim();
        // The killer's machine is created first and must be updated first: had the victim its turn
        // before, Updates would be 1.
        registry.CreateFsm(new Boss(), killer).Start<Killer>();
        registry.CreateFsm(new OtherBoss(), victim).Start<Victim>();

        registry.Update(0.1f, 0.1f);

        Assert.Equal(0, victim.Updates);
        Assert.Equal(1, registry.count);
    }

    // The bosses' states are generic over the boss, as these are over a tag.
    private sealed class Phase<TTag> : FsmState<OtherBoss>
    {
        public int Entered;

        public override void OnEnter(IFsm<OtherBoss> fsm) => Entered++;
    }

    /// <summary>
    /// Empty tags that make Phase&lt;Patrol&gt; and Phase&lt;Strike&gt; different types, and so two
    /// states that one machine can hold.
    /// </summary>
    private sealed class Patrol;

    private sealed class Strike;

    // A battle collects garbage now and then, and the runtime drops the names it built for a type at a collection.
    // The change of state finds its state without building them again.
    [Fact]
    public void ChangingState_AfterACollection_AllocatesNothing()
    {
        var patrol = new Phase<Patrol>();
        var strike = new Phase<Strike>();
        var fsm = new FsmManager().CreateFsm(new OtherBoss(), patrol, strike);
        fsm.Start<Phase<Patrol>>();
        // One change in each direction beforehand keeps compilation and other first-use costs out
        // of the measurement.
        fsm.ChangeState<Phase<Strike>>();
        fsm.ChangeState<Phase<Patrol>>();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The counter covers this thread alone, so work on other threads doesn't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        fsm.ChangeState<Phase<Strike>>();
        fsm.ChangeState<Phase<Patrol>>();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        // Patrol is entered by the start, the warm-up and the measured change back; Strike by the
        // warm-up and the measured change.
        Assert.Equal((3, 2), (patrol.Entered, strike.Entered));
        Assert.Same(patrol, fsm.currentState);
    }
}
