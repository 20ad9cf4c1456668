using Skyvane.Engine.UI;
using GameObject = Skyvane.Engine.Scene.GameObject;

namespace Skyvane.Core.Utilities;

/// <summary>Buttons that click with a sound, and the grey look of disabled interface parts.</summary>
public static class GameExtensions
{
    /// <summary>Adds a click listener that runs the action, when there is one, and then plays the clip.</summary>
    public static void AddListenerWithSound(this Button button, Action? action, string clipPath)
    {
        button.OnClick.AddListener(() =>
        {
            action?.Invoke();
            PlayButtonSound(clipPath);
        });
    }

    /// <summary>The same on the wrapper's inner button; a wrapper without one is logged and skipped.</summary>
    public static void AddListenerWithSound(this Widgets.ButtonWarp buttonWarp, Action? action, string clipPath)
    {
        if (buttonWarp.btnClick == null)
        {
            Engine.Logging.Log.Error("ButtonWarp has no button:" + buttonWarp.GameObject.Name);
            return;
        }
        buttonWarp.btnClick.AddListenerWithSound(action, clipPath);
    }

    private static void PlayButtonSound(string clipPath) => AudioManager.Instance.PlaySpeciSound(clipPath);

    [ThreadStatic] private static List<Graphic>? _graphics;

    /// <summary>Greys every graphic under the root, inactive ones included, or gives them back their colours.</summary>
    public static void SetGraphicGray(GameObject root, bool isNormal)
    {
        var graphics = _graphics ??= new List<Graphic>();
        graphics.Clear();
        root.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics) graphic.Grey = !isNormal;
        graphics.Clear();
    }

    public static void SetImageGray(Image image, bool isNormal) => image.Grey = !isNormal;

    public static void SetRawImageGray(RawImage rawImage, bool isNormal) => rawImage.Grey = !isNormal;
}
