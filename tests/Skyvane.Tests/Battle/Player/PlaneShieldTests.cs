/*
 * Checks the shield item over time, both through PlayerManager.SetItemShield and by calling the
 * bubble's own OnPlay and OnStop. The constructor starts a normal level for each test, so Shield
 * is there before the test body runs. The tests step the battle clock and compare the bubble's
 * visibility and alpha with isShield and IsHurt, two flags that need not change together: isShield
 * ends with the bubble, while IsHurt is still set after it has gone.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The shield bubble: 5 s steady, then 15 fades of 0.2 s, and the two immunity flags.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaneShieldTests : IDisposable
{
    private readonly PlaneBattle _battle = new();

    public PlaneShieldTests() => _battle.Start(LevelType.Level);

    public void Dispose() => _battle.Dispose();

    private PlaneShield Shield => _battle.Leader.Shield!;

    private bool Shown => Shield.GameObject.ActiveSelf;

    private float Alpha => Shield.sprRenderer!.Color.A / 255f;

    /// <summary>
    /// The fades last 15 × 0.2 = 3 s, so the bubble ends at 8 s. At 5.1 and 5.3 s a fade is half
    /// done, hence an alpha around 0.5. The odd number of fades takes the alpha from 1 to 0, so the
    /// bubble is already clear when it is hidden.
    /// </summary>
    [Theory]
    // seconds after the shield went up, shown, isShield, alpha range
    [InlineData(0.1f, true, true, 1f, 1f)]
    [InlineData(4.9f, true, true, 1f, 1f)]
    [InlineData(5.1f, true, true, 0.25f, 0.75f)]
    [InlineData(5.3f, true, true, 0.25f, 0.75f)]
    [InlineData(7.7f, true, true, 0f, 1f)]
    [InlineData(8.1f, false, false, 0f, 0.05f)]
    public void Shield_StaysFiveSeconds_ThenBlinksOutByEight(float at, bool shown, bool isShield, float alphaMin, float alphaMax)
    {
        PlayerManager.Instance.SetItemShield(true);

        _battle.StepSeconds(at);

        Assert.Equal(shown, Shown);
        Assert.Equal(isShield, GameGlobalData.isShield);
        Assert.InRange(Alpha, alphaMin, alphaMax);
        // The virus-mode flag holds for the whole item, whatever the bubble does.
        Assert.True(GameGlobalData.IsHurt);
    }

    [Fact]
    public void ASecondShield_RestartsTheEightSeconds()
    {
        PlayerManager.Instance.SetItemShield(true);
        _battle.StepSeconds(4f);

        PlayerManager.Instance.SetItemShield(true);
        // This is 11.5 s after the first shield and 7.5 s after the second, so a bubble still on
        // the first schedule would have gone long ago.
        _battle.StepSeconds(7.5f);
        Assert.True(Shown);
        Assert.True(GameGlobalData.isShield);
        _battle.StepSeconds(0.7f);

        Assert.False(Shown);
        Assert.False(GameGlobalData.isShield);
    }

    [Fact]
    public void ShieldOff_HidesAtOnceAndClearsBothFlags()
    {
        PlayerManager.Instance.SetItemShield(true);
        _battle.StepSeconds(1f);

        PlayerManager.Instance.SetItemShield(false);

        Assert.False(Shown);
        Assert.False(GameGlobalData.isShield);
        Assert.False(GameGlobalData.IsHurt);
        _battle.StepSeconds(8f);
        Assert.False(Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextShield_BlinksTheSameFrames_WithoutAllocating(bool stoppedBefore)
    {
        // Only the OnPlay call is measured; the list is created afterwards. The 500 frames cover
        // 8.33 s, just past the end, and −1 marks a hidden frame.
        List<float> Play(out long bytes)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Shield.OnPlay();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var alphas = new List<float>(600);
            for (int i = 0; i < 500; i++)
            {
                _battle.StepSeconds(1f / 60f);
                alphas.Add(Shown ? Alpha : -1f);
            }
            return alphas;
        }

        var first = Play(out _);
        if (stoppedBefore)
        {
            // Stops a run one second into its fades, so that a half-finished blink is what the
            // next OnPlay has to start over from.
            Shield.OnPlay();
            _battle.StepSeconds(6f);
            Shield.OnStop();
        }
        var second = Play(out long bytes);

        Assert.Contains(-1f, first);
        Assert.Equal(first, second);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void Shield_SitsOnThePlaneAtSevenTenths()
    {
        Assert.Same(_battle.Leader.tranShield, Shield.Transform.Parent);
        Assert.Equal(0.7f, Shield.Transform.LocalScale.X, 4);
        Assert.False(Shown);
    }
}
