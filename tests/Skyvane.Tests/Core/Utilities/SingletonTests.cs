
/*
 * Checks that both Singleton base classes build their instance on first use, hand out the same one
 * afterwards, and build another after SingletonInstances.ForgetAll.
 */
namespace Skyvane.Tests.Core.Utilities;

[Collection(GameCollection.Name)]
public class SingletonTests
{
    private sealed class Counter : Singleton<Counter>
    {
        public static int Made;

        private Counter()
        {
            Made++;
        }
    }

    private sealed class Framework : Mossgrove.Singleton<Framework>
    {
        private Framework()
        {
        }
    }

    [Fact]
    public void Instance_IsMadeOnceOnFirstUse_AndAgainAfterAReset()
    {
        SingletonInstances.ForgetAll();
        // Made is static and is not reset by ForgetAll, so the test counts from its present value.
        int before = Counter.Made;
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        Assert.Equal(before + 1, Counter.Made);
        Assert.Same(Framework.Instance, Framework.Instance);

        var framework = Framework.Instance;
        SingletonInstances.ForgetAll();
        Assert.NotSame(first, Counter.Instance);
        Assert.NotSame(framework, Framework.Instance);
        Assert.Equal(before + 2, Counter.Made);
    }
}
