using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Views;

/// <summary>The settings popup's parts, set by its layout.</summary>
public sealed class SettingViewComponent : Component
{
    public Button? btnClose;
    public Button? btnSound;
    public Button? btnShake;
    /// <summary>Shown exactly while sound is on.</summary>
    public List<GameObject> SoundOpenGameObjects = new();
    /// <summary>Shown exactly while sound is off.</summary>
    public List<GameObject> SoundCloseGameObjects = new();
    public List<GameObject> ShakeOpenGameObjects = new();
    public List<GameObject> ShakeCloseGameObjects = new();
    public Text? txtTitle;
    public Text? txtSound;
    public Text? txtShock;
}
