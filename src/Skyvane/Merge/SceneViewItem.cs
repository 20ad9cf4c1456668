using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>One scene tile: picture, name, effect, the owned badge and the selection frame.</summary>
public sealed class SceneViewItem : Component
{
    public Button? btnClick;
    public GameObject? objSelect;
    public UIImageWithText? imgUsing;
    public Image? imgMap;
    public Text? txtName;
    public Text? txtEffect;
    public int id;
    public int index;
    public Action<int>? selectCallback;

    /// <summary>Wires the tap once; the owned badge reads its text.</summary>
    public void Init(int position, Action<int> onSelect)
    {
        index = position;
        selectCallback = onSelect;
        btnClick?.AddListenerWithSound(() => selectCallback?.Invoke(index), ResourcePath.BUTTON);
        if (imgUsing?.txtConten != null && LanguageConfig.scene_buff_Activated != null) imgUsing.txtConten.Content = LanguageConfig.scene_buff_Activated;
    }
}
