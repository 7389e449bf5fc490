#!/usr/bin/env python3
"""Prints the campaign table of docs/LEVELS.md from the level and configuration files, so it stays true.

    python3 tools/level_table.py            # print the table
    python3 tools/level_table.py --write    # replace the table in docs/LEVELS.md
"""
import json
import os
import re
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
CONTENT = os.path.join(ROOT, "content")
DOC = os.path.join(ROOT, "docs", "LEVELS.md")
BEGIN = "<!-- campaign table: made by tools/level_table.py -->"
END = "<!-- end of campaign table -->"


def load(path):
    with open(path, encoding="utf-8") as f:
        return json.load(f)


def levels():
    n = 1
    while os.path.isfile(os.path.join(CONTENT, "Levels", f"LEVEL_{n}.json")):
        yield n, load(os.path.join(CONTENT, "Levels", f"LEVEL_{n}.json"))
        n += 1


def table():
    names = {e["eEnemy"]: e["strName"] for e in load(os.path.join(CONTENT, "config", "enemies.json"))}
    # Opening level k unlocks every kind whose iLevelToUnlock is k or lower, so a kind first plays on that level.
    unlocks = {}
    for t in load(os.path.join(CONTENT, "config", "towers.json")):
        if t["iPriceToUnlock_gem"] > 0:
            unlocks.setdefault(t["iLevelToUnlock"], []).append(t["strTowerName"])
    seen = set()
    rows = ["| # | Name | Map | Waves | Hearts | Coins | Roads | Spots | New kinds | Boss | Tower unlocked |",
            "|---|---|---|---|---|---|---|---|---|---|---|"]
    for n, d in levels():
        new = [names.get(e, e) for e in d["enemies"] if e not in seen]
        seen.update(d["enemies"])
        boss = d["boss"]
        boss_text = "-" if boss is None else names.get(boss, boss) + (" (new)" if boss not in seen else "")
        if boss is not None:
            seen.add(boss)
        coins = d["waves"] * d["coinsPerWave"]
        rows.append(f"| {n} | {d['name']} | {d['map']} | {d['waves']} | {d['hearts']} | {d['coinsPerWave']} ({coins}) | "
                    f"{len(d['roads'])} | {len(d['buildSpots'])} | {', '.join(new) or '-'} | {boss_text} | "
                    f"{', '.join(unlocks.get(n, [])) or '-'} |")
    return "\n".join(rows)


def main():
    text = table()
    if "--write" not in sys.argv:
        print(text)
        return
    with open(DOC, encoding="utf-8") as f:
        doc = f.read()
    block = f"{BEGIN}\n{text}\n{END}"
    if BEGIN in doc:
        doc = re.sub(re.escape(BEGIN) + ".*?" + re.escape(END), lambda _: block, doc, flags=re.S)
    else:
        sys.exit(f"{DOC}: no '{BEGIN}' line to put the table after")
    with open(DOC, "w", encoding="utf-8") as f:
        f.write(doc)


if __name__ == "__main__":
    main()
