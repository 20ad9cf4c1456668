namespace Skyvane.Merge;

/// <summary>The idle clock of the merge hint: counts the seconds the bare main screen sits untouched with an equal pair on the board.</summary>
public sealed class WaitGuide
{
    public float _waitTime = 6f;

    public float _curTime;

    public bool _isOpenGuideView;

    public bool _isHasSame;

    public bool _isOnlyView;

    /// <summary>One tick of the clock; opens the hint on the seventh qualifying tick after a reset.</summary>
    public void Timing()
    {
        if (_isOpenGuideView) return;
        _isOnlyView = UIViewManager.Instance.IsOnlyMainView();
        _isHasSame = MergeSystem.Instance.targetMgr.HasSame();
        if (!_isOnlyView || !_isHasSame) return;
        if (_curTime < _waitTime)
        {
            _curTime += 1f;
            return;
        }
        UIViewManager.Instance.ShowView<WaitGuideView>("WAITGUIDE_VIEW_INIT", null);
        _isOpenGuideView = true;
        Clear();
    }

    /// <summary>Zeroes the count and closes the hint when it is open.</summary>
    public void Reset()
    {
        Clear();
        Close();
    }

    /// <summary>Closes the hint without touching the count (its pair may have gone).</summary>
    public void Close()
    {
        if (!_isOpenGuideView) return;
        _isOpenGuideView = false;
        ApplicationFacade.Instance.SendNotification("WAITGUIDE_VIEW_CLOSE");
    }

    private void Clear()
    {
        _curTime = 0f;
        _isHasSame = false;
        _isOnlyView = false;
    }
}
