# Installs the Debian packages that the project's commands need, only when missing, saying so first.
# Usage: . tools/need.sh; need [--optional] COMMAND:PACKAGE ...
need() {
  local optional=0 missing=()
  if [ "${1:-}" = "--optional" ]; then optional=1; shift; fi
  for pair in "$@"; do
    local cmd=${pair%%:*} pkg=${pair#*:} have=1
    case $cmd in
      file=*) [ -e "${cmd#file=}" ] || have=0 ;;
      *) command -v "$cmd" >/dev/null 2>&1 || have=0 ;;
    esac
    # One package can bring several commands (ffmpeg brings ffprobe); it is asked for once.
    [ $have -eq 1 ] || [[ " ${missing[*]} " == *" $pkg "* ]] || missing+=("$pkg")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  local sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then sudo="sudo"; else
      echo "Missing system packages: ${missing[*]} (install them with apt-get)" >&2
      [ $optional -eq 1 ] && return 0 || return 1
    fi
  fi
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "Missing system packages: ${missing[*]} (no apt-get here to install them)" >&2
    [ $optional -eq 1 ] && return 0 || return 1
  fi
  echo "Installing system packages: ${missing[*]}" >&2
  if ! { $sudo apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; }; then
    echo "Could not install: ${missing[*]}" >&2
    [ $optional -eq 1 ] && return 0 || return 1
  fi
}
