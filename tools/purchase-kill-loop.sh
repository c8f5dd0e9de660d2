#!/usr/bin/env bash
# Kills the real game with SIGKILL in the middle of buying parts, again and again, and checks
# after every kill that the coins and the parts agree (both or neither, never a mix).
# Each folder is reused for a few kills, so recovery from an earlier kill is tested too.
# Usage: tools/purchase-kill-loop.sh [runs (default 200)] [kills per folder (default 3)]
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-200}
per_folder=${2:-3}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build src/App -c Release -v q -nologo >/dev/null || { echo "kill loop: build failed"; exit 1; }
config=$(ls src/App/bin/Release/net10.0/*.runtimeconfig.json | head -1)
game="${config%.runtimeconfig.json}.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

mixed=0 killed=0 data=""
for ((run = 1; run <= runs; run++)); do
  if (( (run - 1) % per_folder == 0 )); then data="$work/data$run"; mkdir -p "$data"; fi
  out="$work/out"
  dotnet "$game" --data-dir "$data" --purchase-drill >"$out" 2>&1 &
  pid=$!
  # Wait for the purchases to start, then kill at a random moment while they run (about 1.3 s).
  for ((i = 0; i < 500; i++)); do grep -q '^buying' "$out" 2>/dev/null && break; kill -0 $pid 2>/dev/null || break; sleep 0.02; done
  ms=$((RANDOM % 1300))
  sleep "$((ms / 1000)).$(printf '%03d' $((ms % 1000)))"
  if kill -9 $pid 2>/dev/null; then killed=$((killed + 1)); fi
  wait $pid 2>/dev/null
  if ! result=$(dotnet "$game" --data-dir "$data" --purchase-check 2>&1); then
    mixed=$((mixed + 1))
    echo "run $run: $result"
    cp -r "$data" "$work/../kill-loop-mixed-$run" 2>/dev/null && echo "  kept the folder as $(dirname "$work")/kill-loop-mixed-$run"
  fi
  (( run % 20 == 0 )) && echo "kill loop: $run runs, $killed killed mid-run, $mixed mixed"
done
echo "kill loop: $runs runs, $killed killed mid-run, $mixed mixed"
[ "$mixed" -eq 0 ]
