#!/usr/bin/env bash
# Start-up time and peak memory of the release build, as the README's table gives them.
# Runs the published game RUNS times (default 7) to its main screen and prints each run's
# "first frame" and "main screen ready" times from the log with their medians, then the peak
# resident memory on the main screen, the ranking and an autoplayed 10 × 10 duel.
# Usage: bash bench/startup-memory.sh [path to the published BrickDuel] [runs]
# Without a display it runs the game under xvfb-run. Build the release first: bash packaging/publish.sh
set -euo pipefail
cd "$(dirname "$0")/.."
game=${1:-artifacts/release/BrickDuel/BrickDuel}
runs=${2:-7}
[ -x "$game" ] || { echo "No release build at $game (run: bash packaging/publish.sh)" >&2; exit 2; }

data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
export XDG_DATA_HOME="$data"
log="$data/BrickDuel/brickduel.log"

run() {
  if [ -n "${DISPLAY:-}" ]; then "$game" "$@"
  else xvfb-run -a -s "-screen 0 1280x1200x24" "$game" "$@"; fi
}

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

first=() main=()
for i in $(seq "$runs"); do
  run --frames 90 >/dev/null 2>&1
  f=$(sed -n 's/.*Start-up: first frame \([0-9]*\) ms.*/\1/p' "$log")
  m=$(sed -n 's/.*Start-up: main screen ready \([0-9]*\) ms.*/\1/p' "$log")
  echo "run $i: first frame $f ms, main screen ready $m ms"
  first+=("$f") main+=("$m")
done
echo "median of $runs runs: first frame $(printf '%s\n' "${first[@]}" | median) ms, main screen ready $(printf '%s\n' "${main[@]}" | median) ms"

peak() {
  run --frames "$1" "${@:2}" >/dev/null 2>&1
  sed -n 's/.*Memory: peak resident \([0-9]*\) MiB.*/\1/p' "$log"
}
echo "peak resident: main screen $(peak 300) MiB, ranking $(peak 300 --view Leaderboard) MiB, 10 × 10 duel $(peak 1800 --stage Stage12 --autoplay) MiB"
