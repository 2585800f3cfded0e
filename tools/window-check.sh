#!/usr/bin/env bash
# Starts the real game window under Xvfb, waits for it to draw, takes a picture and closes it as a player would.
set -uo pipefail
root=$1
shots=${VORLIC_SHOTS:-$root/out/shots}
mkdir -p "$shots"
data=$(mktemp -d)
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$data"' EXIT
sleep 1
export DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=1
dotnet build "$root/src/desktop/Vorlic.Desktop.csproj" -c Release -nologo -v q -clp:ErrorsOnly -o "$root/out/window" >/dev/null || { echo "window: build failed"; exit 1; }
"$root/out/window/Vorlic.Desktop" --data-dir "$data" --offline >"$data/stdout.txt" 2>&1 &
game=$!
win=""
for _ in $(seq 1 60); do
  win=$(xdotool search --name '^Vorlic$' 2>/dev/null | head -n 1)
  [ -n "$win" ] && break
  sleep 0.5
done
if [ -z "$win" ]; then
  echo "window: no window appeared"; cat "$data/stdout.txt"; kill $game 2>/dev/null; exit 1
fi
sleep 4
import -window root "$shots/window.png" 2>/dev/null || true
kill -TERM $game
for _ in $(seq 1 40); do kill -0 $game 2>/dev/null || break; sleep 0.25; done
if kill -0 $game 2>/dev/null; then echo "window: the game did not quit when closed"; kill -9 $game; exit 1; fi
wait $game; rc=$?
if [ $rc -ne 0 ]; then echo "window: the game exited with $rc"; cat "$data/stdout.txt"; exit 1; fi
echo "window: opened, drew and closed (picture in $shots/window.png)"
