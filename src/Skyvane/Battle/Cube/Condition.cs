using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Cube;

/// <summary>Constants of the cube battles; positions are in the local coordinates of the battle layer.</summary>
public static class Condition
{
    /// <summary>Fall speed of a normal level by stage 0, 1 and 2.</summary>
    public static readonly float[] CUBE_MOVE_SPEEDS = { 3f, 4f, 5f };
    public const float CUBE_MOVE_SPEED_GOLD_LEVEL = 5.0f;
    public const float ENDLESS_LEVEL_CUBE_MOVE = 3.0f;
    public const float CUBE_MOVE_SPEEDS_WITH_ENDLESS = 0.05f;
    public const float CUBE_MOVE_SPEEDS_MAX_WITH_ENDLESS = 4.5f;
    public const int SUPER_ITEM_SPEED = 30;
    public const float MAGNET_VELOCITY = 800.0f;

    /// <summary>Where free pooled bullets and pickups are parked.</summary>
    public static readonly Vector2 GAME_ITEM_HIDE_POS = new(5000f, 5000f);

    public static readonly Color COLOR_WHITE_ALPHA_05 = new(1f, 1f, 1f, 0.5f);

    /// <summary>Where the player's plane enters; set at start-up.</summary>
    public static Vector3 planeInitPos;

    /// <summary>Left margin of lane 0.</summary>
    public const float cubePosXOffset = 0.075f;
    public const int UNLOCK_FREE_BAG = 6;
    public const int SCENE_DEFAULT_MERGE_ID = 1;
    public const int SCENE_DEFAULT_BATTLE_ID = 4;
    public const int GOLD_LEVEL_FREE_COUNT = 2;
    /// <summary>Seconds per free gold-level entry.</summary>
    public const int GOLD_LEVEL_REFRESH_TIME = 21600;
    public const int GOLD_LEVEL_TIME = 60;
    public const int GOLD_LEVEL_LOCK = 20;
    public const int ENDLESS_LEVEL_FREE_COUNT = 2;
    public const int ENDLESS_LEVEL_LOCK = 30;
    public const float ENDLESS_MIN_DISTANCE = 100.0f;
    public const int LUCK_DRAW_FREE_COUNT = 3;
    public const int LUCK_DRAW_TIME = 300;
    public const float LEVEL_FAIL_PROGRESS = 0.6f;

    /// <summary>Puts the start-up value back (tests).</summary>
    internal static void ResetDefaults() => planeInitPos = Vector3.Zero;
}
