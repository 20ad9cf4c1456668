/*
 * Pins down how a facade delivers notifications to one command and any number of mediators: the
 * order, nesting, changes during a delivery, failures, and the reuse of command instances. Helper
 * commands and mediators write to lists on a recording facade as they run, so the order of the
 * entries is the order of delivery. Most delivery rules are rows of a table, each run against a
 * new facade; the remaining tests cover instance counts, allocation, and the registering and
 * removing of proxies and mediators.
 */
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;

namespace Skyvane.Tests.Engine.Mvc;

public class FacadeTests
{
    /// <summary>
    /// The facade fills neither list itself; the mediators and commands of these tests do, which
    /// puts both kinds of observer into one common order.
    /// </summary>
    public sealed class RecordingFacade : Facade
    {
        public List<string> Log { get; } = new();

        public List<object> Commands { get; } = new();
    }

    /// <summary>
    /// A mediator whose interests and reaction are given by the test. It receives the hub in its
    /// constructor, separately from the Facade property set by registration, so it can write to the
    /// log even when it was never registered.
    /// </summary>
    private sealed class Probe : Mediator
    {
        private readonly string[] _interests;
        private readonly Action<Probe, INotification>? _then;

        public Probe(string name, RecordingFacade hub, Action<Probe, INotification>? then, params string[] interests)
            : base(name)
        {
            Hub = hub;
            _interests = interests;
            _then = then;
        }

        public RecordingFacade Hub { get; }

        public int Heard { get; private set; }

        public override IEnumerable<string> ListNotificationInterests() => _interests;

        public override void HandleNotification(INotification notification)
        {
            // Counted before the reaction runs, so a reaction can test for Heard == 1 to act on
            // the first delivery only.
            Heard++;
            // Logged before the reaction, so the entry stands ahead of anything the reaction sends
            // and is kept even if the reaction throws.
            Hub.Log.Add($"{MediatorName}:{notification.Name}");
            _then?.Invoke(this, notification);
        }

        public override void OnRemove() => Hub.Log.Add($"{MediatorName} removed");
    }

    /// <summary>
    /// Has no instance fields of its own, which lets the hub keep one instance. It needs Facade to
    /// be set before it is executed, and it adds itself to Commands so that a test can count the
    /// distinct instances.
    /// </summary>
    private class LogCommand : SimpleCommand
    {
        public override void Execute(INotification notification)
        {
            var hub = (RecordingFacade)Facade!;
            hub.Log.Add("cmd:" + notification.Name);
            hub.Commands.Add(this);
        }
    }

    /// <summary>
    /// Made for the allocation test: the interests are a static array, and handling only unboxes a
    /// double and adds it to a field, so the mediator adds no allocation of its own. A body that is
    /// null or not a double would throw.
    /// </summary>
    private sealed class Summing : Mediator
    {
        private static readonly string[] Interests = { "X" };

        public Summing()
            : base("sum")
        {
        }

        public double Total { get; private set; }

        public override IEnumerable<string> ListNotificationInterests() => Interests;

        public override void HandleNotification(INotification notification) => Total += (double)notification.Body!;
    }

    private sealed class QuietCommand : SimpleCommand
    {
        public override void Execute(INotification notification)
        {
        }
    }

    /// <summary>
    /// The instance field Runs is what makes this command stateful; apart from counting, it behaves
    /// as its base does.
    /// </summary>
    private sealed class StatefulCommand : LogCommand
    {
        public int Runs;

        public override void Execute(INotification notification)
        {
            Runs++;
            base.Execute(notification);
        }
    }

    /// <summary>
    /// Logs first and sends afterwards, so "cmd:X" comes before whatever the nested "Y" causes.
    /// </summary>
    private sealed class SendsYCommand : LogCommand
    {
        public override void Execute(INotification notification)
        {
            base.Execute(notification);
            SendNotification("Y");
        }
    }

    /// <summary>
    /// Throws without logging to the hub, so a scenario that uses it shows only the entries of the
    /// mediators.
    /// </summary>
    private sealed class ThrowingCommand : SimpleCommand
    {
        public override void Execute(INotification notification) => throw new InvalidOperationException("command broke");
    }

    private static void Listen(RecordingFacade f, string name, params string[] interests) =>
        f.RegisterMediator(new Probe(name, f, null, interests));

    private static void Listen(RecordingFacade f, string name, Action<Probe, INotification> then, params string[] interests) =>
        f.RegisterMediator(new Probe(name, f, then, interests));

    /// <summary>
    /// Each row holds the rule in words, a scenario that sets up and sends on a new hub, and the
    /// exact log expected from it.
    /// </summary>
    public static TheoryData<string, Action<RecordingFacade>, string[]> Deliveries() => new()
    {
        {
            "the command first, then mediators in registration order", f =>
            {
                // M2 goes in before M1, so registration order cannot be mistaken for name order.
                // The command is registered last and still runs first.
                Listen(f, "M2", "X");
                Listen(f, "M1", "X");
                f.RegisterCommand<LogCommand>("X");
                f.SendNotification("X");
            },
            new[] { "cmd:X", "M2:X", "M1:X" }
        },
        {
            "a send inside a mediator is delivered completely before the outer one goes on", f =>
            {
                // M1 logs X and sends Y, M3 hears Y at once, and only then does the outer delivery
                // reach M2. A queue would have put M2:X before M3:Y.
                Listen(f, "M1", (p, _) => p.SendNotification("Y"), "X");
                Listen(f, "M2", "X");
                Listen(f, "M3", "Y");
                f.SendNotification("X");
            },
            new[] { "M1:X", "M3:Y", "M2:X" }
        },
        {
            "a send inside the command is delivered before the mediators of the outer one", f =>
            {
                // The command sends Y while X is still in progress, so M2 hears Y before M1 hears
                // X.
                f.RegisterCommand<SendsYCommand>("X");
                Listen(f, "M1", "X");
                Listen(f, "M2", "Y");
                f.SendNotification("X");
            },
            new[] { "cmd:X", "M2:Y", "M1:X" }
        },
        {
            "the same name sent again inside its own delivery nests depth first", f =>
            {
                // The test on Heard stops endless recursion. The outer M1 sends X again, the inner
                // delivery runs through M1 and M2, and then the outer one reaches M2, which gives
                // two M1 entries followed by two M2 entries.
                Listen(f, "M1", (p, _) => { if (p.Heard == 1) p.SendNotification("X"); }, "X");
                Listen(f, "M2", "X");
                f.SendNotification("X");
            },
            new[] { "M1:X", "M1:X", "M2:X", "M2:X" }
        },
        {
            "a mediator registered during a delivery hears only the next send", f =>
            {
                // The first send logs only M1:X, though M2 is registered during it; the second
                // logs M1:X and M2:X. The set of receivers is therefore settled before the first
                // mediator is called.
                Listen(f, "M1", (p, _) => { if (p.Heard == 1) Listen(p.Hub, "M2", "X"); }, "X");
                f.SendNotification("X");
                f.SendNotification("X");
            },
            new[] { "M1:X", "M1:X", "M2:X" }
        },
        {
            "a mediator removed during a delivery still hears that send, not the next", f =>
            {
                // Removal takes effect at once, so "M2 removed" is logged inside M1's reaction,
                // yet M2 still receives the send in progress. In the second send M1 tries to
                // remove M2 again, which finds nothing and logs nothing.
                Listen(f, "M1", (p, _) => p.Hub.RemoveMediator("M2"), "X");
                Listen(f, "M2", "X");
                f.SendNotification("X");
                f.SendNotification("X");
            },
            new[] { "M1:X", "M2 removed", "M2:X", "M1:X" }
        },
        {
            "a name nobody observes is dropped", f =>
            {
                Listen(f, "M1", "X");
                f.SendNotification("Z");
            },
            Array.Empty<string>()
        },
        {
            "a failing mediator is skipped, the others still hear", f =>
            {
                // M1:X is in the expected log because the probe writes its entry before the
                // reaction throws.
                Listen(f, "M1", (_, _) => throw new InvalidOperationException("mediator broke"), "X");
                Listen(f, "M2", "X");
                f.SendNotification("X");
            },
            new[] { "M1:X", "M2:X" }
        },
        {
            "a failing command does not stop the mediators", f =>
            {
                f.RegisterCommand<ThrowingCommand>("X");
                Listen(f, "M1", "X");
                f.SendNotification("X");
            },
            new[] { "M1:X" }
        },
        {
            "a removed command no longer runs", f =>
            {
                f.RegisterCommand<LogCommand>("X");
                Listen(f, "M1", "X");
                f.RemoveCommand("X");
                f.SendNotification("X");
            },
            new[] { "M1:X" }
        },
        {
            "a mediator hears each of its interests and nothing after removal", f =>
            {
                // X is listed twice as an interest, yet one send of X gives one entry, so repeated
                // interests must not lead to repeated delivery.
                Listen(f, "M1", "X", "Y", "X");
                f.SendNotification("Y");
                f.SendNotification("X");
                f.RemoveMediator("M1");
                f.SendNotification("X");
                f.SendNotification("Y");
            },
            new[] { "M1:Y", "M1:X", "M1 removed" }
        },
        {
            "a second mediator of the same name is ignored", f =>
            {
                // The second probe is not registered at all, so its interest in Y has no effect
                // and the first probe keeps its interest in X.
                Listen(f, "M1", "X");
                Listen(f, "M1", "Y");
                f.SendNotification("Y");
                f.SendNotification("X");
            },
            new[] { "M1:X" }
        },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void Delivery_FollowsTheHubRules(string rule, Action<RecordingFacade> scenario, string[] expected)
    {
        var hub = new RecordingFacade();
        using var log = Log.Capture();
        scenario(hub);
        // The message carries the rule and the log actually recorded, so a failing row explains
        // itself.
        Assert.True(expected.SequenceEqual(hub.Log), $"{rule}: got [{string.Join(", ", hub.Log)}]");
    }

    [Fact]
    public void FailingObservers_AreLogged()
    {
        var hub = new RecordingFacade();
        hub.RegisterCommand<ThrowingCommand>("X");
        Listen(hub, "M1", (_, _) => throw new InvalidOperationException("mediator broke"), "X");
        // Capture starts before the send, because both failures are caught inside the delivery and
        // can be seen only in the log.
        using var log = Log.Capture();
        hub.SendNotification("X");
        Assert.True(log.Contains("command broke"));
        Assert.True(log.Contains("mediator broke"));
    }

    // A command with fields of its own gets a new instance for every notification; one without is made once.
    [Theory]
    [InlineData(typeof(StatefulCommand), 3)]
    [InlineData(typeof(LogCommand), 1)]
    public void ACommandWithState_IsNewForEveryNotification_OneWithoutIsMadeOnce(Type command, int instances)
    {
        var hub = new RecordingFacade();
        hub.RegisterCommand("X", command);
        var seen = new List<(string Name, object? Body, string? Type)>();
        // The values are copied out during the callback, not read later from a kept notification,
        // so the check holds even if the hub reuses notification objects.
        Listen(hub, "M1", (_, n) => seen.Add((n.Name, n.Body, n.Type)), "X");
        hub.SendNotification("X");
        hub.SendNotification("X");
        hub.SendNotification("X", 42.5, "kind");

        Assert.Equal(3, hub.Commands.Count);
        // The commands do not override Equals, so Distinct compares references and counts the
        // instances: 3 for the stateful command, 1 for the other.
        Assert.Equal(instances, hub.Commands.Distinct().Count());
        Assert.Equal(new[] { ("X", (object?)null, (string?)null), ("X", null, null), ("X", 42.5, "kind") }, seen);
        Assert.Same(hub, ((LogCommand)hub.Commands[0]).Facade);
    }

    [Fact]
    public void ANotificationToACommandWithoutState_AndAMediator_AllocatesNothingOnceWarm()
    {
        var hub = new RecordingFacade();
        hub.RegisterCommand("X", typeof(QuietCommand));
        // Boxed once, outside the measured loop, since boxing 4.5 at each send would itself count
        // as an allocation.
        object body = 4.5;
        var sum = new Summing();
        hub.RegisterMediator(sum);
        // This send takes the one-time costs, such as making the command instance, before the
        // measuring begins.
        hub.SendNotification("X", body);
        // Counts this thread's allocations alone, so tests running on other threads do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) hub.SendNotification("X", body);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The warm-up send counts too: 11 sends of 4.5 make 49.5, which shows that the mediator
        // heard each of them.
        Assert.Equal(49.5, sum.Total);
    }

    [Fact]
    public void NotificationsSentWhileHandlingOthers_KeepTheirOwnNameAndBody()
    {
        var hub = new RecordingFacade();
        var seen = new List<string>();
        Listen(hub, "M1", (_, n) =>
        {
            // B is sent before A is recorded, so "B:2" comes first. The outer notification must
            // still read A and 1 afterwards, which would fail if the nested send overwrote a
            // shared object.
            if (n.Name == "A") hub.SendNotification("B", 2);
            seen.Add($"{n.Name}:{n.Body}");
        }, "A", "B");
        hub.SendNotification("A", 1);
        hub.SendNotification("B", 3);
        Assert.Equal(new[] { "B:2", "A:1", "B:3" }, seen);
    }

    [Fact]
    public void RegisterCommand_WithANonCommandType_IsAProgrammingError()
    {
        var hub = new RecordingFacade();
        // The type is checked at registration, so the error comes here and not at the first send.
        // The second case is a command, but it cannot be made without arguments.
        Assert.Throws<ArgumentException>(() => hub.RegisterCommand("X", typeof(string)));
        Assert.Throws<ArgumentException>(() => hub.RegisterCommand("X", typeof(SimpleCommandWithoutDefaultConstructor)));
    }

    /// <summary>
    /// Its only constructor takes an argument, so the type has no parameterless one.
    /// </summary>
    private sealed class SimpleCommandWithoutDefaultConstructor : SimpleCommand
    {
        public SimpleCommandWithoutDefaultConstructor(int unused)
        {
        }
    }

    [Fact]
    public void Proxies_AreRegisteredRetrievedAndRemovedByName()
    {
        var hub = new RecordingFacade();
        var proxy = new TrackingProxy("Wheel", new[] { 1, 2, 3 });
        hub.RegisterProxy(proxy);

        Assert.Same(proxy, hub.RetrieveProxy("Wheel"));
        // Registration sets the proxy's facade and calls OnRegister; removal below calls OnRemove
        // and returns the proxy.
        Assert.Same(hub, proxy.Facade);
        Assert.True(proxy.Registered);
        Assert.Null(hub.RetrieveProxy("Nothing"));
        Assert.Same(proxy, hub.RemoveProxy("Wheel"));
        Assert.True(proxy.Removed);
        Assert.False(hub.HasProxy("Wheel"));
        // Removing a name that is no longer there gives null and does not throw.
        Assert.Null(hub.RemoveProxy("Wheel"));
    }

    /// <summary>
    /// The flags start false and are set only by the two callbacks, so they show that the hub
    /// called each one.
    /// </summary>
    private sealed class TrackingProxy : Proxy
    {
        public TrackingProxy(string name, object data)
            : base(name, data)
        {
        }

        public bool Registered { get; private set; }

        public bool Removed { get; private set; }

        public override void OnRegister() => Registered = true;

        public override void OnRemove() => Removed = true;
    }

    [Fact]
    public void Mediators_AreRetrievedByName_AndTheirFacadeIsTheHub()
    {
        var hub = new RecordingFacade();
        var probe = new Probe("Screen", hub, null, "X");
        hub.RegisterMediator(probe);
        Assert.Same(probe, hub.RetrieveMediator("Screen"));
        // Probe receives the hub in its constructor as well, but this checks the Facade property,
        // which registration has to set.
        Assert.Same(hub, probe.Facade);
        Assert.Same(probe, hub.RemoveMediator("Screen"));
        Assert.Null(hub.RetrieveMediator("Screen"));
        Assert.Null(hub.RemoveMediator("Screen"));
    }

    [Fact]
    public void SendingBeforeRegistration_IsLoggedNotThrown()
    {
        // The probe knows a hub through its constructor but is not registered with it, so
        // SendNotification has no facade to send through and must log an error instead.
        var probe = new Probe("Loose", new RecordingFacade(), null, "X");
        using var log = Log.Capture();
        probe.SendNotification("X");
        Assert.NotEmpty(log.Errors);
    }
}
