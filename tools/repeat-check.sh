#!/usr/bin/env bash
# Runs one headless command line twice, each from a fresh data folder, and checks that the two runs agree byte for
# byte: the report without its timing members (frame times, allocations and collections, wall-clock seconds), the
# log, the analytics file and the save. The data folder's path, which differs, reads DATA in both.
# Usage: tools/repeat-check.sh [OPTIONS...]   e.g. tools/repeat-check.sh --autoplay career:1 --seed 7
set -euo pipefail
cd "$(dirname "$0")/.."
dll=src/Cityline/bin/Release/net10.0/cityline.dll
[ -f "$dll" ] || dotnet build src/Cityline/Cityline.csproj -c Release -nologo -v quiet
out=$(mktemp -d)
for run in a b; do
    mkdir -p "$out/$run/data"
    status=0
    dotnet "$dll" --headless --data-dir "$out/$run/data" --report "$out/$run/report.json" --log "$out/$run/run.log" "$@" \
        > /dev/null 2>&1 || status=$?
    echo "run $run: exit status $status"
done
python3 - "$out" <<'PY'
import json, pathlib, sys
out = pathlib.Path(sys.argv[1])
# What the machine measures rather than what the game did: times, allocations, collections, memory.
TIMING = {"wallSeconds", "simMsMedian", "simMsP99", "frameMsMedian", "frameMsP99", "allocBytesPerFrame", "gen0Collections",
          "gen1Collections", "gen2Collections", "managedMB", "workingSetMB", "managedGrowthMB", "bench"}

def untimed(node):
    if isinstance(node, dict):
        # "frames" is the frame-time statistics at the top, a plain count in a soak round
        return {k: untimed(v) for k, v in node.items() if k not in TIMING and not (k == "frames" and isinstance(v, dict))}
    if isinstance(node, list):
        return [untimed(v) for v in node]
    return node

def text(run, name):
    path = out / run / name
    body = path.read_text(encoding="utf-8") if path.exists() else "(no such file)"
    return body.replace(str(out / run / "data"), "DATA")

same = True
pairs = {"report.json": lambda run: json.dumps(untimed(json.loads(text(run, "report.json"))), indent=2)}
for name in ("run.log", "data/analytics.jsonl", "data/SavedGame.json"):
    pairs[name] = lambda run, name=name: text(run, name)
for name, read in pairs.items():
    a, b = read("a"), read("b")
    if a == b:
        print(f"same     {name} ({len(a.encode())} bytes)")
        continue
    same = False
    print(f"DIFFERS  {name}")
    for i, (x, y) in enumerate(zip(a.splitlines(), b.splitlines())):
        if x != y:
            print(f"  line {i + 1}:\n    a: {x}\n    b: {y}")
            break
print("the two runs repeat exactly" if same else f"the two runs differ; both runs are kept in {out}")
sys.exit(0 if same else 1)
PY
