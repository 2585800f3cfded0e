#!/usr/bin/env bash
# Kills the real game at random moments, over and over on one data folder, and checks after each kill that the
# next start reads the store as it was saved: never a damaged or missing file, never a lost boot or round. Some
# starts are asked to quit a moment before their kill, which then falls in the middle of the quitting save.
# Usage: tools/kill-check.sh ROOT [KILLS] [SEED]
set -uo pipefail
command -v python3 >/dev/null || { echo "kills: python3 is needed to read the store"; exit 1; }
root=$1
kills=${2:-100}
RANDOM=${3:-7}
game_bin="$root/out/window/Vorlic.Desktop"
[ -x "$game_bin" ] || "$root/tools/publish.sh" "$root/src/desktop/Vorlic.Desktop.csproj" "$root/out/window" >/dev/null \
  || { echo "kills: build failed"; exit 1; }
data=$(mktemp -d)
. "$root/tools/xvfb.sh"
start_xvfb || exit 1
trap 'kill $xvfb 2>/dev/null; rm -rf "$data"' EXIT
sleep 1
export DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=1

# The saved value of an int key of the store; 0 when none has it yet.
saved_int() { python3 "$root/tools/saved-int.py" "$data/store.json" "$1" 2>/dev/null || echo 0; }

last_boots=0
last_rounds=0
for i in $(seq 1 "$kills"); do
  log_lines=$(cat "$data/logs/game.log" 2>/dev/null | wc -l)
  "$game_bin" --data-dir "$data" --offline --seed "$i" >/dev/null 2>&1 &
  game=$!
  # Somewhere from the splash to the middle of a round: the start screen is tapped now and then.
  wait_ms=$((300 + RANDOM % 5000))
  sleep "$(printf '0.%03d' $((wait_ms % 1000)))"; sleep $((wait_ms / 1000))
  if [ $((RANDOM % 2)) -eq 0 ]; then
    win=$(xdotool search --name '^Vorlic$' 2>/dev/null | head -n 1)
    [ -n "$win" ] && xdotool mousemove --window "$win" 259 600 mousedown 1 && sleep 0.1 && xdotool mouseup 1
    sleep "0.$((RANDOM % 10))"
  fi
  # One start in three is asked to quit first, so that some kills land while the store is being written.
  if [ $((RANDOM % 3)) -eq 0 ]; then
    kill -TERM $game 2>/dev/null
    sleep "0.$((RANDOM % 6))$((RANDOM % 10))"
  fi
  kill -9 $game 2>/dev/null
  wait $game 2>/dev/null
  if tail -n +"$((log_lines + 1))" "$data/logs/game.log" 2>/dev/null | grep -qE "store's file|store was missing|store was not saved|store could not be saved"; then
    echo "kills: after kill $((i - 1)) the store did not load as saved:"
    tail -n +"$((log_lines + 1))" "$data/logs/game.log" | grep -E "store" | head -3
    exit 1
  fi
  boots=$(saved_int stats_boot_count)
  rounds=$(saved_int rounds_complete)
  if [ "$boots" -lt "$last_boots" ] || [ "$rounds" -lt "$last_rounds" ]; then
    echo "kills: kill $i lost saved progress (boots $last_boots -> $boots, rounds $last_rounds -> $rounds)"; exit 1
  fi
  last_boots=$boots
  last_rounds=$rounds
done
echo "kills: $kills kills, the store loaded every time ($last_boots boots saved)"
