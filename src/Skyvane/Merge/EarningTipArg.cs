using Microsoft.Xna.Framework;

namespace Skyvane.Merge;

/// <summary>Where an earning label starts (world units) and what it says.</summary>
public sealed class EarningTipArg
{
    public Vector3 pos;
    public string msg = "";
}
