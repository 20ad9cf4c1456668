"""The balance model behind the configuration tables: every curve in one place, so tuning starts here.

make_tables.py turns these curves into the JSON tables; curves.py prints what the tables hold.
"""
import math

PLANES = 50


def sig(x, digits=3):
    """x rounded to a number of significant digits."""
    if x == 0:
        return 0
    return round(x, digits - 1 - int(math.floor(math.log10(abs(x)))))


_UNITS = ["", "K", "M", "B", "T", "P", "E", "Z", "Y", "S"]


def unit(x, digits=3):
    """Big-number text the game reads back with its unit parser: "950", "12.3K", "4.5M"."""
    x = sig(x, digits)
    e3 = 0
    while abs(x) >= 1000 and e3 < len(_UNITS) - 1:
        x /= 1000.0
        e3 += 1
    x = sig(x, digits)
    text = ("%.3f" % x).rstrip("0").rstrip(".")
    return text + _UNITS[e3]


def decimal_text(x):
    """Decimal text for the standard number parser: plain digits, exponent form from 10^15 on."""
    x = sig(x)
    if abs(x) < 1e15:
        return str(int(round(x))) if x == int(x) else repr(x)
    mantissa, exponent = ("%.2E" % x).split("E")
    mantissa = mantissa.rstrip("0").rstrip(".")
    return "%sE+%d" % (mantissa, int(exponent))


# --- board economy ---------------------------------------------------------------------------

def earning(n):
    """Gold per second of plane n: a little more than doubles per merge, so every merge pays."""
    return sig(2 * 2.1 ** (n - 1))


def gold_cost(n):
    """Base gold price of plane n; it outgrows the earning, so each plane takes longer than the last."""
    return sig(100 * 2.6 ** (n - 1))


GOLD_PRICE_STEP = 1.05      # a bought plane's next price (per purchase)
DIAMOND_PRICE_STEP = 1.1


def diamond_cost(n):
    return 20 + 3 * (n - 1)


def earning_cycle(n):
    """Seconds between two payouts of a plane on the board."""
    return 3.0 if n <= 10 else (4.0 if n <= 30 else 5.0)


def gift_lag(unlocked):
    """How many levels below the best plane free boxes land; it widens so free planes never outrun buying."""
    return 3 + int(round(max(0, unlocked - 6) * 0.2))


def auto_bag_level(u):
    return max(1, u - gift_lag(u))


def battle_gift_level(u):
    return max(1, u - gift_lag(u) + 1)


def airdrop_level(u):
    return max(1, u - gift_lag(u) + 1)


def gold_max_level(u):
    return max(1, u - 4)


def video_max_level(u):
    return u - 3 if u >= 5 else 0


def diamond_max_level(u):
    return u - 2 if u >= 6 else 0


def unlock_buy_level(n):
    return 1 if n == 1 else min(n + 4, PLANES)


PLACE_UNLOCKS = (3, 5, 8, 11, 14, 18)   # each of these planes opens one more board place (6 -> 12)


# --- the main gun --------------------------------------------------------------------------

def plane_speed(n):
    """Bullets per 0.8 s of the main gun."""
    return round(8 + 2.2 * (n - 1))


def plane_atk(n):
    """Damage of one main-gun bullet."""
    return sig(10 * 1.2 ** (n - 1))


def new_speed(speed):
    if speed <= 50:
        return speed
    if speed <= 100:
        return (speed - 50) * 0.5 + 50
    return 75


def level_atk(atk, venom_level_id):
    return atk * 1.02 ** max(0, venom_level_id - 50)


def virus_dps(n, venom_level_id=0):
    """The fire power the virus mode sizes its viruses by."""
    return new_speed(plane_speed(n)) * level_atk(plane_atk(n), venom_level_id)


def real_dps(n):
    """What the main gun actually deals when every bullet hits."""
    return plane_speed(n) / 0.8 * plane_atk(n)


def cube_dps(n):
    """Atk x Speed: the rate the cube levels scale their hit points by."""
    return plane_atk(n) * plane_speed(n)


# --- the virus mode ------------------------------------------------------------------------

VIRUS_LEVELS = 200

# The board's pace: about 0.45 planes per virus level (plane 50 near level 110).
PLANE_PACE = 0.45
# The most a common level's budget may rise over the common level before it (a boss level in between or not).
BUDGET_STEP = 1.135


def is_boss_level(level):
    return level % 5 == 0


def common_levels():
    return [n for n in range(1, VIRUS_LEVELS + 1) if not is_boss_level(n)]


def common_position(k):
    """Where the k-th common level (from 0) sits on the level scale: evenly spaced, 1.25 levels apart, so that
    every common-to-common step carries the same growth whether a boss level lies between or not."""
    return 1 + 1.25 * k


def virus_dps_at(x, level_x):
    """virus_dps between two planes (x a fraction), interpolated on a log scale, at a (fractional) level."""
    lo = int(math.floor(x))
    hi = min(PLANES, lo + 1)
    t = x - lo
    base = math.exp(math.log(virus_dps(lo)) * (1 - t) + math.log(virus_dps(hi)) * t)
    return base * 1.02 ** max(0.0, level_x - 1 - 50)


def virus_fight_seconds(level):
    """Seconds of full main-gun fire a level's viruses hold for the expected plane: a little longer level by level
    up to level 40, then nearly level, as the later levels bring more kinds of virus at once."""
    if level <= 40:
        return 32.4 + 1.62 * level
    return 97.2 + 0.27 * (level - 40)


def _budget_at(plane, x):
    return virus_dps_at(plane, x) * virus_fight_seconds(x)


def _common_curve():
    """(expected plane, budget) of every common level in order. The plane follows the board's pace but never
    faster than the budget step allows: where the pace would lift the budget by more than BUDGET_STEP, the
    plane rises only as far as the step goes."""
    out = []
    plane, budget = 1.0, None
    for k, _ in enumerate(common_levels()):
        x = common_position(k)
        target = min(float(PLANES), 1 + PLANE_PACE * (x - 1))
        if budget is None:
            plane = target
        elif _budget_at(max(plane, target), x) > BUDGET_STEP * budget:
            lo, hi = plane, max(plane, target)
            # even the old plane may overshoot the step (it never does with these curves); then it stays
            if _budget_at(lo, x) < BUDGET_STEP * budget:
                for _ in range(60):
                    mid = (lo + hi) / 2
                    if _budget_at(mid, x) > BUDGET_STEP * budget:
                        hi = mid
                    else:
                        lo = mid
            plane = lo
        else:
            plane = max(plane, target)
        budget = _budget_at(plane, x)
        out.append((plane, budget))
    return out


_CURVE = None


def _curve():
    global _CURVE
    if _CURVE is None:
        _CURVE = dict(zip(common_levels(), _common_curve()))
    return _CURVE


def expected_plane_exact(level):
    """The expected plane as a fraction; a boss level expects what its neighbouring common levels do."""
    c = _curve()
    if level in c:
        return c[level][0]
    before = c[level - 1][0]
    after = c[level + 1][0] if level + 1 in c else before
    return (before + after) / 2


def expected_plane(level):
    """The best plane a player is expected to own at virus level number `level` (1-based)."""
    return min(PLANES, int(round(expected_plane_exact(level))))


def virus_total_hp(level):
    """A common level's budget from the curve; a boss level's sits halfway (on a log scale) between the common
    levels around it, so it is the hardest of its five and the table never falls."""
    c = _curve()
    if level in c:
        return c[level][1]
    before = c[level - 1][1]
    if level + 1 in c:
        return math.sqrt(before * c[level + 1][1])
    last_step = c[level - 1][1] / c[level - 2][1]
    return before * math.sqrt(last_step)


def virus_boss_mul(level):
    """Boss hit points in units of the player's fire power."""
    return sig(25 + 0.2 * level)


# --- the cube levels -----------------------------------------------------------------------

CUBE_LEVELS = 120


def cube_level_rate(level):
    """Hit-point rate of a normal level's first stage (1-based level number)."""
    return sig(0.55 + 0.65 * (1 - math.exp(-(level - 1) / 45.0)) + 0.002 * level)


# --- side weapons --------------------------------------------------------------------------

WEAPON_BASE_COST = (500, 1000, 2000, 4000, 8000)
WEAPON_UNLOCK = (2, 6, 12, 20, 30)          # virus levels passed
WEAPON_INTERVAL = (0.6, 0.8, 1.2, 1.0, 2.5)  # seconds between shots of one mount
WEAPON_HITS = (2.0, 1.0, 3.0, 2.0, 2.0)      # viruses one shot usually reaches
RANGE_LEVELS = 30
POWER_LEVELS = 100


def weapon_cost_steps(count):
    """The power-level gold price factor of the game's cost rule (kept in step with WeaponCostManager.GetFireCost)."""
    if count <= 0:
        return 1.0
    steps = count if count <= 100 else min((count - 1) // 100 * 100, 500)
    factor = 1.6
    product = factor
    for i in range(2, steps + 1):
        factor = max(factor - 0.001 * i, 1.01)
        product *= factor
    return product


def weapon_power_cost(weapon, level):
    return WEAPON_BASE_COST[weapon] * weapon_cost_steps(level)


def plane_when_affordable(weapon, level):
    """The plane (a fraction between two planes) whose board pays the power levels up to `level` in about half
    an hour: three times the best plane's earning is the board's income."""
    total = sum(weapon_power_cost(weapon, p) for p in range(level))
    if total <= 0:
        return 1.0
    x = 1 + math.log(total / (3 * 2 * 1800)) / math.log(2.1)
    return min(float(PLANES), max(1.0, x))


def real_dps_at(x):
    """real_dps between two planes, interpolated on a log scale."""
    lo = int(math.floor(x))
    hi = min(PLANES, lo + 1)
    t = x - lo
    return math.exp(math.log(real_dps(lo)) * (1 - t) + math.log(real_dps(hi)) * t)


def weapon_power(weapon, level):
    """One shot's damage: about a third of the main gun's damage at the stage the level is bought."""
    unlock_plane = expected_plane(WEAPON_UNLOCK[weapon] + 1)
    # at least a quarter of a plane's worth per level, so early upgrades show
    x = max(unlock_plane + 0.25 * level, plane_when_affordable(weapon, level))
    share = 0.3 * real_dps_at(min(float(PLANES), x)) * WEAPON_INTERVAL[weapon] / 2 / WEAPON_HITS[weapon]
    return sig(share)


def weapon_range_cost(weapon, level):
    """Diamonds for the next range level."""
    return 8 + 2 * weapon + 3 * level
