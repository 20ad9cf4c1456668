using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>The patrol of the AddBig boss.</summary>
public sealed class BossIdle_AddBig<T> : VirusBossIdle<T> where T : BossAddBig
{
}
