#!/usr/bin/env bash
# Plays the game in a real window under a virtual display as a person with a mouse would: waits for the
# monster challenge that follows wave 5, clicks it with xdotool, clicks the reward's collect button, then
# closes the window and checks the save: one monster killed and the saved wave moved on to 6.
# The game's --log-buttons option writes where each button shows, in window pixels; the clicks go there.
# Usage: tools/ci/click_test.sh [path to the built IdleBrawler executable]   (exit 0 = the clicks worked)
set -u
root=$(cd "$(dirname "$0")/../.." && pwd)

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

"$exe" --data-dir "$data" --wave 5 --seed 3 --log-buttons >"$data/out.txt" 2>&1 &
game=$!

window=$(xdotool search --sync --onlyvisible --name "Idle Brawler" 2>/dev/null | head -n 1)
[ -n "$window" ] || fail "no game window"
echo "window $window: $(xdotool getwindowgeometry "$window" | tr '\n' ' ')"

# The last place the log gives for a button, as "x y"; waits up to $2 seconds for it to show.
place() {
  local name=$1 wait=$2 line
  for _ in $(seq 1 $((wait * 5))); do
    kill -0 "$game" 2>/dev/null || fail "the game ended early"
    line=$(grep "Button $name shows at" "$log" 2>/dev/null | tail -n 1)
    if [ -n "$line" ]; then
      echo "$line" | sed -E 's/.*shows at \(([0-9-]+), ([0-9-]+)\).*/\1 \2/'
      return 0
    fi
    sleep 0.2
  done
  return 1
}

# Clicks until the button is reported gone, as a person clicks again when nothing happened.
click() {
  local name=$1 wait=$2 xy
  xy=$(place "$name" "$wait") || fail "$name never showed (waited $wait s)"
  for attempt in 1 2 3; do
    echo "clicking $name at $xy"
    # shellcheck disable=SC2086
    xdotool mousemove --window "$window" $xy sleep 0.1 click 1
    sleep 1
    local shows gone
    shows=$(grep -c "Button $name shows at" "$log")
    gone=$(grep -c "Button $name is gone" "$log")
    [ "$gone" -ge "$shows" ] && return 0
  done
  fail "$name stayed after three clicks"
}

# The hero has to clear wave 5 on his own first: a minute or so of play.
click "MainUIForm/BtnChallenge" 240
click "RewardUIForm/BtnGet" 120
sleep 1

kill -TERM "$game"
wait "$game"
rc=$?
game=""
[ "$rc" -eq 0 ] || fail "the game left with exit code $rc"
[ -f "$save" ] || fail "no save file"
python3 - "$save" <<'EOF' || fail "the save does not show the won challenge"
import json, sys
record = json.load(open(sys.argv[1]))
wave, monsters = record["GameWave"], record["HeroSave"]["heroKillMonster"]
print(f"saved wave {wave}, monsters killed {monsters}")
sys.exit(0 if wave == 6 and monsters == 1 else 1)
EOF
echo "ok: the challenge and the reward were clicked in the window and the save shows the won challenge"
