#!/usr/bin/env bash
# The soak: the whole game (autoplay all) round after round in one headless process, for HOURS of game time
# (default 1), from a fresh data folder; then a summary of the report: rounds, levels, errors, exceptions and
# the memory after each round. Usage: tools/soak.sh [HOURS] [OUT_DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
hours=${1:-1}
out=${2:-$(mktemp -d)}
mkdir -p "$out"
rm -rf "$out/data"
dll=src/Cityline/bin/Release/net10.0/cityline.dll
[ -f "$dll" ] || dotnet build src/Cityline/Cityline.csproj -c Release -nologo -v quiet
seconds=$(python3 -c "print(int(float('$hours') * 3600))")
start=$(date +%s)
status=0
dotnet "$dll" --headless --autoplay all --loop-seconds "$seconds" --data-dir "$out/data" --report "$out/soak.json" --log "$out/soak.log" || status=$?
echo "wall clock: $(( $(date +%s) - start )) s, exit status $status; report $out/soak.json, log $out/soak.log"
python3 - "$out/soak.json" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
s = r["soak"]
print(f"rounds {s['rounds']}, game time {s['gameSeconds'] / 3600:.2f} h, levels {s['levels']} ({s['won']} won, {s['lost']} lost, {s['unfinished']} free-roam drives)")
print(f"exceptions {len(r['exceptions'])}, errors {r['log']['errors']}, warnings {r['log']['warnings']}, exit {r['exitReason']}")
for line in r["log"]["errorLines"]:
    print("  error:", line)
print("round  game s  wall s  won/levels  managed MB  working set MB")
for x in s["perRound"]:
    print(f"{x['round']:5}  {x['gameSeconds']:6.0f}  {x['wallSeconds']:6.1f}  {x['won']:4}/{x['levels']:<5}  {x['managedMB']:10.1f}  {x['workingSetMB']:14.1f}")
print(f"managed heap growth, first round to last: {s['managedGrowthMB']} MB")
PY
exit $status
