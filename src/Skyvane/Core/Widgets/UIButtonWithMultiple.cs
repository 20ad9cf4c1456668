using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>A button with several looks, one shown at a time.</summary>
public sealed class UIButtonWithMultiple : Component
{
    public Button? btnClick;
    public List<Image> imgContents = new();
    public List<Text> txtContents = new();

    /// <summary>The look shown.</summary>
    public int initIndex;

    protected override void Awake()
    {
        for (int i = 0; i < imgContents.Count; i++)
            if (imgContents[i] != null) imgContents[i].GameObject.SetActive(i == initIndex);
    }

    /// <summary>Shows the look at the index in place of the one shown; an index out of range is logged and skipped.</summary>
    public void SetEnable(int index)
    {
        if (index == initIndex) return;
        if ((uint)index >= (uint)imgContents.Count)
        {
            Engine.Logging.Log.Error("UIButtonWithMultiple index is out of range:" + index);
            return;
        }
        if ((uint)initIndex < (uint)imgContents.Count) imgContents[initIndex].GameObject.SetActive(false);
        imgContents[index].GameObject.SetActive(true);
        initIndex = index;
    }
}
