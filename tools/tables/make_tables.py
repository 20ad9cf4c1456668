#!/usr/bin/env python3
"""Writes the 24 balance tables of src/Skyvane/Resources/Json from the curves in balance.py.

The text table (Language.json) is written by hand and only read here (plane names for MergeTarget).
Run from anywhere: python3 tools/tables/make_tables.py. The layouts are seeded, so a run is repeatable.
"""
import json
import os
import random
import re
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import balance as b  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
JSON_DIR = os.path.join(ROOT, "src", "Skyvane", "Resources", "Json")
TABLES_DIR = os.path.join(ROOT, "src", "Skyvane", "Data", "Tables")

# Rows per built-in wave grid (1..133); a grid of n rows spawns n - 1 progress cubes.
MODULE_ROWS = [
    2, 2, 2, 2, 2, 2, 2, 2, 9, 9, 10, 10, 6, 6, 7, 9, 7, 6, 7, 7, 12, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 6, 16,
    2, 10, 7, 8, 6, 6, 6, 12, 13, 8, 13, 16, 12, 7, 7, 12, 12, 11, 13, 2, 7, 6, 2, 14, 16, 15, 15, 2, 2, 6, 2, 3, 7, 7,
    8, 2, 7, 2, 11, 14, 6, 12, 11, 6, 7, 8, 7, 5, 6, 4, 20, 2, 6, 6, 6, 3, 4, 5, 7, 5, 2, 20, 4, 9, 2, 15, 17, 18, 6,
    6, 13, 19, 16, 14, 21, 15, 14, 17, 16, 12, 6, 2, 18, 16, 12, 26, 13, 17, 19, 19, 22, 14, 12, 2, 2, 15,
]
SUB_LEVELS = 80
ENDLESS_ROWS = 30


def fields(struct):
    """Field names of a record type in declaration order, read from its C# file."""
    text = open(os.path.join(TABLES_DIR, struct + ".cs"), encoding="utf-8").read()
    return re.findall(r"public\s+[\w\[\]?]+\s+(\w+)\s*;", text)


def write(name, struct, rows):
    keys = fields(struct)
    lines = []
    for i, row in enumerate(rows):
        if list(row.keys()) != keys:
            raise SystemExit("%s row %d: keys %s differ from %s" % (name, i, list(row.keys()), keys))
        lines.append("  " + json.dumps(row, ensure_ascii=False, separators=(", ", ": ")))
    with open(os.path.join(JSON_DIR, name + ".json"), "w", encoding="utf-8", newline="\n") as f:
        f.write("[\n" + ",\n".join(lines) + "\n]\n")


def language_en():
    path = os.path.join(JSON_DIR, "Language.json")
    if not os.path.exists(path):
        return {}
    return {row["ID"]: row["En"] for row in json.load(open(path, encoding="utf-8"))}


# --- the board ---------------------------------------------------------------------------

def merge_target():
    en = language_en()
    rows = []
    for n in range(1, b.PLANES + 1):
        e = b.earning(n)
        cycle = b.earning_cycle(n)
        rows.append({
            "ID": n, "Name": en.get(120 + n, "Plane %d" % n), "Level": n,
            "MergeID": n + 1 if n < b.PLANES else -1,
            "PrefabeName": "plane_%d" % n,
            "Earning": b.decimal_text(e), "EarningOld": b.decimal_text(e),
            "EarningDistance": cycle, "EarningDistanceOld": cycle,
            "Atk": b.plane_atk(n), "Speed": b.plane_speed(n),
            "GoldCost": b.decimal_text(b.gold_cost(n)), "GoldDistance": b.GOLD_PRICE_STEP,
            "DiamondCost": b.diamond_cost(n), "DiamondDistance": b.DIAMOND_PRICE_STEP,
            "GoldMaxLevel": b.gold_max_level(n), "VideoMaxLevel": b.video_max_level(n),
            "DiamondMaxLevel": b.diamond_max_level(n),
            "AutoBagMinLevel": b.auto_bag_level(n), "AirDropLevel": b.airdrop_level(n),
            "BattleMinLevel": b.battle_gift_level(n),
            "UnLockPlace": 1 if n in b.PLACE_UNLOCKS else 0,
            "UnLockBuyLevel": b.unlock_buy_level(n),
            "Desc": en.get(70 + n, ""),
        })
    return rows


def merge_gift():
    return [
        {"ID": 0, "WaitTime": 10.0, "PrefabeName": "Gift/gift_common", "ChildID": 0},
        {"ID": 1, "WaitTime": 6.0, "PrefabeName": "Gift/gift_special", "ChildID": 0},
        {"ID": 2, "WaitTime": 6.0, "PrefabeName": "Gift/gift_battle", "ChildID": 0},
        {"ID": 3, "WaitTime": 0.0, "PrefabeName": "Gift/gift_ads", "ChildID": 0},
    ]


# --- cube levels -------------------------------------------------------------------------

def sub_levels():
    rng = random.Random(133)
    rows = []
    for s in range(1, SUB_LEVELS + 1):
        target = int(round(8 + 0.45 * s))
        newest = min(133, 16 + int(1.45 * s))
        longest = 7 if s <= 8 else (13 if s <= 30 else 26)
        pool = [m for m in range(1, newest + 1) if MODULE_ROWS[m - 1] <= longest]
        if s > 1:
            # every sub-level after the first shows one of the newest grids
            fresh = [m for m in pool if m > newest - 12]
        else:
            fresh = []
        chosen, total = [], 0
        if fresh:
            m = rng.choice(fresh)
            chosen.append(m)
            total += MODULE_ROWS[m - 1] - 1
        while total < target:
            m = rng.choice(pool)
            if chosen and m == chosen[-1]:
                continue
            chosen.append(m)
            total += MODULE_ROWS[m - 1] - 1
        if s == 1:
            chosen = [1, 22, 2, 23, 3, 24, 4, 25][: max(4, len(chosen))]
        rows.append({"ID": s, "Levels": chosen})
    return rows


def sub_level_for(level):
    return min(SUB_LEVELS - 2, 1 + int((level - 1) * 0.65))


def levels():
    rows = []
    for n in range(1, b.CUBE_LEVELS + 1):
        s = sub_level_for(n)
        rate = b.cube_level_rate(n)
        boss = n % 5 == 0
        rows.append({
            "ID": n, "Level1": s, "Level2": s + 1, "Level3": s + 2,
            "Level1Rate": rate, "Level2Rate": b.sig(rate * 1.1), "Level3Rate": b.sig(rate * 1.2),
            "BossID": ((n // 5 - 1) % 8) + 1 if boss else 0,
            "BossAndCubeHpRate": b.sig(1.0 + 0.005 * n) if boss else 1.0,
            "Item1Rate": 0.04 if n > 3 else 0.06,
            "Item1ID": [1, 2, 3, 4, 5, 6, 7, 8, 9],
            "Item1Weight": [45, 8, 6, 3, 8, 8, 8, 6, 8],
            "Item2Rate": 1.0,
            "Item2ID": [2, 3, 4, 5, 6, 7, 8, 9],
            "Item2Weight": [15, 10, 10, 15, 15, 15, 5, 15],
        })
    return rows


def cubes():
    def row(i, pic, prefab, hp_type, lo, hi):
        return {"ID": i, "PicName": pic, "PrefabeName": prefab, "HpType": hp_type, "RandomHp": [lo, hi]}

    common = [(0.1, 0.3), (0.2, 0.45), (0.3, 0.7), (0.5, 1.0), (0.8, 1.4), (1.0, 2.0)]
    rows = [row(i + 1, "cube_common_1", "Cube/cube_common", 0, lo, hi) for i, (lo, hi) in enumerate(common)]
    rows += [
        row(7, "cube_bomb_all", "Cube/cube_bomb_all", 1, 0.3, 0.8),
        row(8, "cube_bomb_row", "Cube/cube_bomb_row", 1, 0.3, 0.7),
        row(9, "cube_item", "Cube/cube_item", 1, 0.4, 0.9),
        row(10, "cube_bomb_column", "Cube/cube_bomb_column", 1, 0.3, 0.7),
        row(11, "cube_common_4", "Cube/cube_common_hard", 1, 1.0, 1.8),
        row(12, "cube_move", "Cube/cube_move", 2, 1, 1),
        row(13, "cube_fixed", "Cube/cube_fixed", 2, 1, 1),
        row(14, "cube_missile", "Cube/cube_missile", 2, 1, 1),
        row(15, "cube_missile_move", "Cube/cube_missile_move", 2, 1, 1),
        row(16, "cube_empty", "Cube/cube_empty", 2, 1, 1),
        row(17, "cube_border", "Cube/cube_border", 2, 1, 1),
        row(18, "cube_common_1", "Cube/cube_common_soft", 1, 0.1, 0.35),
        row(19, "cube_item_gold", "Cube/cube_item_gold", 2, 1, 1),
        row(20, "cube_item_diamond", "Cube/cube_item_diamond", 2, 1, 1),
        row(21, "cube_item_double_atk", "Cube/cube_item_double_atk", 2, 1, 1),
        row(22, "cube_item_magnet", "Cube/cube_item_magnet", 2, 1, 1),
        row(23, "cube_item_shield", "Cube/cube_item_shield", 2, 1, 1),
        row(24, "cube_item_super", "Cube/cube_item_super", 2, 1, 1),
    ]
    return rows


def items():
    entries = [
        (1, "GameItem/item_gold", 0.0), (2, "GameItem/item_goldx5", 0.0), (3, "GameItem/item_diamond", 0.0),
        (4, "GameItem/item_plane", 0.0), (5, "GameItem/item_double_atk", 8.0),
        (6, "GameItem/item_double_magnet", 10.0), (7, "GameItem/item_shield", 8.0),
        (8, "GameItem/item_super_rush", 5.0), (9, "GameItem/item_double_gold", 10.0), (10, "GameItem/item_time", 0.0),
    ]
    return [{"ID": i, "PrefabName": p, "Time": t} for i, p, t in entries]


def gold_level():
    return [{
        "ID": 1, "RandomLevel1": [1, 12], "RandomLevel2": [6, 40], "Level1Rate": 0.5, "Level2Rate": 0.8,
        "RandomGold": [1, 2], "ItemRate": 1.0, "ItemID": [1, 2, 9, 10], "ItemWeight": [30, 30, 15, 25],
    }]


def boss_config():
    behaviours = [[1, 2], [1, 3], [1, 2, 4, 3], [4, 5, 1], [1, 5, 4, 3], [6, 2, 1, 3], [1, 3, 6, 5], [6, 5, 4, 3]]
    rows = []
    for i, skills in enumerate(behaviours):
        look = i % 4 + 1
        rows.append({
            "ID": i + 1, "BossBehavior": skills, "BossPrefabName": "Cube/cube_boss_%d" % look,
            "BossHpRate": b.sig(22 + 3 * i), "BossPicName": "cube_boss_%d" % look,
        })
    return rows


def boss_skills():
    def skill(i, kind, duration=0.0, move=0.0, cube_delay=0.0, cube_row=0, cube_nums=0, cube_hp=0.0,
              cube_speed=0.0, sprint_delay=0.0, sprint_speed=0.0):
        return {"ID": i, "SkillType": kind, "SkillDuration": duration, "MoveSpeed": move, "CubeDelay": cube_delay,
                "CubeRow": cube_row, "CubeNums": cube_nums, "CubeHpRate": cube_hp, "CubeSpeed": cube_speed,
                "SprintDelay": sprint_delay, "SprintSpeed": sprint_speed}
    return [
        skill(1, 1, duration=4.0, move=2.0),
        skill(2, 2, cube_delay=1.5, cube_row=1, cube_nums=3, cube_hp=0.8, cube_speed=3.0),
        skill(3, 3, sprint_delay=1.5, sprint_speed=10.0),
        skill(4, 1, duration=3.0, move=3.5),
        skill(5, 2, cube_delay=1.2, cube_row=2, cube_nums=7, cube_hp=0.9, cube_speed=3.5),
        skill(6, 3, sprint_delay=1.0, sprint_speed=14.0),
    ]


def endless_levels():
    rows = []
    for i in range(ENDLESS_ROWS):
        lo = min(SUB_LEVELS - 20, 1 + 2 * i)
        hi = min(SUB_LEVELS, 10 + 2 * i)
        last = i == ENDLESS_ROWS - 1
        rows.append({
            "ID": i + 1, "RandomLevel": [lo, -1 if last else hi], "HpRate": b.sig(0.5 + 0.8 * i / (ENDLESS_ROWS - 1)),
            "ItemRate1": 0.05, "ItemIDs1": [1, 2, 3, 4, 5, 6, 7, 8, 9],
            "ItemWeight1": [40, 10, 6, 3, 9, 9, 9, 5, 9],
            "ItemRate2": 1.0, "ItemIDs2": [2, 3, 5, 6, 7, 8, 9], "ItemWeight2": [15, 10, 15, 15, 20, 10, 15],
        })
    return rows


def endless_best():
    return [{"Rate": r, "Distance": float(d)} for r, d in [
        (5, 50), (10, 100), (20, 200), (35, 400), (50, 700), (65, 1200), (80, 2000), (90, 3500), (95, 6000),
        (99, 1e9)]]


# --- features ----------------------------------------------------------------------------

def vip():
    videos = [0, 3, 5, 8, 10, 15, 20, 25, 30, 40, 50]
    offline = [60, 90, 120, 150, 180, 240, 300, 360, 420, 450, 480]
    return [{"ID": lv + 1, "level": lv, "video": videos[lv], "earing": 5 * lv, "offline": offline[lv],
             "diamond": 0 if lv == 0 else 10 + 10 * lv, "place": 0} for lv in range(11)]


def scenes():
    return [
        {"ID": 1, "Name": "scene_bg_default", "Cost": 0.0, "Type": 1, "EffectType": 0, "Content": "scene_bg_default1",
         "EffectValue": 0.0, "PicName": "scene_place_1", "RecName": "scene_place_rec_1"},
        {"ID": 2, "Name": "scene_bg_star", "Cost": 200.0, "Type": 1, "EffectType": 1, "Content": "scene_buff_plane",
         "EffectValue": 20.0, "PicName": "scene_place_2", "RecName": "scene_place_rec_2"},
        {"ID": 3, "Name": "scene_bg_Ocean", "Cost": 300.0, "Type": 1, "EffectType": 2,
         "Content": "scene_buff_plane_price", "EffectValue": 15.0, "PicName": "scene_place_3",
         "RecName": "scene_place_rec_3"},
        {"ID": 4, "Name": "scene_bg_default", "Cost": 0.0, "Type": 2, "EffectType": 0, "Content": "scene_bg_default1",
         "EffectValue": 0.0, "PicName": "scene_battle_1", "RecName": "scene_battle_rec_1"},
        {"ID": 5, "Name": "scene_bg_Island", "Cost": 200.0, "Type": 2, "EffectType": 3, "Content": "scene_buff_gold",
         "EffectValue": 30.0, "PicName": "scene_battle_2", "RecName": "scene_battle_rec_2"},
        {"ID": 6, "Name": "scene_bg_Plain", "Cost": 300.0, "Type": 2, "EffectType": 4, "Content": "scene_buff_item",
         "EffectValue": 25.0, "PicName": "scene_battle_3", "RecName": "scene_battle_rec_3"},
    ]


def luck_draw():
    return [
        {"ID": 1, "Name": "luckdraw_planeNew", "Weight": 20, "TypeId": 5, "ValueNum": 2.0, "PicName": "airdrop_3"},
        {"ID": 2, "Name": "luckdraw_diamond10", "Weight": 25, "TypeId": 1, "ValueNum": 10.0,
         "PicName": "luckdraw_zuanshi_icon"},
        {"ID": 3, "Name": "luckdraw_earningspeedNew", "Weight": 20, "TypeId": 3, "ValueNum": 120.0,
         "PicName": "luckdraw_shouyi_icon"},
        {"ID": 4, "Name": "luckdraw_planeNew", "Weight": 10, "TypeId": 5, "ValueNum": 4.0, "PicName": "airdrop_3"},
        {"ID": 5, "Name": "luckdraw_diamond60", "Weight": 5, "TypeId": 1, "ValueNum": 60.0,
         "PicName": "luckdraw_zuanshi_icon"},
        {"ID": 6, "Name": "luckdraw_earningspeedNew", "Weight": 20, "TypeId": 3, "ValueNum": 300.0,
         "PicName": "luckdraw_shouyi_icon"},
    ]


def daily_tasks():
    entries = [("DailyLogin", 1, "10"), ("Revive_3", 3, "10"), ("CoinReward_3", 3, "10"), ("UpGrade_5", 5, "10"),
            ("GetItem_20", 20, "10"), ("PassLevel_5", 5, "15"), ("Destroy_1000", 1000, "15"), ("FinishTask_5", 5, "30")]
    return [{"ID": i + 1, "Name": n, "Count": c, "ValueNum": v} for i, (n, c, v) in enumerate(entries)]


# --- the virus mode ----------------------------------------------------------------------

# Families of five rows (divide counts 1..5), in table order; the splasher family must sit on rows 26..30
# (its split makes a third virus) and the spawner family on 16..20 (spawners release row 16).
FAMILIES = [0, 1, 2, 3, 4, 6, 5, 7, 8, 9, 10]
# Virus kind -> first virus level number that shows it.
INTRO = {0: 1, 7: 6, 9: 10, 1: 14, 6: 18, 4: 22, 2: 26, 3: 30, 5: 35, 8: 40, 10: 45}
BASE_SPEED = {0: 2.0, 1: 1.8, 2: 1.8, 3: 1.6, 4: 2.0, 5: 1.8, 6: 1.9, 7: 2.1, 8: 2.0, 9: 1.5, 10: 1.8}


def venom_row(kind, d):
    return 5 * FAMILIES.index(kind) + d


def venoms():
    rows = []
    for kind in FAMILIES:
        for d in range(1, 6):
            speed = b.sig(BASE_SPEED[kind] * (1.2 - 0.06 * d))
            rows.append({
                "Type": kind, "MoveSpeed": speed, "MoveSpeedOld": speed, "RotateSpeed": 30.0, "DivideCount": d,
                "DivideID": venom_row(kind, d - 1) if d > 1 else 0, "Scale": float(d), "ShowValue": 2 ** (d - 1),
                "HitEffect": 0.1, "BombScale": b.sig(0.6 + 0.3 * d), "Shake": b.sig(0.05 * d),
            })
    return rows


def divide_range(level):
    if level < 4:
        return 1, 2
    if level < 11:
        return 2, 3
    if level < 30:
        return 2, 4
    return 3, 4


# Once every kind has arrived, the kind that opens a level (and leads its mix) takes turns in order of arrival,
# so the last kind to arrive does not lead every later level.
ALL_ARRIVED = max(INTRO.values()) + 5
FEATURED = sorted((k for k in INTRO if k != 0), key=lambda k: INTRO[k])


def featured_kind(level, kinds):
    if level < ALL_ARRIVED:
        return max(kinds, key=lambda k: INTRO[k])
    return FEATURED[(level - ALL_ARRIVED) % len(FEATURED)]


# A boss level's rounds 1 and 2 are empty; round 3's rate (against 1 and 1) sets the viruses that come with the
# boss, by boss (1 thrown hand, 2 speed-up, 3 add-big, 4 missile, 5 shield): set with the balance bot (with the crowd
# held to three divides, below), less beside the thrown hand and the shield, which keep the plane busy or its fire
# held back.
BOSS_ROUND3 = {1: 0.64, 2: 1.12, 3: 0.74, 4: 1.0, 5: 0.68}


def boss_round3(level, boss_kind):
    """Round 3's rate on a boss level: by boss, growing by 60 % from level 60 to 160, where the planes a player may
    own lie closer together in fire power and a smaller crowd no longer tells them apart. Beside the shield it stays
    level: while the shield is up the crowd builds up anyway."""
    if level == 10:
        return BOSS_ROUND3_FIRST
    grow = 0 if boss_kind == 5 else min(max(0, level - 60), 100) * 0.006
    return b.sig(BOSS_ROUND3[boss_kind] * (1 + grow))


# The largest viruses (divide count 4, 2.3 units in radius) are left out beside a boss: two of them at the plane's
# height fill the field and pin the plane against a wall whatever its gun, while a crowd of smaller ones tells the
# expected plane from one three below by how long the gun takes to clear it.
BOSS_CROWD_DIVIDE = 3

# The first boss level meets planes 2 and 1 only.
BOSS_ROUND3_FIRST = 10.0


def combine_for(level, rng, boss_kind):
    lo, hi = divide_range(level)
    # Beside a boss no virus divides more than three times (drawn as on a common level, then held to that).
    top = BOSS_CROWD_DIVIDE if boss_kind > 0 else hi

    def divide():
        return min(rng.randint(lo, hi), top)
    kinds = [k for k, start in INTRO.items() if start <= level]
    newest = featured_kind(level, kinds)
    others = [k for k in kinds if k not in (0, newest)]
    rng.shuffle(others)
    ids = [venom_row(0, lo), venom_row(0, min(hi, top)), venom_row(newest, divide())]
    weights = [0, 30, 25 if newest != 0 else 30]
    for k in others[:3]:
        ids.append(venom_row(k, divide()))
        weights.append(rng.choice([10, 15, 20]))
    total = b.virus_total_hp(level)
    boss = boss_kind > 0
    return {
        "BallID": [], "Rounds": [], "HitCont": [], "Dir": [], "CoinNum": 3 + level // 20,
        "VenomIDs": ids, "VenomWeights": weights, "VenomIDsOld": list(ids), "VenomWeightsOld": list(weights),
        "TotalHp": b.unit(total), "TotalHpNew": float(b.sig(total)), "BossID": boss_kind,
        "BossHPMul": b.virus_boss_mul(level) if boss else 0.0, "HPRate1": 1.0,
        "RoundRate": [1.0, 1.0, boss_round3(level, boss_kind)] if boss else [1.0, 2.0, 3.0],
    }


def virus_levels():
    rng = random.Random(5)
    combines, levels_ = [], []
    for level in range(1, b.VIRUS_LEVELS + 1):
        boss_level = level % 5 == 0
        ids = []
        for _ in range(1 if boss_level else 2):
            boss_kind = (level // 5 - 1) % 5 + 1 if boss_level else 0
            combines.append(combine_for(level, rng, boss_kind))
            ids.append(len(combines))
        n = b.expected_plane(level)
        levels_.append({
            "Type": 2 if boss_level else 0, "CombineIDs": ids, "InitPos": [0.8, 1.6, 2.4, 3.2],
            "BgID": (level - 1) // 5 % 6 + 1, "ShowBound": 0 if level < 5 else (2 if level < 20 else 4),
            "RedVaule": b.unit(2.7 * b.virus_dps(n, level - 1)),
            "ItemsDropNum1": 0 if level < 3 else 1, "ItemsDropNum2": 1 if level < 30 else 2,
            "ItemsDropNum3": 1 if level < 3 else 2,
            "ItemsDropWeight": [20, 25, 20, 15, 0, 0, 0, 20],
        })
    return combines, levels_


def venom_bosses():
    entries = [(1, "boss_selfSpeed", [1, 2, 7, 2]), (2, "boss_speedUp", [1, 3]), (3, "boss_addBig", [1, 4, 7, 4]),
            (4, "boss_missile", [1, 5, 7, 5]), (5, "boss_shield", [1, 6])]
    return [{"ID": t, "BossType": t, "BossBehavior": skills, "BossPrefabName": "VenomBoss/" + name,
             "BossPicName": name, "BossHpRate": 1.0} for t, name, skills in entries]


def venom_boss_skills():
    base = {"SkillDuration": 0.0, "MoveSpeed": 0.0, "SprintDelay": 0.0, "SprintSpeed": 0.0, "SpeedDelayTime": 0.0,
            "SpeedUp": 0.0, "SpeedContinuous": 0.0, "BigDelay": 0.0, "BigScale": 0.0, "BigContinuous": 0.0,
            "MissileDelay": 0.0, "MissileSpeed": 0.0, "ShieldDelay": 0.0, "ShieldContinuous": 0.0}

    def skill(i, kind, **values):
        row = {"ID": i, "SkillType": kind}
        row.update(base)
        row.update(values)
        return row
    return [
        skill(1, 1, SkillDuration=4.0, MoveSpeed=1.5),
        skill(2, 2, SkillDuration=4.0, SprintDelay=1.0, SprintSpeed=10.0),
        skill(3, 3, SkillDuration=4.0, SpeedDelayTime=1.0, SpeedUp=1.5, SpeedContinuous=4.0),
        skill(4, 4, SkillDuration=4.0, BigDelay=1.0, BigScale=1.5, BigContinuous=4.0),
        skill(5, 5, SkillDuration=3.0, MissileDelay=1.0, MissileSpeed=12.0),
        skill(6, 6, SkillDuration=4.0, ShieldDelay=1.0, ShieldContinuous=3.0),
        skill(7, 1, SkillDuration=3.0, MoveSpeed=2.5),
    ]


def maps():
    rows = []
    for kind in range(11):
        start = INTRO[kind]
        scale = 1.0 if kind == 0 else max(0.25, 1.0 - start / 60.0)
        kills = [int(b.sig(k * scale, 2)) for k in (30, 150, 500, 1500, 4000)]
        rows.append({"Type": kind, "KillCount": kills, "DiamondCount": [5, 10, 20, 30, 50]})
    return rows


# --- side weapons ------------------------------------------------------------------------

def weapons():
    images = ["fupao_1", "fupao_2", "fupao_3", "fupao_4", "fupao_5"]
    speeds = [8.0, 10.0, 0.0, 6.0, 3.0]
    return [{"ID": str(k), "TitleName": [254 + k, 259 + k], "ImageName": images[k], "UnLockLevel": b.WEAPON_UNLOCK[k],
             "FireDistance": b.WEAPON_INTERVAL[k], "FireDistanceOffset": 1, "BulletSpeed": speeds[k],
             "LevelMax": [b.RANGE_LEVELS, b.POWER_LEVELS]} for k in range(5)]


def weapon_levels():
    rows = []
    for p in range(b.POWER_LEVELS):
        r = min(p, b.RANGE_LEVELS - 1)
        f = r / (b.RANGE_LEVELS - 1)

        def cost(k):
            return b.unit(b.weapon_range_cost(k, r))

        def power(k):
            return b.unit(b.weapon_power(k, p))

        def power_cost(k):
            return b.unit(b.weapon_power_cost(k, p))
        rows.append({
            "FireScale_1": b.sig(1.0 + 1.0 * f), "FireScaleCost_1": cost(0), "FirePower_1": power(0),
            "FirePowerCost_1": power_cost(0),
            "FireDistance_2": b.sig(0.8 - 0.45 * f), "FireDistanceCost_2": cost(1), "FirePower_2": power(1),
            "FirePowerCost_2": power_cost(1),
            "FireWide_3": b.sig(0.8 + 1.2 * f), "FireWideCost_3": cost(2), "FirePower_3": power(2),
            "FirePowerCost_3": power_cost(2),
            "FireScale_4": b.sig(1.0 + 1.2 * f), "FireScaleCost_4": cost(3), "FirePower_4": power(3),
            "FirePowerCost_4": power_cost(3),
            "FireScale_5": b.sig(1.0 + 0.8 * f), "FireNetScale_5": b.sig(1.0 + 1.5 * f), "FireScaleCost_5": cost(4),
            "FirePower_5": power(4), "FirePowerCost_5": power_cost(4),
        })
    return rows


def weapon_params():
    return [{"Count": 1.0, "Power": 1.0, "FireScale_1": 1.0, "FirePower_1": 1.0, "FireDistance_2": 1.0,
             "FirePower_2": 1.0, "FireWide_3": 1.0, "FirePower_3": 1.0, "FireScale_4": 1.0, "FirePower_4": 1.0,
             "FireScale_5": 1.0, "FireNetScale_5": 1.0, "FirePower_5": 1.0}]


def main():
    combines, venom_levels = virus_levels()
    write("MergeTarget", "MergeTargetStruct", merge_target())
    write("MergeGift", "MergeGiftStruct", merge_gift())
    write("Level", "LevelStruct", levels())
    write("SubLevel", "SubLevelStruct", sub_levels())
    write("Cube", "CubeStruct", cubes())
    write("Item", "ItemStruct", items())
    write("GoldLevel", "GoldLevelStruct", gold_level())
    write("BossConfig", "BossConfigStruct", boss_config())
    write("BossSkillConfig", "BossSkillConfigStruct", boss_skills())
    write("Vip", "VipStruct", vip())
    write("Scene", "SceneStruct", scenes())
    write("EndlessLevel", "EndlessLevelStruct", endless_levels())
    write("EndlessBestDistance", "EndlessBestDistanceStruct", endless_best())
    write("LuckDraw", "LuckDrawStruct", luck_draw())
    write("Venom", "VenomStruct", venoms())
    write("VenomModuleBarrierCombine", "VenomModuleBarrierCombineStruct", combines)
    write("VenomModuleLevel", "VenomModuleLevelStruct", venom_levels)
    write("VenomBossConfig", "VenomBossConfigStruct", venom_bosses())
    write("VenomBossSkillConfig", "VenomBossSkillConfigStruct", venom_boss_skills())
    write("Weapon", "WeaponStruct", weapons())
    write("WeaponLevel", "WeaponLevelStruct", weapon_levels())
    write("WeaponParamRate", "WeaponParamRateStruct", weapon_params())
    write("DailyTask", "DailyTaskStruct", daily_tasks())
    write("Map", "MapStruct", maps())


if __name__ == "__main__":
    main()
