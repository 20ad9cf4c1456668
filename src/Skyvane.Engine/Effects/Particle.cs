/*
 * One particle's state, held by value in ParticleEmitter's array until Age reaches Lifetime.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Effects;

internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Color Color;
}
