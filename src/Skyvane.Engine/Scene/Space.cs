/*
 * Chooses between a transform's own axes and the world's for movement.
 */
namespace Skyvane.Engine.Scene;

public enum Space
{
    Self,
    World,
}
