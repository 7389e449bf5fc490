#!/usr/bin/env python3
"""Sets the levels' hearts from measured losses, the way the shipped campaign's were set (docs/LEVELS.md, "How the
modes are set apart").

    dotnet build -c Release src/Hollowgate
    python3 tools/tune_hearts.py                 # print what it would set for levels 13 to 40
    python3 tools/tune_hearts.py --from 20 --write

It copies content/ to a scratch folder with the hearts of levels FROM and on raised out of reach, plays the
balance campaigns there (every mode, seeds 1 to 5, on all cores, as `balance` does), and reads each level's hearts
lost per mode and seed. A level then gets more hearts than Normal's worst loss (by 15 % and 5 more), placed among
Hard's losses so Hard's wins fall from every seed to about half by the last ten, with Normal's share of hearts kept
falling gently and Nightmare never won in every seed. Run `balance` afterwards: the real hearts change what each
campaign's stars buy, so check the curve, not this script's guess.
"""
import argparse
import concurrent.futures
import json
import math
import os
import re
import shutil
import statistics
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Hollowgate", "bin", "Release", "net10.0", "Hollowgate")
MODES = ["Normal", "Hard", "Nightmate"]
OUT_OF_REACH = 9999
HEARTS_LINE = re.compile(r'^  "hearts": \d+,$', re.M)


def hard_wins_wanted(level):
    """Of five seeds: every one to 18, then four, then three or four, then about half over the last ten."""
    return 5 if level <= 18 else 4 if level <= 24 else 3.5 if level <= 30 else 2.5


def normal_share_wanted(level):
    """Normal's median share of hearts kept: 95 % on level 6, falling evenly to 55 % on level 40."""
    return 0.95 - 0.40 * (level - 6) / 34


def level_file(content, n):
    return os.path.join(content, "Levels", f"LEVEL_{n}.json")


def set_hearts(path, hearts):
    text = open(path, encoding="utf-8").read()
    changed = HEARTS_LINE.sub(f'  "hearts": {hearts},', text, count=1)
    if changed == text and f'"hearts": {hearts},' not in text:
        sys.exit(f"{path}: no hearts line in the shipped layout")
    with open(path, "w", encoding="utf-8") as f:
        f.write(changed)


def play(content, mode, seed, levels):
    run = subprocess.run([GAME, "balance", "--content", content, "--levels", levels,
                          "--campaign-mode", mode, "--campaign-seed", str(seed)], capture_output=True, text=True)
    if run.returncode != 0:
        sys.exit(f"the {mode} campaign of seed {seed} failed: {run.stderr.strip()}")
    return mode, {json.loads(line)["level"]: json.loads(line)["heartsLost"]
                  for line in run.stdout.splitlines() if line.startswith("{")}


def measure(first, last, seeds):
    scratch = tempfile.mkdtemp(prefix="hollowgate-hearts-")
    try:
        shutil.copytree(os.path.join(ROOT, "content"), scratch, dirs_exist_ok=True)
        for n in range(first, last + 1):
            set_hearts(level_file(scratch, n), OUT_OF_REACH)
        lost = {m: {} for m in MODES}
        with concurrent.futures.ThreadPoolExecutor(os.cpu_count()) as pool:
            jobs = [pool.submit(play, scratch, m, s, f"1-{last}") for m in MODES for s in range(1, seeds + 1)]
            for job in jobs:
                mode, levels = job.result()
                for n, hearts in levels.items():
                    lost[mode].setdefault(n, []).append(hearts)
        return lost
    finally:
        shutil.rmtree(scratch, ignore_errors=True)


def choose(level, normal, hard, nightmare):
    """The hearts that come closest to the curve wanted, never fewer than Normal's worst loss allows."""
    least = math.ceil(max(normal) * 1.15) + 5
    best = None
    for hearts in range(least, max(least, 2 * max(hard)) + 2):
        hard_wins = sum(x < hearts for x in hard)
        nightmare_wins = sum(x < hearts for x in nightmare)
        share = (hearts - statistics.median(normal)) / hearts
        score = (hard_wins - hard_wins_wanted(level)) ** 2 + ((share - normal_share_wanted(level)) * 4) ** 2
        if level >= 14 and nightmare_wins == len(nightmare):
            score += 100
        if level >= 31 and nightmare_wins > 2:
            score += 10 * (nightmare_wins - 2)
        if best is None or score < best[0] - 1e-9:
            best = (score, hearts, hard_wins, nightmare_wins, share)
    return best[1:]


def main():
    p = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    p.add_argument("--from", dest="first", type=int, default=13, help="the first level whose hearts are set")
    p.add_argument("--seeds", type=int, default=5)
    p.add_argument("--write", action="store_true", help="write the hearts into content/Levels")
    a = p.parse_args()
    if not os.path.isfile(GAME):
        sys.exit(f"{GAME} is missing: run `dotnet build -c Release src/Hollowgate` first")
    last = 1
    while os.path.isfile(level_file(os.path.join(ROOT, "content"), last + 1)):
        last += 1
    lost = measure(a.first, last, a.seeds)
    print("level  hearts  Normal worst  Hard wins  Nightmare wins  Normal kept")
    for n in range(a.first, last + 1):
        hearts, hard_wins, nightmare_wins, share = choose(n, lost["Normal"][n], lost["Hard"][n], lost["Nightmate"][n])
        print(f"{n:>5}  {hearts:>6}  {max(lost['Normal'][n]):>12}  {hard_wins:>6}/{a.seeds}  {nightmare_wins:>11}/{a.seeds}  {share:>10.0%}")
        if a.write:
            set_hearts(level_file(os.path.join(ROOT, "content"), n), hearts)


if __name__ == "__main__":
    main()
