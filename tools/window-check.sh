#!/usr/bin/env bash
# Starts the real game window under Xvfb, waits for it to draw, takes a picture and closes it as a player would.
# Also checks the program's answers to bad input, a second copy on the same data folder, and takes a picture of
# the engine's own scene check (light, shadows, moving and falling things).
set -uo pipefail
root=$1
shots=${VORLIC_SHOTS:-$root/out/shots}
mkdir -p "$shots"
data=$(mktemp -d)
. "$root/tools/xvfb.sh"
start_xvfb || exit 1
trap 'kill $xvfb 2>/dev/null; rm -rf "$data"' EXIT
sleep 1
export DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=1
"$root/tools/publish.sh" "$root/src/desktop/Vorlic.Desktop.csproj" "$root/out/window" >/dev/null || { echo "window: build failed"; exit 1; }
"$root/tools/publish.sh" "$root/tools/scene-check/Vorlic.SceneCheck.csproj" "$root/out/scene-check" >/dev/null || { echo "window: scene check build failed"; exit 1; }
game_bin="$root/out/window/Vorlic.Desktop"

# One clear line and a status other than 0, never a stack trace.
expect_refusal() {
  local what=$1; shift
  local out rc
  out=$("$@" 2>&1); rc=$?
  if [ $rc -eq 0 ] || [ "$(printf '%s\n' "$out" | wc -l)" -ne 1 ] || printf '%s' "$out" | grep -q " at "; then
    echo "window: $what was not refused in one line (status $rc): $out"; return 1
  fi
}
# The id of the game's window once it shows; nothing after two minutes (the first window of a loaded machine is slow).
await_window() {
  local id=""
  for _ in $(seq 1 240); do
    id=$(xdotool search --name '^Vorlic$' 2>/dev/null | head -n 1)
    [ -n "$id" ] && break
    sleep 0.5
  done
  printf '%s' "$id"
}

# Waits until the screen shows more than one colour, as it does once the game has drawn a frame; up to two minutes.
await_drawing() {
  for _ in $(seq 1 240); do
    [ "$(import -window root png:- 2>/dev/null | identify -format '%k' - 2>/dev/null || echo 0)" -gt 1 ] && return 0
    sleep 0.5
  done
  return 1
}
printf '{"backendLive": "http://example.org"}' >"$data/bad.json"
expect_refusal "a bad option" "$game_bin" --data-dir "$data/a" --frobnicate || exit 1
expect_refusal "a bad configuration" "$game_bin" --data-dir "$data/a" --config "$data/bad.json" || exit 1
expect_refusal "no display" env -u DISPLAY -u WAYLAND_DISPLAY "$game_bin" --data-dir "$data/a" || exit 1
# A display that no server holds: the socket of its number is missing.
missing=9999
while [ -e "/tmp/.X11-unix/X$missing" ]; do missing=$((missing + 1)); done
expect_refusal "a display that cannot be opened" env DISPLAY=":$missing" "$game_bin" --data-dir "$data/a" || exit 1
touch "$data/file"
expect_refusal "an unusable data folder" "$game_bin" --data-dir "$data/file/sub" || exit 1
mkdir -p "$data/logfile" && touch "$data/logfile/logs"
expect_refusal "a data folder whose logs is a file" "$game_bin" --data-dir "$data/logfile" || exit 1

"$game_bin" --data-dir "$data" --offline >"$data/stdout.txt" 2>&1 &
game=$!
win=$(await_window)
if [ -z "$win" ]; then
  echo "window: no window appeared"; cat "$data/stdout.txt"; kill $game 2>/dev/null; exit 1
fi
expect_refusal "a second copy on the same data folder" "$game_bin" --data-dir "$data" --offline || { kill $game; exit 1; }
await_drawing || { echo "window: the window never drew"; kill $game; exit 1; }
sleep 4
import -window root "$shots/window.png" 2>/dev/null || true
kill -TERM $game
for _ in $(seq 1 120); do kill -0 $game 2>/dev/null || break; sleep 0.25; done
if kill -0 $game 2>/dev/null; then echo "window: the game did not quit when closed"; kill -9 $game; exit 1; fi
wait $game; rc=$?
if [ $rc -ne 0 ]; then echo "window: the game exited with $rc"; cat "$data/stdout.txt"; exit 1; fi
[ -s "$data/store.json" ] || { echo "window: the game did not save its store when it quit"; exit 1; }

"$root/out/scene-check/Vorlic.SceneCheck" --data-dir "$data/scene" --offline >"$data/scene.txt" 2>&1 &
scene=$!
scene_win=$(await_window)
await_drawing || { echo "window: the scene check never drew"; kill $scene; exit 1; }
sleep 2
# Press the check's button twice, held for a few frames as a finger would, then take the picture.
if [ -n "$scene_win" ]; then
  eval "$(xdotool getwindowgeometry --shell "$scene_win")"
  for _ in 1 2; do
    xdotool mousemove --window "$scene_win" $((WIDTH / 2)) $((HEIGHT * 87 / 100)) mousedown 1; sleep 0.15; xdotool mouseup 1; sleep 0.3
  done
fi
sleep 0.5
import -window root "$shots/scene-check.png" 2>/dev/null || true
kill -TERM $scene
wait $scene; rc=$?
if [ $rc -ne 0 ]; then echo "window: the scene check exited with $rc"; cat "$data/scene.txt"; exit 1; fi
# One whole round, played in the real window by the scripted player's pointer alone.
mkdir -p "$data/round"
if ! dotnet "$root/tools/playtest/bin/Release/net10.0/Vorlic.Playtest.dll" --window --rounds 1 --seed 11 --skill perfect \
  --data-dir "$data/round" --report "$data/round.json" >"$data/round.txt" 2>&1; then
  echo "window: the scripted round in the window failed"; cat "$data/round.txt"; exit 1
fi
# And one round of a hand in a hurry: fast sweeping drags, overshoots and presses between places. Its report fails
# on a frame whose liquid has a triangle that joins far-apart points.
mkdir -p "$data/rough"
if ! dotnet "$root/tools/playtest/bin/Release/net10.0/Vorlic.Playtest.dll" --window --rounds 1 --seed 12 --skill perfect --hand rough \
  --data-dir "$data/rough" --report "$data/rough.json" >"$data/rough.txt" 2>&1; then
  echo "window: the hurried round in the window failed"; cat "$data/rough.txt"; exit 1
fi
echo "window: opened, drew, played a round and closed (pictures in $shots/window.png and $shots/scene-check.png)"
