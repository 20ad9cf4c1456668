using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>The patrol of the Missile boss.</summary>
public sealed class BossIdle_Missile<T> : VirusBossIdle<T> where T : BossMissile
{
}
