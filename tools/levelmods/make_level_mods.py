#!/usr/bin/env python3
"""Writes src/Skyvane/Battle/Cube/LevelModConfig.cs: the 133 built-in wave modules of the cube mode.

Five modules are fixed by hand (1, 2, 9, 69, 88); the rest are laid out here from a small library of
formations with one seeded random source, so running this again gives the same file:

    python3 tools/levelmods/make_level_mods.py

Cells: -1 empty; 1-6 numbered cubes (weak to strong), 11 hard, 18 soft; 7, 8, 10 bombs (all, row, column);
9 and 19-24 gift cubes; 12 moving cube (slides across the lanes), 13 fixed block (two lanes wide: lane 0 covers
lanes 0-1, lane 1 covers lanes 2-3), 14 missile, 15 following missile, 16 empty placeholder; 17 is the border
cube of the marker row, which closes every module and appears nowhere else.
"""
import os
import random

SEED = 20261231
LANES = 5
E = -1

ROWS = [2, 2, 2, 2, 2, 2, 2, 2, 9, 9, 10, 10, 6, 6,
        7, 9, 7, 6, 7, 7, 12, 2, 2, 2, 2, 2, 2, 2,
        2, 2, 2, 2, 2, 2, 2, 6, 16, 2, 10, 7, 8, 6,
        6, 6, 12, 13, 8, 13, 16, 12, 7, 7, 12, 12, 11, 13,
        2, 7, 6, 2, 14, 16, 15, 15, 2, 2, 6, 2, 3, 7,
        7, 8, 2, 7, 2, 11, 14, 6, 12, 11, 6, 7, 8, 7,
        5, 6, 4, 20, 2, 6, 6, 6, 3, 4, 5, 7, 5, 2,
        20, 4, 9, 2, 15, 17, 18, 6, 6, 13, 19, 16, 14, 21,
        15, 14, 17, 16, 12, 6, 2, 18, 16, 12, 26, 13, 17, 19,
        19, 22, 14, 12, 2, 2, 15]
assert len(ROWS) == 133 and sum(ROWS) == 1109

MARKER = [E, E, 17, E, E]
LANES_SET = set(range(LANES))


def g(text):
    """A row from its text: '.' empty, numbers separated by spaces."""
    return [E if t == '.' else int(t) for t in text.split()]


FIXED = {
    1: ["1 1 1 1 1"],
    2: ["18 18 18 18 18"],
    69: ["2 11 2 11 2", ". . 10 . ."],
    9: ["11 11 2 2 2", ". . . . .", ". . . . .", "2 11 11 11 2", ". . . . .", ". . . . .", "2 2 2 11 11", ". . . . ."],
    88: ["21 . . . 21", ". . . . .", ". . . . .", ". . . . .", ". . 3 3 .", ". 3 3 . .", "3 3 . . .", ". 3 3 . .",
         ". . 4 4 .", ". . . 4 4", ". . 4 4 .", ". . 4 . .", ". 4 4 4 .", ". 4 4 4 .", "4 4 4 4 4", "5 5 5 5 5",
         "5 5 9 5 5", "5 5 5 5 5", "5 5 5 5 5"],
}

GIFTS = [9, 19, 20, 21, 22, 23, 24]
BOMBS = [7, 8, 10]


class Maker:
    def __init__(self, mod_id, rng):
        self.id = mod_id
        self.rng = rng
        # 0 for the first modules, 1 for the last: numbered cubes grow stronger, obstacles more frequent.
        self.level = (mod_id - 1) / 132.0

    def num(self):
        """A numbered cube of this module's strength, now and then a hard or a soft one."""
        r = self.rng
        base = 1 + int(self.level * 5.0 + r.random() * 1.6 - 0.3)
        base = max(1, min(6, base))
        roll = r.random()
        if self.id > 8 and roll < 0.08 + 0.12 * self.level:
            return 11
        if roll < 0.14 + 0.1 * self.level and self.level < 0.6:
            return 18
        return base

    def wall(self, gaps=0, gift=False, bomb=False):
        row = [self.num() for _ in range(LANES)]
        for lane in self.rng.sample(range(LANES), gaps):
            row[lane] = E
        filled = [i for i in range(LANES) if row[i] != E]
        if gift and filled:
            row[self.rng.choice(filled)] = self.rng.choice(GIFTS)
        if bomb and filled:
            row[self.rng.choice(filled)] = self.rng.choice(BOMBS)
        return row

    def empty(self):
        return [E] * LANES

    # Formations: each returns a list of rows (first row enters first).

    def f_wall(self, n):
        rows = []
        for i in range(n):
            rows.append(self.wall(gaps=self.rng.choice([0, 0, 1]), gift=self.rng.random() < 0.2,
                                  bomb=self.rng.random() < 0.25 * self.level))
        return rows

    def f_checker(self, n):
        start = self.rng.randrange(2)
        return [[self.num() if (lane + i + start) % 2 == 0 else E for lane in range(LANES)] for i in range(n)]

    def f_diagonal(self, n):
        rows = []
        lane = self.rng.randrange(LANES)
        step = self.rng.choice([1, -1])
        width = 1 if self.level < 0.4 else 2
        for _ in range(n):
            row = self.empty()
            for k in range(width):
                row[(lane + k) % LANES] = self.num()
            rows.append(row)
            lane = (lane + step) % LANES
        return rows

    def f_funnel(self, n):
        # Wide at the top of the screen, closing towards one open lane.
        rows = []
        hole = self.rng.randrange(LANES)
        for i in range(n):
            row = self.empty()
            spread = max(0, 2 - i)
            for lane in range(LANES):
                if abs(lane - hole) > spread:
                    row[lane] = self.num()
            rows.append(row)
        return rows

    def f_pillars(self, n):
        lanes = self.rng.choice([[0, 2, 4], [1, 3], [0, 4], [0, 1, 3, 4]])
        return [[self.num() if lane in lanes else E for lane in range(LANES)] for _ in range(n)]

    def f_bomb_block(self, n):
        # A dense block with a bomb in its middle: shooting the bomb clears what surrounds it.
        rows = [self.wall() for _ in range(n)]
        mid = n // 2
        rows[mid][self.rng.randrange(1, 4)] = self.rng.choice(BOMBS)
        return rows

    def f_gift_wall(self, n):
        rows = [self.wall(gaps=0) for _ in range(n)]
        rows[self.rng.randrange(n)][self.rng.randrange(LANES)] = self.rng.choice(GIFTS)
        return rows

    def f_moving(self, n):
        rows = []
        for i in range(n):
            if i % 2 == 0:
                row = self.empty()
                row[self.rng.randrange(LANES)] = 12
            else:
                row = self.wall(gaps=self.rng.choice([1, 2]))
            rows.append(row)
        return rows

    def f_fixed(self, n):
        # A grey block over two lanes and numbered cubes beside it to shoot through.
        rows = []
        for i in range(n):
            if i % 3 == 0:
                half = self.rng.randrange(2)
                row = [self.num() for _ in range(LANES)]
                # The block's cell is its own lane index in block widths; the lanes it covers stay empty.
                for lane in (2 * half, 2 * half + 1):
                    row[lane] = E
                row[half] = 13
                if self.rng.random() < 0.3:
                    row[4 if half == 0 else 0] = E
            else:
                row = self.wall(gaps=self.rng.choice([1, 2, 3]))
            rows.append(row)
        return rows

    def f_missile(self, n):
        rows = []
        for i in range(n):
            if i == 0:
                row = self.empty()
                row[self.rng.randrange(LANES)] = 15 if self.level > 0.55 and self.rng.random() < 0.5 else 14
            else:
                row = self.wall(gaps=self.rng.choice([0, 1, 2]))
            rows.append(row)
        return rows

    def f_gap(self, n):
        rows = [self.empty() for _ in range(n)]
        if n and self.rng.random() < 0.3:
            rows[0][self.rng.randrange(LANES)] = 16
        return rows

    def content(self, count):
        """count rows of formations, one after another, with gaps between them."""
        if count == 1:
            return [self.single_row()]
        easy = ['wall', 'checker', 'diagonal', 'pillars', 'gift_wall', 'funnel']
        hard = ['bomb_block', 'moving', 'fixed', 'missile']
        rows = []
        while len(rows) < count:
            left = count - len(rows)
            if rows and left >= 2 and self.rng.random() < 0.35:
                rows.extend(self.f_gap(self.rng.choice([1, 1, 2])))
                continue
            pool = easy + (hard if self.id > 20 and self.rng.random() < 0.25 + 0.5 * self.level else [])
            kind = self.rng.choice(pool)
            size = min(left, self.rng.randint(2, 5))
            rows.extend(getattr(self, 'f_' + kind)(size))
        return rows[:count]

    def single_row(self):
        r = self.rng.random()
        if r < 0.45:
            return self.wall()
        if r < 0.65:
            return self.wall(gift=True)
        if r < 0.8:
            return self.wall(bomb=self.level > 0.2)
        if r < 0.9:
            return [self.num() if lane % 2 == 0 else E for lane in range(LANES)]
        return self.wall(gaps=1)


def blocked(row):
    """Lanes a plane cannot shoot through in this row."""
    lanes = set()
    for lane, cell in enumerate(row):
        if cell in (12, 14, 15):
            lanes.add(lane)
        elif cell == 13:
            lanes.update((2 * lane, 2 * lane + 1))
    return lanes


def is_obstacle_row(row):
    return any(c in (12, 13) for c in row)


def clear_around_obstacles(rows):
    """The rows right before and after a moving cube or a fixed block are left empty: room to slide round it."""
    for i, row in enumerate(rows):
        if not is_obstacle_row(row):
            continue
        for j in (i - 1, i + 1):
            if 0 <= j < len(rows) and not is_obstacle_row(rows[j]):
                rows[j] = [E] * LANES
    return rows


def check(mod_id, grid):
    assert len(grid) == ROWS[mod_id - 1], mod_id
    assert grid[-1] == MARKER, mod_id
    content = grid[:-1]
    for i, row in enumerate(content):
        if is_obstacle_row(row):
            for j in (i - 1, i + 1):
                if 0 <= j < len(content):
                    assert content[j] == [E] * LANES or (is_obstacle_row(content[j]) and (LANES_SET - blocked(row) - blocked(content[j]))), (mod_id, i)
    for row in grid[:-1]:
        assert len(row) == LANES
        assert 17 not in row, mod_id
        assert all(c == E or (1 <= c <= 24) for c in row), mod_id
        assert len(blocked(row)) < LANES, mod_id
        for lane, cell in enumerate(row):
            if cell == 13:
                assert lane <= 1, mod_id
                assert all(row[k] == E for k in (2 * lane, 2 * lane + 1) if k != lane), mod_id


def build():
    rng = random.Random(SEED)
    mods = []
    for mod_id in range(1, 134):
        if mod_id in FIXED:
            grid = [g(t) for t in FIXED[mod_id]] + [MARKER]
        else:
            grid = clear_around_obstacles(Maker(mod_id, rng).content(ROWS[mod_id - 1] - 1)) + [MARKER]
        check(mod_id, grid)
        mods.append(grid)
    return mods


def write(mods, path):
    out = []
    out.append("// Written by tools/levelmods/make_level_mods.py; change the tool and run it again rather than editing here.")
    out.append("namespace Skyvane.Battle.Cube;")
    out.append("")
    out.append("/// <summary>")
    out.append("/// The built-in wave modules of the cube mode: five lanes by a few to a few dozen rows of cube-table ids, −1 for")
    out.append("/// an empty place. Row 0 enters the screen first; the last row is the marker row whose border cube (17) asks for")
    out.append("/// the next module. Module id m (from 1) is entry m − 1 of <see cref=\"configList\"/>.")
    out.append("/// </summary>")
    out.append("public static class LevelModConfig")
    out.append("{")
    for i, grid in enumerate(mods, start=1):
        out.append(f"    public static readonly int[,] MOD_{i} =")
        out.append("    {")
        for row in grid:
            out.append("        { " + ", ".join(f"{c:2d}" for c in row) + " },")
        out.append("    };")
        out.append("")
    out.append("    /// <summary>The 133 modules in id order.</summary>")
    out.append("    public static readonly List<int[,]> configList = new()")
    out.append("    {")
    for start in range(1, 134, 8):
        out.append("        " + " ".join(f"MOD_{i}," for i in range(start, min(start + 8, 134))))
    out.append("    };")
    out.append("}")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(out) + "\n")


if __name__ == "__main__":
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    target = os.path.join(root, "src", "Skyvane", "Battle", "Cube", "LevelModConfig.cs")
    mods = build()
    write(mods, target)
    print(f"wrote {len(mods)} modules, {sum(len(m) for m in mods)} rows to {target}")
