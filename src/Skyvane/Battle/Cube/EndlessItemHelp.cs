namespace Skyvane.Battle.Cube;

/// <summary>The drop rules of the endless run.</summary>
public class EndlessItemHelp : IGameItemHelp
{
    public virtual void OnInit()
    {
    }

    public virtual int GetDropID(int type) => -1;
}
