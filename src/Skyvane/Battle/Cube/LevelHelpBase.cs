namespace Skyvane.Battle.Cube;

/// <summary>A level script whose steps all do nothing until a kind fills them in.</summary>
public abstract class LevelHelpBase : ILevelHelp
{
    public virtual void OnInit()
    {
    }

    public virtual void OnUpdate(float time)
    {
    }

    public virtual void ResleaseLevel()
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnStop()
    {
    }
}
