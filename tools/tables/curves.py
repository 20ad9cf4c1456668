#!/usr/bin/env python3
"""Prints the balance curves that the shipped JSON tables hold, as markdown tables (used for docs/balance.md).

python3 tools/tables/curves.py            all curves
python3 tools/tables/curves.py planes     one section: planes, board, virus, cube, weapons
python3 tools/tables/curves.py --doc      rewrites docs/balance.md from balance_template.md with fresh curves
"""
import json
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import balance as b  # noqa: E402

JSON_DIR = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Skyvane", "Resources", "Json")


def load(name):
    with open(os.path.join(JSON_DIR, name + ".json"), encoding="utf-8") as f:
        return json.load(f)


def unit_value(text):
    letters = "KMBTPEZYS"
    if text and text[-1] in letters:
        return float(text[:-1]) * 10 ** (3 * (letters.index(text[-1]) + 1))
    return float(text)


def short(x):
    return b.unit(x)


def bar(x, lo, hi, width=20):
    """A log-scale bar between lo and hi."""
    if x <= 0:
        return ""
    t = (math.log10(x) - math.log10(lo)) / max(1e-9, math.log10(hi) - math.log10(lo))
    return "#" * max(1, int(round(t * width)))


def table(head, rows):
    out = ["| " + " | ".join(head) + " |", "|" + "|".join("---" for _ in head) + "|"]
    out += ["| " + " | ".join(str(c) for c in r) + " |" for r in rows]
    return "\n".join(out)


def simulate_board(planes, hours=400, seed=1):
    """Active play on the board alone: buy the cheapest way to the best buyable plane, merge every pair,
    take the free box every 30 s; no battles, videos, offline time or buffs. Seconds to reach each plane."""
    rng = random.Random(seed)
    earn = [float(p["Earning"]) for p in planes]
    base = [float(p["GoldCost"]) for p in planes]
    places, locked = 6, 2
    board, gold, price, best, t, reach, box = [1], 1000.0, {}, 1, 0, {1: 0}, 0

    def cost(i):
        return price.get(i, base[i - 1])
    while t < hours * 3600 and best < len(planes):
        t += 1
        gold += sum(earn[p - 1] for p in board)
        row = planes[best - 1]
        if best > 5:
            box += 1
            if box >= 30 and len(board) < places - locked:
                box = 0
                board.append(min(len(planes), row["AutoBagMinLevel"] + (1 if rng.randint(0, 99) > 50 else 0)))
        top = row["GoldMaxLevel"]
        pick, pick_total = 1, None
        for s in range(max(0, best - 9) + 1, top + 1):
            g = planes[s - 1]["GoldDistance"]
            n = 2 ** (top - s)
            total = cost(top) if s == top else (1 - g ** n) / (1 - g) * cost(s)
            if pick_total is None or total < pick_total:
                pick, pick_total = s, total
        while len(board) < places - locked and gold >= cost(pick):
            gold -= cost(pick)
            price[pick] = cost(pick) * planes[pick]["GoldDistance"]
            board.append(pick)
        board.sort()
        if len(board) >= places - locked and all(board[i] != board[i + 1] for i in range(len(board) - 1)):
            if board[0] < best:
                gold += base[board[0]] / 3
                board.pop(0)
        merged = True
        while merged:
            merged = False
            for i in range(len(board) - 1):
                if board[i] == board[i + 1] and board[i] < len(planes):
                    n = board[i] + 1
                    del board[i:i + 2]
                    board.append(n)
                    board.sort()
                    merged = True
                    if n > best:
                        best = n
                        reach[n] = t
                        places = min(12, places + planes[n - 1]["UnLockPlace"])
                        if n in (6, 12):
                            locked = max(0, locked - 1)
                    break
    return reach


def hms(seconds):
    if seconds < 3600:
        return "%d min" % round(seconds / 60)
    return "%.1f h" % (seconds / 3600)


def section_planes():
    planes = load("MergeTarget")
    rows = []
    dps = [p["Atk"] * b.new_speed(p["Speed"]) for p in planes]
    for p, d in zip(planes, dps):
        n = p["ID"]
        if n in (1, 2, 3, 5) or n % 5 == 0:
            e, c = float(p["Earning"]), float(p["GoldCost"])
            rows.append([n, short(e), short(c), "%.0f s" % (c / e), p["Atk"], p["Speed"], short(d),
                         bar(d, dps[0], dps[-1])])
    return "### Planes (MergeTarget)\n\n" + table(
        ["plane", "gold/s", "base price", "price / earning", "Atk", "Speed", "fire power", "fire power (log)"], rows)


def section_board():
    planes = load("MergeTarget")
    reach = simulate_board(planes)
    rows = []
    for n in sorted(reach):
        if n in (2, 5) or n % 5 == 0:
            p = planes[n - 1]
            rows.append([n, hms(reach[n]), p["GoldMaxLevel"], p["AutoBagMinLevel"], p["BattleMinLevel"]])
    return "### Board pacing (simulated active play, board only)\n\n" + table(
        ["plane", "reached after", "best gold buy", "free box plane", "battle box plane"], rows)


def section_virus():
    levels = load("VenomModuleLevel")
    combines = load("VenomModuleBarrierCombine")
    planes = load("MergeTarget")
    rows = []
    previous = None
    for i, lv in enumerate(levels):
        n = i + 1
        if n in (1, 2, 3, 5) or n % 10 == 0 or n % 10 == 1:
            hp = max(unit_value(combines[c - 1]["TotalHp"]) for c in lv["CombineIDs"])
            boss = max(combines[c - 1]["BossHPMul"] for c in lv["CombineIDs"])
            p = b.expected_plane(n)
            row = planes[p - 1]
            fire = b.new_speed(row["Speed"]) * row["Atk"] * 1.02 ** max(0, i - 50)
            behind = planes[max(0, p - 4)]
            fire_behind = b.new_speed(behind["Speed"]) * behind["Atk"] * 1.02 ** max(0, i - 50)
            step = "%+.1f %%" % (100 * (hp / previous - 1)) if previous and lv["Type"] != 2 else ""
            rows.append([n, "boss" if lv["Type"] == 2 else "", short(hp), step, p, "%.0f s" % (hp / fire),
                         "%.0f s" % (hp / fire_behind), "%g" % boss if boss else ""])
        if lv["Type"] != 2:
            previous = max(unit_value(combines[c - 1]["TotalHp"]) for c in lv["CombineIDs"])
    return "### Virus levels (VenomModuleBarrierCombine, VenomModuleLevel)\n\n" + table(
        ["level", "", "virus hit points", "step over the common level before", "expected plane", "fire time", "fire time 3 planes behind", "boss x fire power"],
        rows)


def section_cube():
    levels = load("Level")
    planes = load("MergeTarget")
    rows = []
    for lv in levels:
        n = lv["ID"]
        if n in (1, 5) or n % 10 == 0:
            p = max(1, min(50, int(round((n + 1) / 1.5))))
            row = planes[p - 1]
            rate = row["Atk"] * row["Speed"] * min(1.0, 1 / 1.1 ** (1.5 * p - n))
            cube = 0.5 * lv["Level1Rate"] * rate
            seconds = cube / (row["Speed"] / 0.8 * row["Atk"])
            rows.append([n, lv["Level1Rate"], lv["Level3Rate"], lv["BossID"] or "", p, short(cube), "%.2f s" % seconds])
    return "### Cube levels (Level)\n\n" + table(
        ["level", "first stage rate", "third rate", "boss", "plane at par", "average cube hp", "time to break one"], rows)


def section_weapons():
    weapons = load("Weapon")
    levels = load("WeaponLevel")
    names = ["orb", "fireball", "beam", "rockets", "thunder"]
    rows = []
    for p in (0, 1, 5, 10, 20, 30, 40, 60, 80, 99):
        r = levels[p]
        cells = [p + 1]
        for k in range(5):
            cells.append("%s / %s" % (r["FirePower_%d" % (k + 1)], short(b.weapon_power_cost(k, p))))
        rows.append(cells)
    unlock = ", ".join("%s after level %d" % (names[k], w["UnLockLevel"]) for k, w in enumerate(weapons))
    range_rows = []
    for lv in (0, 9, 19, 29):
        r = levels[lv]
        range_rows.append([lv + 1, r["FireScale_1"], r["FireDistance_2"], r["FireWide_3"], r["FireScale_4"],
                           "%s / %s" % (r["FireScale_5"], r["FireNetScale_5"]), r["FireScaleCost_1"] + "-" + r["FireScaleCost_5"]])
    return ("### Side weapons (Weapon, WeaponLevel)\n\nUnlocks: " + unlock + ".\n\n" + table(
        ["power level"] + ["%s damage / gold" % n for n in names], rows) + "\n\n" + table(
        ["range level", "orb size", "fireball interval (s)", "beam width", "blast size", "thunder size / net",
         "diamonds"], range_rows))


SECTIONS = {"planes": section_planes, "board": section_board, "virus": section_virus, "cube": section_cube,
            "weapons": section_weapons}

def write_doc():
    here = os.path.dirname(os.path.abspath(__file__))
    with open(os.path.join(here, "balance_template.md"), encoding="utf-8") as f:
        text = f.read()
    for name, make in SECTIONS.items():
        text = text.replace("<!-- curves:%s -->" % name, make())
    with open(os.path.join(here, "..", "..", "docs", "balance.md"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


if __name__ == "__main__":
    if sys.argv[1:] == ["--doc"]:
        write_doc()
    else:
        names = sys.argv[1:] or list(SECTIONS)
        print("\n\n".join(SECTIONS[n]() for n in names))
