using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Effects;

/// <summary>
/// A particle system drawn as quads: emission by rate and bursts over a duration (once or looped), lifetime,
/// speed, size and colour at birth and over life, gravity, local or world space. Play, pause and stop reach the
/// emitters below it too unless told otherwise. It has its own random sequence, so effects never disturb the
/// game's. Nothing is allocated per frame once its particle array has grown.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private static int _seedCounter;

    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _time;
    private float _emitCarry;
    private bool _playing;
    private bool _paused;
    private bool _emitting;
    private bool _startBurstsDue;
    private uint _random;

    public ParticleEmitter()
    {
        _random = (uint)Interlocked.Increment(ref _seedCounter) * 2654435761u | 1u;
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends instead of stopping the emission.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays from the start whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Real time instead of scaled time (keeps running while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    public int MaxParticles { get; set; } = 500;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }

    public IList<ParticleBurst> Bursts => _bursts;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second at birth.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>Width of a particle in world units at birth.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies each particle's start colour over its life.</summary>
    public ParticleGradient ColorOverLifetime { get; set; } = ParticleGradient.White;

    /// <summary>Multiplies each particle's start size over its life.</summary>
    public ParticleCurve SizeOverLifetime { get; set; } = ParticleCurve.One;

    /// <summary>Multiple of 9.81 units per second squared pulling down the simulation space's y axis.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Loss of speed per second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles are born anywhere within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Centre of the directions particles leave in, degrees counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions in degrees; 360 sends them every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>The picture of a particle (drawn square, at the particle's size); a soft round dot when none.</summary>
    public Sprite? Sprite { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Neither emitting nor showing particles.</summary>
    public bool IsStopped => !_playing && _count == 0;

    public bool IsEmitting => _playing && _emitting;

    /// <summary>Still emitting or still showing particles.</summary>
    public bool IsAlive => (_playing && _emitting) || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0f, MathF.Max(0f, Duration));
            _emitCarry = 0f;
        }
    }

    /// <summary>Starts playing (from the start unless it is paused, when it resumes).</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ForChildren(Transform, static e => e.PlaySelf());
    }

    public void Pause(bool withChildren = true)
    {
        PauseSelf();
        if (withChildren) ForChildren(Transform, static e => e.PauseSelf());
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        StopSelf(behavior);
        if (withChildren)
        {
            if (behavior == ParticleStopBehavior.StopEmitting) ForChildren(Transform, static e => e.StopSelf(ParticleStopBehavior.StopEmitting));
            else ForChildren(Transform, static e => e.StopSelf(ParticleStopBehavior.StopEmittingAndClear));
        }
    }

    /// <summary>Removes the living particles; emission goes on if it was on.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(Transform, static e => e._count = 0);
    }

    /// <summary>Gives every living particle this colour (from now on its start colour).</summary>
    public void SetParticleColors(Color color)
    {
        for (int i = 0; i < _count; i++) _particles[i].Color = color;
    }

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) SpawnOne();
    }

    private void PlaySelf(bool now = true)
    {
        if (_playing && _paused)
        {
            _paused = false;
            return;
        }
        _playing = true;
        _paused = false;
        _emitting = true;
        _time = 0f;
        _emitCarry = 0f;
        // Bursts at time zero go out at once, so a one-shot effect shows on the frame it was asked for; when it
        // plays by being enabled they wait for its first update, after whoever made it has set it up.
        _startBurstsDue = !now;
        if (now) EmitBursts(-1f, 0f);
    }

    private void PauseSelf()
    {
        if (_playing) _paused = true;
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        _startBurstsDue = false;
        _playing = false;
        _paused = false;
        _emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) _count = 0;
    }

    private static void ForChildren(Transform t, Action<ParticleEmitter> action)
    {
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
        {
            var comps = children[i].GameObject._components;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is ParticleEmitter e && !e.IsDestroyed) action(e);
            ForChildren(children[i], action);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) PlaySelf(now: false);
    }

    protected override void OnDisable()
    {
        if (GameObject.ActiveInHierarchy) return;
        // A deactivated effect starts afresh next time.
        StopSelf(ParticleStopBehavior.StopEmittingAndClear);
    }

    protected override void Update()
    {
        if (_paused) return;
        if (_startBurstsDue)
        {
            _startBurstsDue = false;
            if (_playing) EmitBursts(-1f, 0f);
        }
        var time = GameObject.Graph.Loop.Time;
        float dt = UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        if (dt <= 0f) return;
        if (_playing && _emitting) AdvanceEmission(dt);
        Simulate(dt);
    }

    private void AdvanceEmission(float dt)
    {
        float duration = MathF.Max(1e-4f, Duration);
        float from = _time, to = _time + dt;
        if (RateOverTime > 0f)
        {
            _emitCarry += RateOverTime * (MathF.Min(to, Loop ? to : duration) - from);
            int n = (int)_emitCarry;
            _emitCarry -= n;
            for (int i = 0; i < n; i++) SpawnOne();
        }
        if (to < duration)
        {
            EmitBursts(from, to);
            _time = to;
            return;
        }
        EmitBursts(from, duration);
        if (!Loop)
        {
            _time = duration;
            _emitting = false;
            _playing = false;
            return;
        }
        // A long frame may cover several cycles; each still gets its bursts.
        to -= duration;
        for (int guard = 0; to >= duration && guard < 8; guard++)
        {
            EmitBursts(-1f, duration);
            to -= duration;
        }
        to = MathF.Min(to, duration);
        EmitBursts(-1f, to);
        _time = to;
    }

    /// <summary>The bursts timed in (from, to].</summary>
    private void EmitBursts(float from, float to)
    {
        for (int i = 0; i < _bursts.Count; i++)
        {
            var b = _bursts[i];
            if (b.Time > from && b.Time <= to) Emit(b.Count);
        }
    }

    private void Simulate(float dt)
    {
        float gravity = -9.81f * GravityModifier * dt;
        float damping = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        var particles = _particles;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            ref var p = ref particles[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity.Y += gravity;
            p.Velocity *= damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            // Compacting in place keeps the birth order: older particles draw first.
            if (write != read) particles[write] = p;
            write++;
        }
        _count = write;
    }

    /// <summary>
    /// The particles the settings can keep alive at once: every burst, plus what the rate emits in one lifetime
    /// (or in the whole emission, when shorter). The store is sized for them at the first particle, so an effect
    /// grows it once instead of doubling it frame after frame.
    /// </summary>
    internal int ExpectedAlive()
    {
        long total = 0;
        for (int i = 0; i < _bursts.Count; i++) total += Math.Max(0, _bursts[i].Count);
        if (RateOverTime > 0f)
        {
            float span = Math.Max(0f, StartLifetime.Max);
            if (!Loop) span = Math.Min(span, Math.Max(0f, Duration));
            total += (long)MathF.Ceiling(RateOverTime * span);
        }
        return (int)Math.Min(total, int.MaxValue);
    }

    internal int Capacity => _particles.Length;

    /// <summary>
    /// Makes ahead the room its first emission would make (the particles its bursts and rate can have alive, at
    /// least 16, within <see cref="MaxParticles"/>), so that a first play allocates nothing. Room it has is kept.
    /// </summary>
    public void Reserve()
    {
        int size = Math.Min(Math.Max(0, MaxParticles), Math.Max(16, ExpectedAlive()));
        if (_particles.Length < size) Array.Resize(ref _particles, size);
    }

    private void SpawnOne()
    {
        int max = Math.Max(0, MaxParticles);
        if (_count >= max) return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(max, Math.Max(Math.Max(16, _particles.Length * 2), ExpectedAlive())));
        float angle = MathHelper.ToRadians(Direction + (Next() - 0.5f) * Spread);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = Vector2.Zero;
        if (ShapeRadius > 0f)
        {
            float a = Next() * MathF.Tau, r = ShapeRadius * MathF.Sqrt(Next());
            offset = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var velocity = dir * StartSpeed.Lerp(Next());
        if (SimulationSpace == ParticleSpace.World)
        {
            // Born at the emitter's world place, heading as the emitter is turned.
            var world = Transform.LocalToWorldMatrix;
            var origin = new Vector2(world.M41, world.M42);
            var axisX = new Vector2(world.M11, world.M12);
            float len = axisX.Length();
            var ux = len > 1e-6f ? axisX / len : Vector2.UnitX;
            var uy = new Vector2(-ux.Y, ux.X);
            offset = origin + ux * offset.X + uy * offset.Y;
            velocity = ux * velocity.X + uy * velocity.Y;
        }
        ref var p = ref _particles[_count++];
        p.Position = offset;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Lerp(Next()));
        p.Size = StartSize.Lerp(Next());
        p.Rotation = StartRotation.Lerp(Next());
        p.AngularVelocity = AngularVelocity.Lerp(Next());
        p.Color = StartColor;
    }

    /// <summary>A float in [0, 1) from the emitter's own sequence (xorshift).</summary>
    private float Next()
    {
        uint x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / 16777216f);
    }

    protected override void DrawRenderer(IDrawContext context)
    {
        if (_count == 0) return;
        var sprite = Sprite ?? ParticleTextures.SoftDot;
        var tex = sprite.Texture;
        var r = sprite.Rect;
        var uv0 = new Vector2((float)r.X / tex.Width, (float)r.Y / tex.Height);
        var uv1 = new Vector2((float)r.Right / tex.Width, (float)r.Bottom / tex.Height);
        bool local = SimulationSpace == ParticleSpace.Local;
        var world = local ? Transform.LocalToWorldMatrix : Matrix.Identity;
        float z = Transform.Position.Z;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            float half = p.Size * SizeOverLifetime.Evaluate(t) * 0.5f;
            if (half <= 0f) continue;
            var color = Multiply(p.Color, ColorOverLifetime.Evaluate(t));
            if (color.A == 0) continue;
            float rad = MathHelper.ToRadians(p.Rotation);
            float c = MathF.Cos(rad) * half, s = MathF.Sin(rad) * half;
            // Corner offsets of the turned square: right = (c, s), up = (-s, c).
            Vector3 bl, tl, tr, br;
            if (local)
            {
                bl = Vector3.Transform(new Vector3(p.Position.X - c + s, p.Position.Y - s - c, 0f), world);
                tl = Vector3.Transform(new Vector3(p.Position.X - c - s, p.Position.Y - s + c, 0f), world);
                tr = Vector3.Transform(new Vector3(p.Position.X + c - s, p.Position.Y + s + c, 0f), world);
                br = Vector3.Transform(new Vector3(p.Position.X + c + s, p.Position.Y + s - c, 0f), world);
            }
            else
            {
                bl = new Vector3(p.Position.X - c + s, p.Position.Y - s - c, z);
                tl = new Vector3(p.Position.X - c - s, p.Position.Y - s + c, z);
                tr = new Vector3(p.Position.X + c - s, p.Position.Y + s + c, z);
                br = new Vector3(p.Position.X + c + s, p.Position.Y + s - c, z);
            }
            context.DrawQuad(tex, bl, tl, tr, br, uv0, uv1, color, Blend);
        }
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var e = (ParticleEmitter)source;
        Duration = e.Duration;
        Loop = e.Loop;
        PlayOnEnable = e.PlayOnEnable;
        UseUnscaledTime = e.UseUnscaledTime;
        SimulationSpace = e.SimulationSpace;
        MaxParticles = e.MaxParticles;
        RateOverTime = e.RateOverTime;
        _bursts.Clear();
        _bursts.AddRange(e._bursts);
        StartLifetime = e.StartLifetime;
        StartSpeed = e.StartSpeed;
        StartSize = e.StartSize;
        StartRotation = e.StartRotation;
        AngularVelocity = e.AngularVelocity;
        StartColor = e.StartColor;
        ColorOverLifetime = e.ColorOverLifetime;
        SizeOverLifetime = e.SizeOverLifetime;
        GravityModifier = e.GravityModifier;
        Drag = e.Drag;
        ShapeRadius = e.ShapeRadius;
        Direction = e.Direction;
        Spread = e.Spread;
        Sprite = e.Sprite;
        Blend = e.Blend;
        SortingOrder = e.SortingOrder;
        ClipRect = e.ClipRect;
    }
}
