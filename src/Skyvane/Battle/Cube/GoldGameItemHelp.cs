namespace Skyvane.Battle.Cube;

/// <summary>The drop rules of the gold level.</summary>
public class GoldGameItemHelp : IGameItemHelp
{
    public virtual void OnInit()
    {
    }

    public virtual int GetDropID(int type) => -1;
}
