/*
 * Sets up a looping particle emitter and a chime synthesized in code, then keeps the two in step.
 * Awake configures both, Start sets them off together, and Update replays the chime whenever the
 * emitter begins a new cycle.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Audio;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Showcase;

/// <summary>A burst of sparks with a chime, again every couple of seconds, to show effects and sound working.</summary>
public sealed class SparkBurst : Component
{
    public const string ChimePath = "Sound/showcase_chime";

    /// <summary>Seconds between bursts.</summary>
    private const float Interval = 2f;

    private ParticleEmitter _sparks = null!;
    private AudioSource _chime = null!;

    protected override void Awake()
    {
        _sparks = AddComponent<ParticleEmitter>();
        // Playback waits for Start, so the first burst and the first chime begin together.
        _sparks.PlayOnEnable = false;
        // The cycle length is the pause between bursts: the single burst of 60 sits at time 0 of
        // each 2 s loop.
        _sparks.Duration = Interval;
        _sparks.Loop = true;
        _sparks.Bursts.Add(new ParticleBurst(0f, 60));
        _sparks.StartLifetime = new FloatRange(0.9f, 1.6f);
        _sparks.StartSpeed = new FloatRange(2f, 5.5f);
        _sparks.StartSize = new FloatRange(0.18f, 0.42f);
        _sparks.StartColor = new Color(255, 214, 120);
        _sparks.ColorOverLifetime = new ParticleGradient(Color.White, new Color(255, 140, 90), new Color(255, 80, 160, 0));
        _sparks.SizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
        _sparks.GravityModifier = 0.35f;
        _sparks.Drag = 0.8f;
        _sparks.Blend = BlendMode.Additive;
        _sparks.SortingOrder = 8;

        var resources = GameLoop.Current.Resources;
        // Registered once under the path, so a further SparkBurst reuses the entry.
        if (!resources.Contains(ChimePath)) resources.Register(ChimePath, MakeChime);
        _chime = AddComponent<AudioSource>();
        _chime.Clip = resources.Load<AudioClip>(ChimePath);
        _chime.Volume = 0.6f;
    }

    protected override void Start()
    {
        _sparks.Play();
        _chime.Play();
    }

    /// <summary>
    /// A time below one frame's delta marks the first frame of a cycle. The IsPlaying test keeps
    /// the chime begun in Start from being restarted on that frame.
    /// </summary>
    protected override void Update()
    {
        // The emitter starts a new cycle (and its burst) every interval; the chime keeps time with it.
        if (_sparks.Time < GameLoop.Current.Time.DeltaTime && !_chime.IsPlaying) _chime.Play();
    }

    /// <summary>Two bell partials that fade out, 0.6 s at 22.05 kHz.</summary>
    private static AudioClip MakeChime()
    {
        const int rate = 22050;
        // 22050 * 0.6 gives 13230 samples.
        var samples = new short[(int)(rate * 0.6f)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            // Rises over the first 2.5 ms, which avoids a click at the start, and decays to about
            // 3% by 0.6 s.
            float envelope = MathF.Exp(-t * 6f) * MathF.Min(1f, t * 400f);
            float wave = MathF.Sin(MathF.Tau * 880f * t) * 0.6f + MathF.Sin(MathF.Tau * 1320f * t) * 0.3f;
            // The partials add up to at most 0.9, so the peak stays within 10800 and fits a short.
            samples[i] = (short)(wave * envelope * 12000f);
        }
        return new AudioClip("showcase_chime", samples, rate);
    }
}
