# Starts Xvfb on a display that no other server holds, so that checks running side by side never draw into each
# other's screens. Usage: . tools/xvfb.sh; start_xvfb [WxH]; sets $display (":N") and $xvfb (its process id).
start_xvfb() {
  local size=${1:-1280x1024} out
  out=$(mktemp)
  Xvfb -displayfd 1 -screen 0 "${size}x24" -nolisten tcp >"$out" 2>/dev/null &
  xvfb=$!
  for _ in $(seq 100); do [ -s "$out" ] && break; sleep 0.1; done
  display=:$(head -1 "$out")
  rm -f "$out"
  [ "$display" != ":" ] || { echo "Xvfb did not start" >&2; return 1; }
}
