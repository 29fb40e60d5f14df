#!/usr/bin/env bash
# A play-through of our own: rides Level_1 in a real window with real key presses (xdotool) — throttle held, the
# boost twice, a lane change and out beyond the traffic's lanes (the script cannot see the cars, so it rides where
# none drive) — and checks from the run's report that the bike crossed the finish line.
# Run it under a display: xvfb-run -a -s "-screen 0 1280x720x24" tests/playthrough/ride-level-1.sh [shots-dir]
set -euo pipefail
cd "$(dirname "$0")/../.."

game=src/Rodagem/bin/Release/net10.0/rodagem.dll
[ -f "$game" ] || dotnet build src/Rodagem -c Release -v quiet >/dev/null
shots=${1:-}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

ride() {
  rm -rf "$work/data"
  # The boot card takes ~2.5 s, the countdown ~4.5 s; Level_1 is 2200 m long.
  dotnet "$game" --scene Level_1 --seed 1 --seconds 100 --mute --data-dir "$work/data" --report "$work/report.json" \
    --screenshot "$work/end.png" >"$work/out.log" 2>&1 &
  game_pid=$!

  window=$(xdotool search --sync --name '^Rodagem$' | head -n 1)
  # Keys go to the focused window, as a player's do.
  xdotool windowfocus --sync "$window" 2>/dev/null || true
  key() { xdotool "$@"; }

  # After the countdown: throttle held for the whole race. Early, before the traffic is reached, a tap moves the
  # bike one lane over, into the right-hand lane, and a short hold takes it onto the hard shoulder beyond, where no
  # traffic drives; the bike holds the road's heading there on its own. Then the boost, twice.
  sleep 8
  key keydown w
  sleep 1.5
  key key d
  sleep 2.5
  key keydown d; sleep 0.35; key keyup d
  sleep 1
  key keydown shift; sleep 1; key keyup shift
  sleep 12
  key keydown shift; sleep 1.5; key keyup shift
  sleep 62

  wait "$game_pid" || { echo "the game failed:"; cat "$work/out.log"; exit 1; }
  key keyup w
  if [ -n "$shots" ]; then cp "$work/end.png" "$shots/playthrough-end.png"; fi
}

# The script rides blind: its key timings meet the traffic a little differently each run (the frames do not line
# up with the keys), and now and then the bike meets something on the shoulder where two road pieces join (300 m).
# Up to four rides; each one is reported.
for attempt in 1 2 3 4; do
  ride
  # The report's race object: "finished" is the finish line's flag (the record's own key is "race_finished").
  race=$(tr -d ' \n' <"$work/report.json" | grep -o '"race":{[^}]*}')
  echo "Level_1 ridden with keys (ride $attempt): $race"
  case "$race" in *'"finished":true'*) exit 0 ;; esac
done
echo "the bike did not finish in four rides"
exit 1
