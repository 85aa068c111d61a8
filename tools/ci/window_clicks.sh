#!/usr/bin/env bash
# Shared by the window click tests: sourced with the test's own arguments, it installs what a fresh Debian
# machine lacks, builds the game when no executable is given, and runs the test again inside a virtual
# display. Inside, it gives the test a data folder, `fail`, `start_game`, and `place`/`click`/`is_gone`,
# which read where buttons are from the log that the game's --log-buttons option writes.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)

if [ "${1:-}" != "--inside" ]; then
  need=()
  for p in xvfb xauth xdotool libgl1-mesa-dri python3; do dpkg -s "$p" >/dev/null 2>&1 || need+=("$p"); done
  if [ ${#need[@]} -gt 0 ]; then
    echo "installing: ${need[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -q >/dev/null && apt-get install -y -q --no-install-recommends "${need[@]}" >/dev/null \
      || { echo "FAILED: could not install ${need[*]}"; exit 1; }
  fi
  exe=${1:-}
  if [ -z "$exe" ]; then
    dotnet build "$root/src/IdleBrawler" -c Release -v q -nologo >/dev/null || { echo "FAILED: build"; exit 1; }
    exe="$root/src/IdleBrawler/bin/Release/net10.0/IdleBrawler"
  fi
  exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" --inside "$exe"
fi

exe=$2
data=$(mktemp -d)
log="$data/Logs/IdleBrawler.log"
save="$data/Configs/DataFile/data.svd"
game=""
finish() {
  [ -n "$game" ] && kill "$game" 2>/dev/null
  rm -rf "$data"
}
trap finish EXIT
fail() { echo "FAILED: $1"; [ -f "$log" ] && tail -n 15 "$log"; exit 1; }

# Starts the game in its window with the given options and finds the window.
start_game() {
  "$exe" --data-dir "$data" --log-buttons "$@" >"$data/out.txt" 2>&1 &
  game=$!
  window=$(xdotool search --sync --onlyvisible --name "Idle Brawler" 2>/dev/null | head -n 1)
  [ -n "$window" ] || fail "no game window"
  echo "window $window: $(xdotool getwindowgeometry "$window" | tr '\n' ' ')"
}

# The place ("x y") of the latest "shows at" line of a button (a grep pattern) that is not followed by a
# "gone" line; waits up to $2 seconds for one.
place() {
  local pattern=$1 wait=$2 shown gone
  for _ in $(seq 1 $((wait * 5))); do
    kill -0 "$game" 2>/dev/null || fail "the game ended early"
    shown=$(grep -nE "Button $pattern shows at" "$log" 2>/dev/null | tail -n 1)
    gone=$(grep -nE "Button $pattern is gone" "$log" 2>/dev/null | tail -n 1 | cut -d: -f1)
    if [ -n "$shown" ] && { [ -z "$gone" ] || [ "$gone" -lt "${shown%%:*}" ]; }; then
      echo "$shown" | sed -E 's/.*shows at \(([0-9-]+), ([0-9-]+)\).*/\1 \2/'
      return 0
    fi
    sleep 0.2
  done
  return 1
}

# True when the button is reported gone after the last time it showed.
is_gone() {
  local pattern=$1 shown gone
  shown=$(grep -nE "Button $pattern shows at" "$log" | tail -n 1 | cut -d: -f1)
  gone=$(grep -nE "Button $pattern is gone" "$log" | tail -n 1 | cut -d: -f1)
  [ -n "$gone" ] && { [ -z "$shown" ] || [ "$gone" -gt "$shown" ]; }
}

# Clicks at a place ("x y") in the window and gives the game a second to answer.
click_at() {
  # shellcheck disable=SC2086
  xdotool mousemove --window "$window" $1 sleep 0.1 click 1
  sleep 1
}

# Clicks a button once it can be pressed.
click() {
  local pattern=$1 wait=$2 xy
  xy=$(place "$pattern" "$wait") || fail "$pattern could not be pressed (waited $wait s)"
  echo "clicking $pattern at $xy"
  click_at "$xy"
}

# Clicks until the button is reported gone, as a person clicks again when nothing happened.
click_until_gone() {
  local pattern=$1 wait=$2 xy
  xy=$(place "$pattern" "$wait") || fail "$pattern never showed (waited $wait s)"
  for _ in 1 2 3; do
    echo "clicking $pattern at $xy"
    click_at "$xy"
    is_gone "$pattern" && return 0
  done
  fail "$pattern stayed after three clicks"
}

# Ends the game as closing the window would and checks that it left cleanly with a save.
quit_game() {
  kill -TERM "$game"
  wait "$game"
  local rc=$?
  game=""
  [ "$rc" -eq 0 ] || fail "the game left with exit code $rc"
  [ -f "$save" ] || fail "no save file"
}
