using Mossgrove;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Resources;
using Skyvane.Platform.Ads;
using Skyvane.Platform.Report;

namespace Skyvane.Tests;

/// <summary>Rebuilds the game's static state as a fresh process would have it.</summary>
public static class GameTestReset
{
    /// <summary>
    /// A new loop (fake clock, fixed seed) current on this thread, every singleton forgotten, the global state and
    /// the interface texts at their start values, and, unless told otherwise, the shipped tables loaded.
    /// </summary>
    public static GameTestSession Fresh(bool loadTables = true, ResourceRegistry? resources = null)
    {
        var session = new GameTestSession(resources);
        if (loadTables)
        {
            Assert.True(GameGlobalData.LoadTables(out string? error), error);
        }
        return session;
    }

    /// <summary>Puts every static of the game back to its start value (used between two "launches" of one test).</summary>
    public static void ResetStatics()
    {
        SingletonInstances.ForgetAll();
        Facade.ResetSharedInstance<ApplicationFacade>();
        GameManager.ResetStatics();
        Condition.ResetDefaults();
        CubeColor.ResetDefaults();
        TimeRefreshTask.ResetDefaults();
        Skyvane.Platform.StoreLink.ResetDefaults();
        VideoCommand.ResetDefaults();
        UrlController.ResetInstance();
        Skyvane.Platform.PlatformSettings.Current = new Skyvane.Platform.PlatformSettings();
        Skyvane.Platform.Host.CallbackHandler.ResetDefaults();
        TopOnSDK.ResetListener();
        UIViewManager.Screen_WF = 0;
        TestData.SetDefaults();
        VibrateUtil.SetDefaults();
        VibrateAndroid.SetDefaults();
        GameGlobalData.SetDefaults();
        LanguageConfig.SetDefaults();
        DeviceLanguage.Override = null;
        ItemExpandVenom.EventOnGetExpandVenomItem.RemoveAllListeners();
        ItemTest.Instance = null;
        SaveHealth.Reset();
        Skyvane.Merge.FlyingCurrency.Reset();
        Skyvane.Features.RewardTipQueue.Clear();
    }
}
