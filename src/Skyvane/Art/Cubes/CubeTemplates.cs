using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using TextMesh = Skyvane.Battle.Virus.TextMesh;

namespace Skyvane.Art.Cubes;

/// <summary>
/// The templates of every cube kind under "Cube/...", and the atlas of their faces. A cube is its component on the
/// root, a trigger box a little smaller than its face (so neighbours in a row do not both touch a bullet between
/// them), the face, the hidden hit flash and the number.
/// </summary>
public static class CubeTemplates
{
    // Over the battle backdrop (a canvas at 20), under the bullets (77) and the plane.
    public const int FaceOrder = GameGlobalData.LAYER_SPRITE_75 - 3;
    public const int FlashOrder = GameGlobalData.LAYER_SPRITE_75 - 2;
    public const int NumberOrder = GameGlobalData.LAYER_SPRITE_75 - 1;

    /// <summary>Scale of the number row by its length, larger than on a virus: a face is a whole lane wide.</summary>
    public static readonly float[] NumberSizes = { 0.85f, 0.7f, 0.52f, 0.42f, 0.34f };

    private const float HitBox = 0.92f;

    /// <summary>The hard and soft kinds, which wear their own face and play as numbered cubes of their row.</summary>
    public static readonly (string Path, string Face)[] OwnFaceKinds =
    {
        ("Cube/cube_common_hard", CubeArt.Hard), ("Cube/cube_common_soft", CubeArt.Soft),
    };

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(CubeEffects.SPRITE_GAME, static () => CubeArt.SpriteGame);
        resources.Register("Cube/cube_common", new Template("cube_common", static root => BuildCommon(root, CommonCube.FaceNames[0], keepFace: false)));
        foreach (var (path, face) in OwnFaceKinds)
            resources.Register(path, new Template(Path.GetFileName(path), root => BuildCommon(root, face, keepFace: true)));
        resources.Register(GoldLevelHelp.GOLD_CUBE_PATH, new Template("cube_common_6", static root =>
        {
            BuildCommon(root, CubeArt.Gold, keepFace: true);
            root.GetComponent<CommonCube>()!.type = CommonCubeType.Gold;
        }));
        BombItemCubeTemplates.Register(resources);
        resources.Register("Cube/cube_move", new Template("cube_move", BuildMove));
        resources.Register("Cube/cube_fixed", new Template("cube_fixed", BuildFixed));
        resources.Register("Cube/cube_missile", new Template("cube_missile", static root => BuildMissile(root, MissileType.Fixed)));
        resources.Register("Cube/cube_missile_move", new Template("cube_missile_move", static root => BuildMissile(root, MissileType.Move)));
        resources.Register("Cube/cube_empty", new Template("cube_empty", static root => BuildMarker<EmptyCube>(root, CubeArt.Blank, collider: false)));
        resources.Register("Cube/cube_border", new Template("cube_border", static root => BuildMarker<BorderCube>(root, CubeArt.Blank, collider: true)));
        resources.Register(CommonLevelHelp.PROGRESS_PATH, new Template("cube_progress", static root => BuildMarker<ProgressCube>(root, CubeArt.Blank, collider: false)));
        resources.Register(CommonLevelHelp.END_PATH, new Template("cube_end", static root => BuildMarker<EndCube>(root, CubeArt.End, collider: true)));
    }

    /// <summary>A numbered cube: face, flash and number; with <paramref name="keepFace"/> its face never steps.</summary>
    public static void BuildCommon(GameObject root, string face, bool keepFace)
    {
        var renderer = Sprite(root.Transform, "face", CubeArt.Get(face), FaceOrder, 0f);
        var flash = Sprite(root.Transform, "hitLight", CubeArt.Get(CubeArt.Flash), FlashOrder, -0.001f);
        flash.GameObject.SetActive(false);
        var number = Number(root.Transform);
        Box(root, renderer.Sprite!.Bounds);
        var cube = root.AddComponent<CommonCube>();
        cube.sprRenderer = renderer;
        cube.sprHitLight = flash;
        cube.txtMeshPro = number;
        cube.keepFace = keepFace;
        cube.type = CommonCubeType.Common;
    }

    /// <summary>The hit-point number: characters of the shared digit atlas, centred on the face.</summary>
    public static TextMesh Number(Transform parent)
    {
        var text = Child(parent, "txtNumber");
        text.LocalPosition = new Vector3(0f, 0f, -0.002f);
        var holder = Child(text, "Chars");
        var template = Sprite(text, "Char", null, NumberOrder, 0f);
        template.GameObject.SetActive(false);
        var number = text.GameObject.AddComponent<TextMesh>();
        number.atlas = ResourceLoader.Load<SpriteAtlas>(ResourcePath.VENOM_NUMBER_ATLAS);
        number.target = template;
        number.parent = holder;
        number.sizeFloats = (float[])NumberSizes.Clone();
        return number;
    }

    private static void BuildMove(GameObject root)
    {
        var renderer = Sprite(root.Transform, "face", CubeArt.Get(CubeArt.Move), FaceOrder, 0f);
        var arrow = Sprite(root.Transform, "arrow", CubeArt.Get(CubeArt.MoveArrow), FlashOrder, -0.001f);
        Box(root, renderer.Sprite!.Bounds);
        var cube = root.AddComponent<MoveCube>();
        cube.sprRenderer = renderer;
        cube.tranArrow = arrow.Transform;
        cube.dir = MoveCubeDir.Random;
    }

    // Two grey faces side by side, the root at their middle.
    private static void BuildFixed(GameObject root)
    {
        var face = CubeArt.Get(CubeArt.Fixed);
        float w = face.Bounds.X;
        var left = Sprite(root.Transform, "left", face, FaceOrder, 0f);
        left.Transform.LocalPosition = new Vector3(-w * 0.5f, 0f, 0f);
        var right = Sprite(root.Transform, "right", face, FaceOrder, 0f);
        right.Transform.LocalPosition = new Vector3(w * 0.5f, 0f, 0f);
        Box(root, new Vector2(2f * w, face.Bounds.Y));
        root.AddComponent<FixedCube>().sprRenderers = new[] { left, right };
    }

    private static void BuildMissile(GameObject root, MissileType type)
    {
        var bay = Sprite(root.Transform, "face", CubeArt.Get(CubeArt.MissileBay), FaceOrder, 0f);
        var missile = Sprite(root.Transform, "missile", CubeArt.Get(CubeArt.Missile), FlashOrder, -0.001f);
        missile.GameObject.SetActive(false);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.7f, 1.7f);
        box.IsTrigger = true;
        var cube = root.AddComponent<MissileCube>();
        cube.type = type;
        cube.sprRenderer = bay;
        cube.sprMissile = missile;
        cube.waitTime = 1.2f;
        cube.moveSpeed = 24f;
    }

    private static void BuildMarker<T>(GameObject root, string face, bool collider) where T : MarkerCube, new()
    {
        var renderer = Sprite(root.Transform, "face", CubeArt.Get(face), FaceOrder, 0f);
        if (collider) Box(root, renderer.Sprite!.Bounds);
        root.AddComponent<T>().sprRenderer = renderer;
    }

    internal static void Box(GameObject root, Vector2 size)
    {
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = size * HitBox;
        box.IsTrigger = true;
    }

    internal static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }

    internal static SpriteRenderer Sprite(Transform parent, string name, Sprite? sprite, int order, float z)
    {
        var tran = Child(parent, name);
        tran.LocalPosition = new Vector3(0f, 0f, z);
        var renderer = tran.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
