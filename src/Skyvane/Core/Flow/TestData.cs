using Microsoft.Xna.Framework;

namespace Skyvane.Core.Flow;

/// <summary>Statics kept for testing and for the battle flow: the battle music rotation, the start touch, the battle clock.</summary>
public static class TestData
{
    /// <summary>The battle loops taken in turn by every level type but the virus mode.</summary>
    public static string[] gamingBgms = { "Sound/bgm1", "Sound/bgm3", "Sound/bgm5" };

    /// <summary>Raised by one at every battle start; 0 at launch, so the first battle plays the second loop.</summary>
    public static int gamingBgmIndex;

    /// <summary>On from the start and never cleared: the plane may also be dragged up and down.</summary>
    public static bool isTestMode = true;

    /// <summary>Screen point of the touch that started the battle.</summary>
    public static Vector2 clickStartPos;

    /// <summary>Whole seconds at the start of the current battle.</summary>
    public static long battleTime;

    /// <summary>Back to the values of a fresh launch.</summary>
    internal static void SetDefaults()
    {
        gamingBgms = new[] { "Sound/bgm1", "Sound/bgm3", "Sound/bgm5" };
        gamingBgmIndex = 0;
        isTestMode = true;
        clickStartPos = Vector2.Zero;
        battleTime = 0;
    }
}
