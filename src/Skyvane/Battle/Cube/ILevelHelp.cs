namespace Skyvane.Battle.Cube;

/// <summary>The level script in the battle field's slot.</summary>
public interface ILevelHelp
{
    /// <summary>Play starts.</summary>
    void OnInit();

    /// <summary>Each frame with the scaled frame time, while the field is not paused.</summary>
    void OnUpdate(float time);

    /// <summary>The battle is cancelled and the field cleared.</summary>
    void ResleaseLevel();

    void OnPause();

    void OnResume();

    /// <summary>The result is shown.</summary>
    void OnStop();
}
