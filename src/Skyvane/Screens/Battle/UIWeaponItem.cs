/*
 * Fills one cell of a weapon list and reports clicks on it by ID. SetLock and SetUnLock are the
 * two states of the cell and set the button, the lock object, the text and the icon together,
 * while SetBGColor changes the selection colour independently of them. A widget reference that is
 * null just has its step skipped.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>One weapon cell of the weapon screen: its icon, the lock and its reason, and the selection colour.</summary>
public sealed class UIWeaponItem : Component
{
    public static readonly Color selectColor = new(0.6117647f, 0.76862746f, 0.9607843f, 1f);
    public static readonly Color noSelectColor = new(0.827451f, 0.827451f, 0.827451f, 1f);

    /// <summary>The weapon's id.</summary>
    public int ID;
    public Image? bg_Img;
    public Button? btnClick;
    /// <summary>The lock reason.</summary>
    public Text? TxtContent;
    public Image? imgWeapons;
    public GameObject? LockImg;
    public Action<int>? callback;

    private bool _bound;

    public void SetParent(Transform parent)
    {
        Transform.SetParent(parent, false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
    }

    public void SetOnClick(Action<int> onClick)
    {
        callback = onClick;
        if (_bound || btnClick == null) return;
        _bound = true;
        // The listener is added once and reads callback and ID at the moment of the click. A later
        // SetOnClick therefore replaces the handler instead of stacking a second one, and a cell
        // given a new ID reports the new one.
        btnClick.AddListenerWithSound(() => callback?.Invoke(ID), ResourcePath.BUTTON);
    }

    /// <summary>
    /// Read from the lock object's own active flag, with no separate state to keep in step; false
    /// without a LockImg.
    /// </summary>
    public bool IsLocked => LockImg != null && LockImg.ActiveSelf;

    public void SetLock(Sprite? sprite, int lockLevel)
    {
        if (btnClick != null) btnClick.Interactable = false;
        LockImg?.SetActive(true);
        if (TxtContent != null) TxtContent.Content = Format(LanguageConfig.result_title, lockLevel);
        SetIcon(sprite);
    }

    public void SetUnLock(Sprite? sprite)
    {
        if (btnClick != null) btnClick.Interactable = true;
        if (TxtContent != null) TxtContent.Content = "";
        LockImg?.SetActive(false);
        SetIcon(sprite);
    }

    public void SetBGColor(bool isSelect)
    {
        if (bg_Img != null) bg_Img.Color = isSelect ? selectColor : noSelectColor;
    }

    /// <summary>
    /// A null sprite leaves the icon already shown.
    /// </summary>
    private void SetIcon(Sprite? sprite)
    {
        if (imgWeapons != null && sprite != null) imgWeapons.Sprite = sprite;
    }

    // The language's "Level {0}"; a text without the mark still names the level.
    private static string Format(string? pattern, int level)
    {
        string number = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(pattern)) return number;
        // For level 5, both "Level {0}" and a bare "Level" give "Level 5"; an empty pattern has
        // already returned "5".
        return pattern.Contains("{0}", StringComparison.Ordinal) ? pattern.Replace("{0}", number, StringComparison.Ordinal) : pattern + " " + number;
    }
}
