#!/usr/bin/env bash
# Soak: every race level in turn, headless with the autopilot, from one data folder (so money and unlocked levels
# carry from race to race), then long runs of Test_Highway until the time is up. One table line per run: exit code,
# errors and warnings printed, peak memory, objects and routines left at the end, and the record afterwards.
#
#   scripts/soak.sh [--minutes M] [--highway-seconds S] [--levels N] [--out DIR]
#
# M (default 30) is the wall-clock budget: the level pass always runs whole, then highway runs of S seconds of game
# time (default 3600) follow until M minutes have passed. The game is built once into DIR/build, so the work tree
# can change while a soak runs. The script ends with 1 if any run failed or printed an error.
set -euo pipefail
cd "$(dirname "$0")/.."

minutes=30 highway=3600 levels=30 out=""
while [ $# -gt 0 ]; do
  case "$1" in
    --minutes) minutes="$2"; shift 2 ;;
    --highway-seconds) highway="$2"; shift 2 ;;
    --levels) levels="$2"; shift 2 ;;
    --out) out="$2"; shift 2 ;;
    *) echo "soak: unknown option '$1' (--minutes M, --highway-seconds S, --levels N, --out DIR)" >&2; exit 2 ;;
  esac
done
[ -n "$out" ] || out=$(mktemp -d -t rodagem-soak-XXXXXX)
mkdir -p "$out/data" "$out/runs"
dotnet build src/Rodagem -c Release -o "$out/build" -v quiet -nologo >/dev/null
game="$out/build/rodagem.dll"

# The first value of a key in a report (top-level keys come before the nested objects that reuse a name).
value() { grep -m1 -Eo "\"$1\": [^,}]+" "$2" | sed -E 's/^[^:]+: //; s/"//g'; }

failed=0
deadline=$(( $(date +%s) + minutes * 60 ))
printf '%-4s %-13s %7s %7s %4s %6s %5s %7s %8s %5s %7s %8s %9s %5s\n' \
  run scene game_s wall_s exit errors warns peak_mb objects rout money level finished place | tee "$out/table.txt"

soak_run() { # number scene seconds
  local n=$1 scene=$2 seconds=$3 report="$out/runs/$1.json" log="$out/runs/$1.log" start code
  start=$(date +%s.%N)
  set +e
  dotnet "$game" --headless --autopilot --scene "$scene" --seconds "$seconds" --data-dir "$out/data" --report "$report" >"$log" 2>&1
  code=$?
  set -e
  local wall errors warns
  wall=$(echo "$(date +%s.%N) - $start" | bc)
  warns=$(grep -c '^warning: ' "$log" || true)
  if [ -f "$report" ]; then
    errors=$(value errors "$report")
    printf '%-4s %-13s %7s %7.1f %4s %6s %5s %7s %8s %5s %7s %8s %9s %5s\n' "$n" "$scene" "$(value game_seconds "$report")" "$wall" \
      "$code" "$errors" "$warns" "$(value peak_memory_mb "$report")" "$(value objects "$report")" "$(value routines "$report")" \
      "$(value money "$report")" "$(value level "$report")" "$(value finished "$report")" "$(value position "$report")" | tee -a "$out/table.txt"
  else
    errors=none
    printf '%-4s %-13s %7s %7.1f %4s %6s %5s   (no report; see %s)\n' "$n" "$scene" - "$wall" "$code" - "$warns" "$log" | tee -a "$out/table.txt"
  fi
  if [ "$code" != 0 ] || [ "$errors" != 0 ] || grep -q '^error: ' "$log"; then failed=1; fi
}

run=0
for level in $(seq 1 "$levels"); do
  run=$((run + 1))
  # Long enough for the longest course (2000 m plus 200 for every level unlocked) and the results table after it.
  soak_run "$run" "Level_$level" 420
done
while [ "$(date +%s)" -lt "$deadline" ]; do
  run=$((run + 1))
  soak_run "$run" Test_Highway "$highway"
done
echo "soak: $run runs, table in $out/table.txt, reports and logs in $out/runs" >&2
exit "$failed"
