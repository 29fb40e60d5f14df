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

# The key timings after the countdown, in seconds (tests/Rodagem.Game.Tests/Racing/PlaythroughKeysTests.cs rides
# them headless at every frame phase, a little early and late): the throttle held this long, then a tap into the
# right-hand lane; this much later a hold onto the gravel strip beyond the edge line, where no traffic drives. The
# hold must be well over a tap (0.3 s): a press just over it leaves the bike on the edge of the right-hand lane,
# where it clips the first car it overtakes there, some 300 m in.
lane_tap_after=1.5
shoulder_after=2.5
shoulder_hold=0.55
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
  # bike one lane over, into the right-hand lane, and a hold takes it onto the gravel strip beyond; the bike holds
  # the road's heading there on its own. Then the boost, twice.
  sleep 8
  key keydown w
  sleep "$lane_tap_after"
  key key d
  sleep "$shoulder_after"
  key keydown d; sleep "$shoulder_hold"; key keyup d
  sleep 1
  key keydown shift; sleep 1; key keyup shift
  sleep 12
  key keydown shift; sleep 1.5; key keyup shift
  sleep 62

  wait "$game_pid" || { echo "the game failed:"; cat "$work/out.log"; exit 1; }
  key keyup w
  if [ -n "$shots" ]; then cp "$work/end.png" "$shots/playthrough-end.png"; fi
}

ride
# The report's race object: "finished" is the finish line's flag (the record's own key is "race_finished").
race=$(tr -d ' \n' <"$work/report.json" | grep -o '"race":{[^}]*}')
echo "Level_1 ridden with keys: $race"
case "$race" in *'"finished":true'*) exit 0 ;; esac
echo "the bike did not finish"
exit 1
