namespace Skyvane.Battle.Cube;

/// <summary>The drop rules of normal and boss levels.</summary>
public class GameItemHelp : IGameItemHelp
{
    public virtual void OnInit()
    {
    }

    public virtual int GetDropID(int type) => -1;
}
