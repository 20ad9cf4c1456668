/*
 * Runs the rating prompt: OnRegister fills the texts and wires the buttons, then the INIT
 * notification paints the stars. Clicking a star stores its index and repaints. Submit closes the
 * prompt, may open the store page and sets gradeGP, the flag GradeManager checks before showing
 * the prompt. Close is shared by both buttons and lets the next INIT paint again.
 */
using Skyvane.Art.Layouts;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.UI;
using Skyvane.Platform;

namespace Skyvane.Features;

/// <summary>The rating prompt: five stars (five chosen at first), submit, not now. Four or five stars open the store page.</summary>
public sealed class GradeViewMediator : Mediator
{
    public const string INIT = "GRADE_VIEW_INIT";

    private static readonly string[] Interests = { INIT };

    private readonly GradeComponent? _view;
    private bool _isInit;

    /// <summary>The chosen star, 0 to 4.</summary>
    public int index = 4;

    public GradeViewMediator(GradeComponent? viewComponent)
        : base(nameof(GradeViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        SetText(_view.txtTitle, LanguageConfig.grade_title);
        SetText(_view.txtContent, LanguageConfig.grade_content);
        SetText(_view.txtNotNow, LanguageConfig.grade_notnow);
        SetText(_view.txtSubmit, LanguageConfig.grade_submit);
        for (int i = 0; i < _view.btnStars.Count; i++)
        {
            // The closure needs its own copy; capturing i would hand each star the loop's final
            // value.
            int star = i;
            _view.btnStars[i].AddListenerWithSound(() => ClickStar(star), ResourcePath.BUTTON);
        }
        _view.submit?.button.AddListenerWithSound(ClickSubmit, ResourcePath.BUTTON);
        _view.notnow?.button.AddListenerWithSound(Close, ResourcePath.BUTTON);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != INIT) return;
        UIViewManager.Instance.SetSpriteMarkActive(true);
        // A second INIT before Close only turns the sprite mark on again, without repainting.
        if (_isInit) return;
        _isInit = true;
        ShowStars();
    }

    public void ClickStar(int star)
    {
        index = Math.Clamp(star, 0, 4);
        ShowStars();
    }

    private void ShowStars()
    {
        if (_view == null) return;
        // The comparison is inclusive: with index 2, images 0 to 2 are set and 3 and 4 are
        // cleared.
        for (int i = 0; i < _view.imgStars.Count; i++) LayoutKit.SetStar(_view.imgStars[i], i <= index);
    }

    public void ClickSubmit()
    {
        Close();
        // Index 3 is the fourth star. Three stars or fewer skip the store but still set gradeGP
        // below.
        if (index > 2 && !string.IsNullOrEmpty(GameGlobalData.GARDE_URL)) StoreLink.Open(GameGlobalData.GARDE_URL);
        GameGlobalData.gradeGP = true;
    }

    public void Close()
    {
        UIViewManager.Instance.HideView<GradeView>();
        _isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    /// <summary>
    /// Empty or missing language text leaves the layout's own wording in place.
    /// </summary>
    private static void SetText(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
