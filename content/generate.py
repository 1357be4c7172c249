#!/usr/bin/env python3
"""Writes the sample content set. Run from anywhere: python3 content/generate.py
Regular tables come from formulas here; wording lives in texts.py. The generated files are committed."""
import json
import os

from texts import LANGS, T

ROOT = os.path.dirname(os.path.abspath(__file__))
HOST = "{HOST}"


def write(path, rows, final_newline=True):
    full = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    text = "\n".join("\t".join(str(c) for c in r) if isinstance(r, (list, tuple)) else str(r) for r in rows)
    with open(full, "w", encoding="utf-8", newline="\n") as f:
        f.write(text + ("\n" if final_newline else ""))


def count_table(path, entries):
    write(path, [len(entries)] + list(entries))


def fmt(x):
    return ("%.4f" % x).rstrip("0").rstrip(".")


# Skill ids: battle names rows 2, 5, 6, 11, 14, 19, 20 and 21 by these ids.
SKILL_IDS = ["downattack", "dash", "adogen", "frenzy", "tornado", "deathmark", "daggerstorm", "rift",
             "golem", "blackhole", "onepunch", "laser", "bomb", "poisoncloud", "baldo", "firewalk",
             "hellhound", "wheel", "flag", "Ironboom", "moneyBoom", "faceMoon"]
SKILL_LEVELS = 10
# Cooldown at level 0 in seconds, per row: quick strikes short, timed forms and summons long. The first five
# skills are priced so a new member's coins buy one at once and a few stages fill the unlocked slots.
SKILL_COOLDOWNS = [5, 4, 6, 20, 10, 12, 8, 9, 20, 14, 10, 9, 12, 11, 7, 20, 10, 12, 25, 25, 15, 18]


def skill_row(i, lang):
    name, info = T["skill"][lang][i]
    price = 100 if i < 5 else 300 * (i - 3)
    coins = [int(price * (2.2 ** lv)) for lv in range(SKILL_LEVELS)]
    cooldowns = [fmt(max(SKILL_COOLDOWNS[i] * (1 - 0.03 * lv), 1.5)) for lv in range(SKILL_LEVELS)]
    if i == 1:  # dash: share of the last skill's cooldown taken off, shown as a percentage
        factors = [fmt(0.10 + 0.02 * lv) for lv in range(SKILL_LEVELS)]
    elif i == 3:  # frenzy: added to the attack rate (alone in the clan raid, so kept above 1)
        factors = [fmt(1.2 + 0.1 * lv) for lv in range(SKILL_LEVELS)]
    else:
        factors = [fmt((2 + i % 7) * (1 + 0.25 * lv)) for lv in range(SKILL_LEVELS)]
    return [i, SKILL_IDS[i], name, info, SKILL_LEVELS] + coins + cooldowns + factors


MAP_COUNT = 30  # ten per difficulty
STAGES_PER_MAP = 81  # stage 0 to 80; the last of each map is its door stage
CHALLENGE_BOSS_TYPES = 4  # the game paints and plays boss types 0 to 3
MAP_COLORS = ["#7EC850", "#E0C068", "#6FB7E8", "#B07CE0", "#E87C6F", "#5FD0B8", "#D0D05F", "#9FA8B8", "#E89FD0", "#F0F0F0",
              "#C8A050", "#7FA0B0", "#A8D8F0", "#6A7F5A", "#E0603A", "#F08A8A", "#D8B878", "#8890A0", "#C07090", "#90C8F8",
              "#D8D0B0", "#5A4A8A", "#4A6A8A", "#5A7A4A", "#D04030", "#3A6A9A", "#8A8A80", "#A06A3A", "#A02030", "#E8C030"]


def box_hp(n):
    # The first map's early stages grow by threes, later ones by 1.4 every ten stages.
    return round(10 * (n % 10 + 1) * 3 ** min(n // 10 + 1, 3) * 1.4 ** max(0, n // 10 - 2))


def stage_rows(m):
    rows = []
    for s in range(STAGES_PER_MAP):
        n = m * STAGES_PER_MAP + s
        coin = 50 * (n + 1)
        exp = 20 * (n + 1) ** 2
        if s == STAGES_PER_MAP - 1:
            # Door stage: one box of the kind every so many seconds; time is the box limit. The door takes the
            # stage's box hit points, here ten of the map's first boxes.
            boxes = [0, 4, 0, 0, 6, 0, 8, 8, 0, 0] if m < 10 else [3, 3, 5, 7, 5, 9, 6, 6, 12, 15]
            rows.append([n, s, 10 * box_hp(m * STAGES_PER_MAP), *boxes, coin * 3, "BreakDoorBox", 30, 40, exp * 3])
        else:
            kinds = min(2 + s // 3 + m, 10)
            boxes = [(4 + (s + k) % 4) if k < kinds else 0 for k in range(10)]
            rows.append([n, s, box_hp(n), *boxes, coin, "Timeattack", 5 if s % 5 == 4 else 0, 50 + s % 20, exp])
    return rows


def map_rows(lang):
    rows = []
    for m in range(MAP_COUNT):
        rows.append(["MAP", T["map"][lang][m], MAP_COLORS[m]])
        rows += stage_rows(m)
    return rows


EQUIP_SKILLS = ["adogen", "tornado", "laser", "baldo", "bomb", "rift", "hellhound", "daggerstorm"]
CAPE_ATTRIBUTES = [0, 1, 5, 2, 3, 4, 6, 7]  # row 2 move speed and row 3 crit rate


def equip_rows(kind, lang, cape=False):
    rows = []
    for i, (name, info) in enumerate(T[kind][lang]):
        row = [i, name, info, EQUIP_SKILLS[(i + (3 if kind == "glove" else 0)) % len(EQUIP_SKILLS)], fmt(1.0 + 0.05 * i), fmt(3.0 + 0.1 * i)]
        if cape:
            row.append(CAPE_ATTRIBUTES[i])
        rows.append(row)
    return rows


PET_ABILITIES = [[12, 10, 8, 6], [15, 12, 10, 8], [10, 20, 30, 40], [5, 10, 20, 40], [5, 10, 15, 20]]

# kind, rate, cash, token, mul, seconds, price min, price max, grades, grade thresholds
BOXES = [("MASK", 1.0, 0, 5, 1, 600, 30, 90, (0, 2), [1.0, 0.3, 0.05]),
         ("PET", 0.25, 5, 5, 2, 1800, 60, 180, (0, 3), [1.0, 0.35, 0.1, 0.02]),
         ("RUNE", 0.15, 5, 10, 2, 1800, 60, 180, (0, 3), [1.0, 0.35, 0.1, 0.02]),
         ("MASK", 0.05, 10, 20, 4, 3600, 150, 450, (2, 4), [1.0, 0.2, 0.03]),
         ("GLOVE", 0.0, 0, 10, 2, 1200, 80, 240, (1, 3), [1.0, 0.25, 0.05]),
         ("CAPE", 0.0, 0, 10, 2, 1200, 80, 240, (3, 3), [1.0])]
ITEM_RATES = [(0, 60, 60, 85, 85, 100), (0, 0, 0, 0, 0, 0), (0, 0, 0, 0, 0, 0), (0, 50, 50, 80, 80, 100),
              (0, 0, 0, 100, 0, 0), (0, 0, 0, 0, 0, 100)]


def box_rows(lang):
    rows = []
    for i, (kind, rate, cash, token, mul, secs, pmin, pmax, (g0, g1), rates) in enumerate(BOXES):
        rows.append([i, T["box"][lang][i], kind, fmt(rate), cash, token, mul, secs, pmin, pmax, g0, g1] + [fmt(r) for r in rates])
    return rows


# type, box, coin, cash, token, price, booster, seconds, start-at id; order = store products
PACKAGES = [("DIA", -1, 0, 100, 0, 1, "NONE", 0, -1), ("DIA", -1, 0, 550, 0, 5, "NONE", 0, -1),
            ("DIA", -1, 0, 1200, 0, 10, "NONE", 0, -1), ("DIA", -1, 0, 2500, 0, 20, "NONE", 0, -1),
            ("DIA", -1, 0, 6500, 0, 50, "NONE", 0, -1), ("DIA", -1, 0, 14000, 0, 100, "NONE", 0, -1),
            ("PACKAGE", 0, 100000, 300, 50, 5, "NONE", 0, -1), ("PACKAGE", 3, 500000, 800, 200, 15, "NONE", 0, -1),
            ("PACKAGE", -1, 0, 0, 0, 3, "COIN3", 86400, 4), ("PACKAGE", -1, 0, 0, 0, 3, "EXP3", 86400, 6),
            ("PACKAGE", 2, 200000, 500, 100, 10, "NONE", 0, -1), ("PACKAGE", 1, 200000, 500, 100, 10, "NONE", 0, -1),
            ("PACKAGE", -1, 0, 0, 0, 5, "SLOT6", 2592000, 7)]


def package_rows(lang):
    return [[i, t, T["package"][lang][i], box, coin, cash, tok, price, boost, secs, start]
            for i, (t, box, coin, cash, tok, price, boost, secs, start) in enumerate(PACKAGES)]


# Rune kinds: (type, id, value ranges B, A, S, S+). Ids are those the battle rules read in that slot.
RUNES = [(0, "대균열", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (0, "새로운계약", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (0, "Ironboom", 0.05, 0.10, 0.10, 0.20, 0.20, 0.30, 0.30, 0.40),
         (1, "overlookedForce", 0.05, 0.10, 0.10, 0.15, 0.15, 0.25, 0.25, 0.35),
         (1, "전투태세1", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (1, "baseattack", 0.10, 0.20, 0.20, 0.30, 0.30, 0.45, 0.45, 0.60),
         (1, "지옥주먹", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (1, "폭탄주먹", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (1, "균열주먹", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (1, "faceMoon", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (1, "baldo", 0.10, 0.20, 0.20, 0.35, 0.35, 0.50, 0.50, 0.70),
         (2, "전투태세2", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (2, "광폭한골렘", 0.10, 0.20, 0.20, 0.30, 0.30, 0.40, 0.40, 0.50),
         (2, "windStorm", 1, 2, 2, 3, 3, 4, 4, 6),
         (2, "토네이도2", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (3, "균열해체", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (3, "완성된전투태세", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (3, "주먹의힘", 0.10, 0.20, 0.20, 0.30, 0.30, 0.40, 0.40, 0.50),
         (3, "moneyBoom", 0.10, 0.20, 0.20, 0.40, 0.40, 0.60, 0.60, 1.00),
         (3, "poisoncloud2", 0.05, 0.10, 0.10, 0.15, 0.15, 0.20, 0.20, 0.30),
         (4, "깨달음", 0.05, 0.10, 0.10, 0.20, 0.20, 0.30, 0.30, 0.50),
         (4, "술수", 0.05, 0.10, 0.10, 0.20, 0.20, 0.30, 0.30, 0.50),
         (4, "laser", 0.10, 0.20, 0.20, 0.30, 0.30, 0.45, 0.45, 0.60)]
RANGE_KEYS = ["b_min", "b_max", "a_min", "a_max", "s_min", "s_max", "sp_min", "sp_max"]


def rune_list(lang):
    out = []
    for i, (rtype, rid, *ranges) in enumerate(RUNES):
        name, info = T["rune"][lang][i]
        item = {"type": rtype, "name": name, "rune_id": rid, "info": info}
        item.update({k: v for k, v in zip(RANGE_KEYS, ranges)})
        out.append(item)
    return out


def quest_rows():
    rows = []
    ladders = [(0, lambda k: k + 1, 0, ""), (1, lambda k: 10 * (k + 1), 0, ""), (2, None, None, None),
               (3, lambda k: max(100 - 10 * k, 1), 0, ""), (4, lambda k: k + 1, 0, "")]
    play = [(0, 1, ""), (1, 1, "MainChallenge"), (3, 5, ""), (7, 3, ""), (6, 3, ""), (11, 3, ""),
            (3, 15, ""), (2, 600, ""), (4, 1, ""), (11, 10, "")]
    for qtype, need, dtype, dstr in ladders:
        for k in range(10):
            if qtype == 2:
                dtype, n, dstr = play[k]
                details = T["quest_play"][play[k][0]]
            else:
                n = need(k)
                details = T["quest_detail"][qtype]
            text = {lang: details[lang].replace("{N}", str(n)) for lang in LANGS}
            rows.append([qtype, k, n, 1000 * (k + 1) * (qtype + 1), 10 + 5 * k, 5 * (k + 1), 100 * (k + 1) ** 2,
                         text["Korean"], text["English"], text["Japanese"], text["ChineseTraditional"],
                         text["ChineseSimplified"], dtype, dstr])
    return rows


# The experience hot times of the launch month (start, end, experience rate), all over by now; the format for new ones.
EXP_HOT_TIMES = [["2026-06-06 20:00:00", "2026-06-06 22:00:00", 2], ["2026-06-13 20:00:00", "2026-06-13 22:00:00", 2],
                 ["2026-06-20 12:00:00", "2026-06-20 14:00:00", 3]]


def main():
    for lang in LANGS:
        write(f"base/Url_{lang}.data", [["troll", HOST, T["server"][lang], T["region"][lang], T["state"][lang]]])
        d = "ver23/"
        write(d + f"map/{lang}.data", map_rows(lang))
        write(d + f"skill/{lang}.data", [skill_row(i, lang) for i in range(len(SKILL_IDS))])
        write(d + f"mask/{lang}.data", equip_rows("mask", lang))
        write(d + f"glove/{lang}.data", equip_rows("glove", lang))
        write(d + f"cape/{lang}.data", equip_rows("cape", lang, cape=True))
        write(d + f"pet/{lang}.data", [[i, n, info] + PET_ABILITIES[i] for i, (n, info) in enumerate(T["pet"][lang])])
        write(d + f"box/{lang}.data", box_rows(lang))
        write(d + f"package/{lang}.data", package_rows(lang))
        write(d + f"tip/{lang}.data", T["tip"][lang])
        write(d + f"expHotTime/{lang}.data", EXP_HOT_TIMES)
        os.makedirs(os.path.join(ROOT, d + "rune"), exist_ok=True)
        with open(os.path.join(ROOT, d + f"rune/{lang}.json"), "w", encoding="utf-8", newline="\n") as f:
            json.dump(rune_list(lang), f, ensure_ascii=False, indent=1)
            f.write("\n")
    d = "ver23/"
    count_table(d + "point/CoinPlus.data", [fmt(1 + 0.01 * i) for i in range(501)])
    count_table(d + "point/CriDamage.data", [fmt(1.5 + 0.01 * i) for i in range(501)])
    count_table(d + "point/CriRate.data", [fmt(min(0.05 + 0.001 * i, 0.55)) for i in range(501)])
    count_table(d + "point/AttackSpeed.data", [fmt(1 + 0.002 * i) for i in range(501)])
    count_table(d + "point/Damage.data", [10 + 5 * i + (i * i) // 20 for i in range(2001)])
    count_table(d + "box/DataObtainBox.data", [[50 * (i + 1) ** 2, 500 * (i + 1) + 20 * i * i] for i in range(301)])
    count_table(d + "exp/DataExp.data", [0] + [sum(100 + 15 * k * k for k in range(1, lv + 1)) for lv in range(1, 2001)])
    count_table(d + "challenge/all.data",
                [[i, 100 * (i + 1) * 3 ** (i // 30), i % CHALLENGE_BOSS_TYPES, 10 + i // 10, 15 + i // 20,
                  6, 9 if i >= 10 else 0, 12 if i >= 30 else 0, 15 if i >= 60 else 0, 20 if i >= 100 else 0, 30 if i >= 200 else 0]
                 for i in range(301)])
    write(d + "box/ItemRate.data", [[i, *r] for i, r in enumerate(ITEM_RATES)])
    write(d + "rune/DataRuneMaker.data", [3] + [i for i in range(len(RUNES)) if i % 2 == 0])
    write(d + "rune/DataRunePrice.data", [[1500, 2000, 2500, 3000], [900, 1200, 1500, 1800], [80, 200, 500, 1250], [50, 125, 300, 750]])
    write(d + "quest/QuestData.data", quest_rows(), final_newline=False)
    write(d + "dailyCheck/dailyCheckReward.data",
          [[0, 0, "COIN", 5000], [1, 1, "DIA", 20], [2, 0, "COIN", 20000], [3, 2, "BOX", 0],
           [4, 1, "DIA", 50], [5, 0, "COIN", 100000], [6, 3, "BOX", 3]])
    count_table(d + "moneyPowerRate/moneyPowerRate.data", [0] + [1000 * 2 ** i for i in range(29)])


if __name__ == "__main__":
    main()
