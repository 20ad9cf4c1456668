using System.Globalization;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Core.Views;

/// <summary>
/// The debug panel's logic: jump to any cube or virus level, add gold and diamonds, unlock planes, set weapon levels
/// and force item drops and try-out offers. Values change in memory and are saved at the next save point. A field
/// that does not hold a whole number leaves its setting as it is.
/// </summary>
public sealed class TestViewMediator : Mediator
{
    /// <summary>The virus level numbers at which the five weapons open.</summary>
    public static readonly int[] openLvs = { 1, 20, 40, 60, 80 };

    public const int MaxItemDrops = 5;
    public const int MaxRangeLevel = 31;
    public const int MaxPowerLevel = 998;
    public const int MaxPlaneId = 50;
    public const int MaxTryOut = 100;

    private readonly TestViewComponent? _view;

    public TestViewMediator(TestViewComponent? viewComponent)
        : base(nameof(TestViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.btnEnter?.AddListenerWithSound(ClickEnter, ResourcePath.BUTTON);
        if (_view.txtVersions != null)
            _view.txtVersions.Content = "v" + (typeof(TestViewMediator).Assembly.GetName().Version?.ToString(3) ?? "?");
        InitMain();
        InitLevel();
        InitUnlockPlane();
        InitItem();
        InitWeapon();
        InitTry();
    }

    private void InitMain()
    {
        _view!.btnLevel?.AddListenerWithSound(ClickMainLevel, ResourcePath.BUTTON);
        _view.btnMainEnter?.AddListenerWithSound(ClickMainEnter, ResourcePath.BUTTON);
        _view.btnMainClose?.AddListenerWithSound(() => _view.objMain?.SetActive(false), ResourcePath.BUTTON);
    }

    private void InitLevel()
    {
        _view!.btnLevelEnter?.AddListenerWithSound(ClickLevelEnter, ResourcePath.BUTTON);
        _view.btnLevelClose?.AddListenerWithSound(ClickLevelClose, ResourcePath.BUTTON);
        SetText(_view.inputFieldLevel, GameGlobalData.levelID + 1);
        SetText(_view.inputFieldGold, 0);
        SetText(_view.inputFieldDiamond, 0);
        SetText(_view.inputFieldVenom, GameGlobalData.venomLevelID + 1);
    }

    private void InitUnlockPlane() => SetText(_view!.inputFieldUnlockPlaneId, 0);

    private void InitItem() => SetText(_view!.inputFieldItem, 0);

    private void InitWeapon()
    {
        foreach (var field in _view!.inputFieldWeaponRate) SetText(field, 0);
        foreach (var field in _view.inputFieldWeaponFire) SetText(field, 0);
    }

    private void InitTry()
    {
        SetText(_view!.inputFieldWeaponTry, 30);
        SetText(_view.inputFieldPartnerTry, 30);
    }

    /// <summary>Not wired to a control: puts the current virus level id into its field.</summary>
    public void InitLvPanel() => SetText(_view?.inputFieldVenom, GameGlobalData.venomLevelID);

    private void ClickEnter()
    {
        if (_view == null) return;
        // Over every other screen of the top layer while a page is open.
        _view.Transform.SetAsLastSibling();
        _view.objMain?.SetActive(true);
    }

    private void ClickMainLevel()
    {
        _view?.objMain?.SetActive(false);
        _view?.objLevel?.SetActive(true);
    }

    private void ClickMainEnter()
    {
        _view?.objMain?.SetActive(false);
        SendNotification("GAME_MAIN");
    }

    private void ClickLevelClose()
    {
        _view?.objMain?.SetActive(true);
        _view?.objLevel?.SetActive(false);
    }

    /// <summary>Applies the cheat page, field by field, then goes back to the main page.</summary>
    public void ClickLevelEnter()
    {
        if (_view == null) return;
        // A level below the first would make an id of -1: the first level is the lowest.
        if (TryRead(_view.inputFieldLevel, out int level))
        {
            GameGlobalData.levelID = Math.Max(level, 1) - 1;
            if (GameDataHelper.Instance.IsMaxCurLevel())
            {
                int rows = GameGlobalData.levelJson.Length;
                GameGlobalData.maxLevel = GameGlobalData.levelID - rows;
                GameGlobalData.levelID = rows;
            }
        }
        // Currency never drops below 0, however much is taken away.
        if (TryRead(_view.inputFieldGold, out long gold))
            SendNotification("GOLD_UPDATE", Math.Max((double)gold, -GameGlobalData.gold));
        if (TryRead(_view.inputFieldDiamond, out long diamond))
            SendNotification("DIAMOND_UPDATE", Math.Max((float)diamond, -GameGlobalData.diamond));
        if (TryRead(_view.inputFieldVenom, out int venom))
        {
            venom = Math.Max(venom, 1);
            GameGlobalData.venomLevelID = venom - 1;
            if (venom >= openLvs[0]) GameGlobalData.WeaponID = 0;
        }
        if (TryRead(_view.inputFieldItem, out int items) && items > 0)
            ItemDropManager.Instance.TestNum = Math.Min(items, MaxItemDrops);
        ApplyWeapons(_view);
        if (TryRead(_view.inputFieldUnlockPlaneId, out int plane) && plane > 0)
            GameGlobalData.unlockID = Math.Min(plane, MaxPlaneId);
        if (TryRead(_view.inputFieldWeaponTry, out int weaponTry) && weaponTry > 0)
            TryOutProp.Instance.WeaponTryTest = Math.Min(weaponTry, MaxTryOut);
        if (TryRead(_view.inputFieldPartnerTry, out int partnerTry) && partnerTry > 0)
            TryOutProp.Instance.PartnerTest = Math.Min(partnerTry, MaxTryOut);
        ClickLevelClose();
    }

    // Only weapons the current virus level has opened take a typed level.
    private static void ApplyWeapons(TestViewComponent view)
    {
        int venomLevel = GameGlobalData.venomLevelID + 1;
        for (int i = 0; i < openLvs.Length; i++)
        {
            if (venomLevel < openLvs[i]) continue;
            if (i < view.inputFieldWeaponRate.Count && TryRead(view.inputFieldWeaponRate[i], out int range) && range != 0
                && i < GameGlobalData.WeaponRangeLevels.Count)
                GameGlobalData.WeaponRangeLevels[i] = Math.Clamp(range, 1, MaxRangeLevel);
            if (i < view.inputFieldWeaponFire.Count && TryRead(view.inputFieldWeaponFire[i], out int power) && power != 0
                && i < GameGlobalData.WeaponPowerLevels.Count)
                GameGlobalData.WeaponPowerLevels[i] = Math.Clamp(power, 1, MaxPowerLevel);
        }
    }

    private static bool TryRead(InputField? field, out int value)
    {
        value = 0;
        return field != null && int.TryParse(field.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryRead(InputField? field, out long value)
    {
        value = 0;
        return field != null && long.TryParse(field.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static void SetText(InputField? field, int value)
    {
        if (field != null) field.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
