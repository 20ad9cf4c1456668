/*
 * Measures the engine's per-frame cost on the CPU. Setup fills a seeded loop with sprites under
 * one parent, and each Iterate advances that loop by a sixtieth of a second, then has its render
 * list drawn into a context that discards everything but a quad count. The scene is built once and
 * carries over, so every iteration continues from the positions the last one left.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterSceneStep() => BenchRunner.Register("scene-step-2000-sprites", () => new SceneStepBench());
}

/// <summary>One loop step with 2,000 active objects that move and draw a sprite each (game logic only, no GPU).</summary>
internal sealed class SceneStepBench : IBenchmark
{
    private GameLoop _loop = null!;
    private readonly List<DrawableComponent> _drawList = new();
    private NullDrawContext _context = null!;

    public string Note => "(step + draw-order walk, headless)";

    public void Setup()
    {
        // The loop comes first because the positions below are drawn from its Random; the fixed
        // seed repeats the same layout on every run.
        _loop = new GameLoop(new GameLoopOptions { Seed = 3 });
        var texture = new Texture("dot", 8, 8);
        var sprite = new Sprite("dot", texture);
        var layer = new GameObject("layer");
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject("mover");
            go.Transform.SetParent(layer.Transform, false);
            go.Transform.LocalPosition = new Vector3(_loop.Random.Range(-5f, 5f), _loop.Random.Range(-9f, 9f), 0f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            go.AddComponent<Mover>();
        }
        _context = new NullDrawContext();
    }

    public void Iterate()
    {
        _loop.Step(1f / 60f);
        // The same list is handed in on every pass, so the benchmark itself allocates none per
        // frame.
        _loop.Render.DrawAll(_context, _drawList);
    }

    private sealed class Mover : Component
    {
        private float _phase;

        protected override void Update()
        {
            _phase += Time.DeltaTime;
            // Vector3 is a struct, so p is a copy and the move takes effect only when it is
            // assigned back. With a DeltaTime of 1/60 the first shift is sin(0.0167) * 0.01, about
            // 0.00017 units.
            var p = Transform.LocalPosition;
            p.Y += MathF.Sin(_phase) * 0.01f;
            Transform.LocalPosition = p;
        }
    }

    private sealed class NullDrawContext : IDrawContext
    {
        public ITextMeasurer Text => ApproximateTextMeasurer.Instance;

        public int Quads;

        public void DrawQuad(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
            Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendMode blend = BlendMode.Alpha, bool grey = false) => Quads++;

        public void DrawText(ReadOnlySpan<char> text, float fontSize, Vector2 position, Color color, in Matrix world) { }

        public void DrawMesh(MeshData mesh, in Matrix world, Color tint) { }

        public void PushClip(Skyvane.Engine.Maths.RectF worldRect) { }

        public void PopClip() { }
    }
}
