using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Virus;

/// <summary>The value record of one virus, copied by value between the spawner and the viruses.</summary>
public struct BallVO
{
    /// <summary>Start position in the virus layer (z always 0).</summary>
    public Vector3 InitPos;

    /// <summary>1-based row of the virus table.</summary>
    public int BallID;

    /// <summary>The virus kind (<see cref="Venom"/>).</summary>
    public int Type;

    /// <summary>Generations left: 1 is the smallest; a virus of divide count d dies as 2^(d − 1) smallest ones.</summary>
    public int DivideCount;

    /// <summary>Position in the split tree: children of v are 2v and 2v + 1; 0 for round viruses.</summary>
    public int DivideValue;

    /// <summary>Hit points at spawn.</summary>
    public float HitCount;

    /// <summary>Side of a split child: +1 first, −1 second, 0 otherwise.</summary>
    public int Dir;

    public float RatateSpeed;

    /// <summary>Always null: no virus carries coin data.</summary>
    public CoinVO[][]? CoinDatas;

    /// <summary>Field units per second.</summary>
    public float MoveSpeed;

    public float Scale;

    /// <summary>Weight added to the on-screen total when the virus spawns.</summary>
    public int ShowValue;

    /// <summary>Row of the virus table used for the two children.</summary>
    public int DivideID;

    public float HitEffect;

    public float BombScale;

    public float Shake;

    /// <summary>1: drops a random item when it dies.</summary>
    public int HasItem;

    /// <summary>1: no coins when it dies as a smallest virus.</summary>
    public int ChildFlag;

    public bool isLaserHit;
}
