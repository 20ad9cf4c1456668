using System.Collections;
using Skyvane.Art;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Boot;

/// <summary>
/// The loading scene's flow: the plane bobs while the main scene is prepared in the background and the percentage
/// counts up to what is done, then to 100, and the main scene takes over. A main scene that is missing or cannot be
/// prepared is shown on screen and in the log, and the game ends with a failure code.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Seconds the failure stays on screen before the game ends.</summary>
    public const float FailureDisplaySeconds = 6f;

    /// <summary>Exit code of a start that could not load the game.</summary>
    public const int FailureExitCode = 1;

    public Text? parTxt;
    public Transform? plane;
    public SceneLoadOperation? async;
    public float fps = 10f;
    public float time;
    public int animations;
    public int nowFram;
    public float progress;

    /// <summary>Where a failure is written, on its panel; hidden until then.</summary>
    public Text? errorTxt;
    public GameObject? errorPanel;

    public string sceneName = MainScene.Name;

    /// <summary>The failure shown, or none.</summary>
    public string? Failure { get; private set; }

    protected override void Start()
    {
        plane?.DoLocalMoveY(200f, 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        StartCoroutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        yield return new WaitForSeconds(1f);
        async = GameLoop.Current.Scenes.LoadSceneAsync(sceneName);
        if (async == null)
        {
            Fail($"The game could not start: the scene \"{sceneName}\" is missing.");
            yield break;
        }
        async.AllowSceneActivation = false;
        int shown = 0;
        while (async.Progress < 0.9f)
        {
            if (async.Error != null)
            {
                Fail("The game could not start: " + async.Error);
                yield break;
            }
            int target = (int)(async.Progress * 100f);
            while (shown < target)
            {
                shown++;
                Show(shown);
                yield return WaitForEndOfFrame.Instance;
            }
            yield return WaitForEndOfFrame.Instance;
        }
        while (shown < 100)
        {
            shown++;
            Show(shown);
            yield return WaitForEndOfFrame.Instance;
        }
        Log.Debug($"Loading count at 100, {ProcessClock.Milliseconds} ms after the process started");
        async.AllowSceneActivation = true;
    }

    private void Show(int value)
    {
        if (parTxt != null) parTxt.Content = LoadingTexts.Number(value);
    }

    private void Fail(string message)
    {
        Failure = message;
        Log.Error(message);
        GameLoop.Current.MarkFailed(FailureExitCode);
        if (plane != null) Tween.Kill(plane);
        if (parTxt != null) parTxt.GameObject.SetActive(false);
        if (errorTxt != null)
        {
            errorTxt.Content = message;
            errorTxt.Color = Palette.Danger;
        }
        errorPanel?.SetActive(true);
        StartCoroutine(QuitAfterDisplay());
    }

    private static IEnumerator QuitAfterDisplay()
    {
        yield return new WaitForSecondsRealtime(FailureDisplaySeconds);
        GameLoop.Current.Quit(FailureExitCode);
    }
}
