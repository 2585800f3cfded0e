#!/usr/bin/env bash
# Minimises and restores the real game under a window manager, as a player would, and reads what it did: a minimise
# pauses (the store is saved), the minimised game costs next to nothing, the restore resumes (one more session), and
# a SIGTERM ends a minimised game as it ends a visible one.
# Usage: tools/pause-check.sh ROOT
set -uo pipefail
command -v python3 >/dev/null || { echo "pause: python3 is needed to read the store"; exit 1; }
command -v openbox >/dev/null || { echo "pause: openbox is needed to minimise the window"; exit 1; }
root=$1
game_bin="$root/out/window/Vorlic.Desktop"
[ -x "$game_bin" ] || "$root/tools/publish.sh" "$root/src/desktop/Vorlic.Desktop.csproj" "$root/out/window" >/dev/null \
  || { echo "pause: build failed"; exit 1; }
data=$(mktemp -d)
. "$root/tools/xvfb.sh"
start_xvfb 540x960 || exit 1
export DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=1
openbox >/dev/null 2>&1 &
wm=$!
game=""
trap '[ -n "$game" ] && kill -9 $game 2>/dev/null; kill $wm $xvfb 2>/dev/null; rm -rf "$data"' EXIT
log="$data/logs/game.log"

# The saved value of an int key of the store; 0 when none has it yet.
saved_int() { python3 "$root/tools/saved-int.py" "$data/store.json" "$1" 2>/dev/null || echo 0; }
# Waits up to $2 seconds for the log, after its line $3, to hold a line matching $1.
await_log() {
  for _ in $(seq 1 $(($2 * 4))); do
    tail -n +"$(($3 + 1))" "$log" 2>/dev/null | grep -qE "$1" && return 0
    sleep 0.25
  done
  return 1
}
lines() { if [ -f "$log" ]; then wc -l <"$log"; else echo 0; fi; }
# The game's processor time so far, in clock ticks (user and system, all threads).
ticks() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }
fail() { echo "pause: $*"; tail -n 20 "$log" 2>/dev/null; exit 1; }
# Starts the game, waits for its window and for the code warm-up, which would otherwise be counted as the cost of
# being minimised; sets $game and $win.
start_game() {
  local from
  from=$(lines)
  "$game_bin" --data-dir "$data" --offline >>"$data/stdout.txt" 2>&1 &
  game=$!
  win=""
  for _ in $(seq 1 240); do
    win=$(xdotool search --onlyvisible --name '^Vorlic$' 2>/dev/null | head -n 1)
    [ -n "$win" ] && break
    sleep 0.5
  done
  [ -n "$win" ] || fail "no window appeared"
  await_log "Code warm-up" 120 "$from" || fail "the game did not settle after its start"
}

# The store's time is set back before each minimise and signal, so that a save shows as a newer time.
age_store() { [ -e "$data/store.json" ] && touch -d '2000-01-01' "$data/store.json"; }
await_save() {
  for _ in $(seq 1 60); do
    [ "$(stat -c %Y "$data/store.json" 2>/dev/null || echo 0)" -gt 946771200 ] && return 0
    sleep 0.25
  done
  return 1
}

start_game
age_store
xdotool windowminimize "$win" || fail "the window manager did not minimise the window"
await_save || fail "a minimise did not pause the game (the store was not saved)"
sessions=$(saved_int stats_session_count)
sleep 1
t0=$(ticks)
sleep 5
used=$(($(ticks) - t0))
hz=$(getconf CLK_TCK)
# Under 2% of one core over five seconds.
[ $((used * 100 * 10)) -lt $((hz * 5 * 20)) ] || fail "the minimised game used $used of $((hz * 5)) clock ticks in 5 s"

xdotool windowactivate --sync "$win" 2>/dev/null || xdotool windowmap --sync "$win"
sleep 2
kill -TERM $game
wait $game; rc=$?
[ $rc -eq 0 ] || fail "the game exited with $rc after the restore"
after=$(saved_int stats_session_count)
[ "$after" -eq $((sessions + 1)) ] || fail "the restore counted $((after - sessions)) sessions, not one"

# A signal must end a minimised game as it ends a visible one (the minimise has saved already).
start_game
xdotool windowminimize "$win" || fail "the window manager did not minimise the window"
await_save || fail "the second minimise did not pause the game"
kill -TERM $game
for _ in $(seq 1 60); do kill -0 $game 2>/dev/null || break; sleep 0.25; done
kill -0 $game 2>/dev/null && fail "a minimised game was still running 15 s after SIGTERM"
wait $game; rc=$?
game=""
[ $rc -eq 0 ] || fail "the minimised game exited with $rc on SIGTERM"
echo "pause: a minimise paused and saved (${used} ticks in 5 s minimised), the restore counted one session, SIGTERM ended a minimised game"
