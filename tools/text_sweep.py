#!/usr/bin/env python3
"""Opens every develop show headless with the text check on, in three languages at two sizes, and counts what
the check finds: labels whose text runs outside its rect, overlapping labels, text under 12 px, format slots ("{0}")
left unfilled.

    dotnet build src/Vendrix && python3 tools/text_sweep.py [--jobs 6] [--only deck] [--verbose]

Each run gets a fresh data folder, so the language comes from the locale (as a first start reads it). Before it
runs, it reads the README for every show named as `VENDRIX_...=value` and names each one its list leaves out. Exits
1 when anything was found, 2 when a run failed to give its summary line or the README names a show it does not
open. Standard library only.
"""
import argparse
import concurrent.futures
import os
import re
import shutil
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src", "Vendrix", "bin", "Debug", "net10.0", "Vendrix.dll")

LANGUAGES = {"zh": "zh_CN.UTF-8", "zh2": "zh_TW.UTF-8", "en": "en_US.UTF-8"}
SIZES = ["540x960", "1080x1920"]

# (name, environment, frames): every show the README lists, the plain home page, the first-run tutorial, the main
# road and chains of shop steps. The day's sign-in is held for its button (VENDRIX_SIGNIN=hold) unless a show says
# otherwise, as scripts about other screens hold it; an empty value leaves a switch unset.
SHOWS = [("home", {}, 200), ("signin-auto", {"VENDRIX_SIGNIN": ""}, 200), ("guide", {"VENDRIX_GUIDE": ""}, 260),
         ("tutorial", {"VENDRIX_GUIDE": "tab"}, 260)]
SHOWS += [(s, {"VENDRIX_UI_SHOW": s}, 150) for s in ["toast", "confirm", "settings", "return-game", "pass-reward", "pass-reward:3",
                                                      "reward", "price:30", "deck", "deck-swap", "army",
                                                      "pick", "bonusstrip", "fettershop", "fettershop:500", "fettersell", "monster", "boss",
                                                      "energy", "energy-out", "levelup:2", "levelup:5", "flights",
                                                      "reveal:gold", "reveal:diamond", "reveal:card", "reveal:key",
                                                      "adshop", "adshop-gold", "freediamond-cooling", "exchange:1000", "effects", "overlay", "overlay:2",
                                                      "model", "model:none",
                                                      "pass", "pass:bar", "pass-rewards", "pass-unlock",
                                                      "deals", "pack", "pack-bought", "deal-reward", "gold-reward",
                                                      "cards", "card-detail", "skill-detail", "skills", "skills-equip",
                                                      "chest-shelf", "chest-pop:11", "chest-pop:901", "chest-open", "chest-reveal",
                                                      "chest-result:1", "chest-result:2", "chest-tip:41005",
                                                      "signin:3", "signin-claimed:6", "tasks", "tasks-states", "tasks-running",
                                                      "tasks-receive", "talent", "cheat"]]
SHOWS += [("fettersell-bonus", {"VENDRIX_UI_SHOW": "fettersell", "VENDRIX_BONUS": "1,2,3"}, 150)]
SHOWS += [("talent-result", {"VENDRIX_UI_SHOW": "talent-result"}, 450)]
SHOWS += [(s, {"VENDRIX_UI_SHOW": s}, 400) for s in ["map", "map-walk", "map-noenergy", "fire", "fire-heal", "fire-upgrade",
                                                      "event", "event:3", "event-result", "shop", "shop-exchange", "wish",
                                                      "select-level", "map-fog", "sacrifice"]]
SHOWS += [(s, {"VENDRIX_BATTLE": s}, 400) for s in ["placement", "fight", "auto", "ring", "victory", "clear", "defeat",
                                                     "cemetery", "unit-op", "unit-chest", "stage", "stage:9", "stage:15",
                                                     "stage:pick:9", "testwindow", "initial-team", "pickups", "training",
                                                     "free", "free:ghost"]]
SHOWS += [("strip", {"VENDRIX_BATTLE": "placement", "VENDRIX_BONUS": "3,7,9,16"}, 300)]
SHOWS += [(s, {"VENDRIX_SCENE": s}, 150) for s in ["template-menu", "template-campaign", "template-level"]]
SHOWS += [(s, {"VENDRIX_UNIT_SHOW": s}, 450) for s in ["looks", "skills", "fight", "roster"]]
SHOWS += [(s, {"VENDRIX_SCENE": s}, 700) for s in ["ads-demo", "ads-demo:video", "virtual-fight"]]
# Scripted play quits by itself once its last step shows; the frame count only bounds a stuck run.
SHOWS += [("road-" + s, {"VENDRIX_ROAD": s, "VENDRIX_GUIDE": "", "VENDRIX_SIGNIN": ""}, 20000) for s in ["win", "back", "lose"]]
SHOWS += [("shop-home", {"VENDRIX_GIVE": "diamond:3000,gold:3000,exp:300", "VENDRIX_SIGNIN": "",
                         "VENDRIX_SHOP": "sign-in,energy-buy,energy-ad,free-diamonds,exchange:1,deal-refresh,deal-free,"
                                         "deal-pack,chest-buy:0,card-upgrade,skill-equip,task-start,talent-roll,levelup"}, 20000),
          ("shop-pass", {"VENDRIX_GIVE": "diamond:3000", "VENDRIX_SHOP": "pass-task,pass-unlock,pass-free,pass-paid"}, 20000),
          ("shop-drop", {"VENDRIX_GIVE": "reward:22007", "VENDRIX_SHOP": "chest-result"}, 20000),
          ("shop-lang", {"VENDRIX_SHOP": "settings-lang:English,settings-lang:Chinese2,settings-lang:Chinese"}, 20000)]

# The switches whose values the README names as shows; a value in capitals there ("STEP", "N") is a placeholder.
SWITCHES = ["VENDRIX_UI_SHOW", "VENDRIX_BATTLE", "VENDRIX_UNIT_SHOW", "VENDRIX_SCENE", "VENDRIX_ROAD", "VENDRIX_SHOP"]
README_SHOW = re.compile(r"`(" + "|".join(SWITCHES) + r")=([^`\s]+)")

SUMMARY = re.compile(r"text check: (\d+) outside, (\d+) overlapping, (\d+) under 12 px, (\d+) unformatted")
FINDING = re.compile(r"text check: (outside|overlapping|under 12 px|unformatted) (.*)")


def unswept(readme, shows):
    """The shows the README names by `SWITCH=value` that no run of the sweep opens."""
    swept = {}
    for _, env, _ in shows:
        for key, value in env.items():
            swept.setdefault(key, set()).update(value.split(",") if key == "VENDRIX_SHOP" else [value])
    missing = []
    for key, value in README_SHOW.findall(readme):
        for alt in re.sub(r"\[.*?\]", "", value).split("|"):
            parts = alt.split(":")
            while len(parts) > 1 and re.fullmatch(r"[A-Z_]+", parts[-1]):
                parts.pop()
            name = ":".join(parts)
            if not name or re.fullmatch(r"[A-Z_,.]+", name):
                continue
            if not any(v == name or v.startswith(name + ":") for v in swept.get(key, ())):
                missing.append(f"{key}={name}")
    return sorted(set(missing))


def run(show, env_extra, frames, lang, size, dll):
    data = tempfile.mkdtemp(prefix="vendrix-sweep-")
    try:
        env = dict(os.environ, LANG=LANGUAGES[lang], LC_ALL=LANGUAGES[lang], VENDRIX_TEXTCHECK="1")
        env.setdefault("VENDRIX_GUIDE", "off")
        env.setdefault("VENDRIX_SIGNIN", "hold")
        env.update(env_extra)
        env = {k: v for k, v in env.items() if v != ""}
        args = ["dotnet", dll, "--develop", "--headless", "--seed", "7", "--frames", str(frames), "--size", size,
                "--data-dir", data]
        out = subprocess.run(args, env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, timeout=300).stdout
    finally:
        shutil.rmtree(data, ignore_errors=True)
    summary = SUMMARY.search(out)
    findings = [m.group(0) for m in map(FINDING.search, out.splitlines()) if m and not SUMMARY.search(m.group(0))]
    return show, lang, size, summary.groups() if summary else None, findings


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--jobs", type=int, default=6)
    parser.add_argument("--only", help="only shows whose name contains this")
    parser.add_argument("--dll", default=DLL)
    parser.add_argument("--verbose", action="store_true", help="print every finding")
    a = parser.parse_args()
    if not os.path.exists(a.dll):
        sys.exit(f"{a.dll} not found: build src/Vendrix first")
    with open(os.path.join(ROOT, "README.md"), encoding="utf-8") as f:
        missing = unswept(f.read(), SHOWS)
    for m in missing:
        print(f"the README names {m}, which the sweep does not open: add it to SHOWS")
    shows = [s for s in SHOWS if not a.only or a.only in s[0]]
    runs = [(name, env, frames, lang, size) for name, env, frames in shows for lang in LANGUAGES for size in SIZES]
    totals = [0, 0, 0, 0]
    failed = []
    distinct = set()
    with concurrent.futures.ThreadPoolExecutor(a.jobs) as pool:
        for show, lang, size, counts, findings in pool.map(lambda r: run(*r, a.dll), runs):
            if counts is None:
                failed.append(f"{show} {lang} {size}")
                continue
            for i, c in enumerate(counts):
                totals[i] += int(c)
            if any(int(c) for c in counts):
                print(f"{show} {lang} {size}: {counts[0]} outside, {counts[1]} overlapping, {counts[2]} under 12 px, "
                      f"{counts[3]} unformatted")
            for f in findings:
                line = re.sub(r' \(.*', "", f)
                if line not in distinct and a.verbose:
                    print(f"  {f}")
                distinct.add(line)
    print(f"text sweep: {len(runs)} runs, {totals[0]} outside, {totals[1]} overlapping, {totals[2]} under 12 px, "
          f"{totals[3]} unformatted ({len(distinct)} distinct)")
    for f in failed:
        print(f"no summary from {f}")
    sys.exit(2 if failed or missing else 1 if any(totals) else 0)


if __name__ == "__main__":
    main()
