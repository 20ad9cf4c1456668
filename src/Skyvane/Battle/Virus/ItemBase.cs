using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The base of the virus-mode items a pickup gives the plane. Its kinds, their timers and the pooled pickup they sit on
/// come with the items themselves; the player manager already keeps the list of those in effect.
/// </summary>
public abstract class ItemBase : Component
{
}
