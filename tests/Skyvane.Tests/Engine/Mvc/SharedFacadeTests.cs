/*
 * Checks a facade shared as one instance per type: it is made on first use, once even when several
 * threads ask together, and runs its three set-up steps in a fixed order. The hub records its own
 * steps and counts its constructions in a static field. Since the shared instance outlives a test,
 * it is reset before and after.
 */
using Skyvane.Engine.Mvc;

namespace Skyvane.Tests.Engine.Mvc;

public class SharedFacadeTests
{
    private sealed class GameHub : Facade
    {
        public static int Made;

        public List<string> Steps { get; } = new();

        public static GameHub Instance => GetOrCreateInstance(() => new GameHub());

        protected override void InitializeModel()
        {
            Steps.Add("model");
            RegisterProxy(new Proxy("Data"));
        }

        protected override void InitializeController()
        {
            Steps.Add("controller");
            RegisterCommand<SimpleCommand>("GO");
        }

        protected override void InitializeView()
        {
            // Reading Instance here re-enters the accessor while the hub is still being set up; it
            // must return this same object and not start another.
            Steps.Add("view");
            // Parts set up during construction may already reach the shared hub.
            Steps.Add(ReferenceEquals(Instance, this) ? "reachable" : "not reachable");
            // Static and incremented atomically, so hubs made by racing threads would all be
            // counted.
            Interlocked.Increment(ref Made);
        }
    }

    [Fact]
    public void SharedHub_IsMadeOnceOnFirstUse_AndSetsItselfUpInOrder()
    {
        Facade.ResetSharedInstance<GameHub>();
        GameHub.Made = 0;
        try
        {
            var hubs = new GameHub[8];
            // The eight reads may run on several threads at once, and each iteration writes only
            // its own slot.
            Parallel.For(0, hubs.Length, i => hubs[i] = GameHub.Instance);

            Assert.All(hubs, h => Assert.Same(hubs[0], h));
            Assert.Equal(1, GameHub.Made);
            Assert.Equal(new[] { "model", "controller", "view", "reachable" }, hubs[0].Steps);
            Assert.NotNull(hubs[0].RetrieveProxy("Data"));
            Assert.True(hubs[0].HasCommand("GO"));
        }
        finally
        {
            Facade.ResetSharedInstance<GameHub>();
        }
    }
}
