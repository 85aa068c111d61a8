#!/usr/bin/env bash
# Spends as a person with a mouse would, in a real window under a virtual display: from a save that holds gold
# and diamonds, xdotool opens Gear, levels up the worn cloth and closes the screen, then opens Props, buys a
# Fury Scroll, uses it and closes the screen; the window is closed and the save must show the cloth one level
# up, the twenty diamonds spent and the scroll used. The game's --log-buttons option writes where each button
# of the shown screens can be pressed, in window pixels; the clicks go there.
# Usage: tools/ci/screens_click_test.sh [path to the built IdleBrawler executable]   (exit 0 = the clicks worked)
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

# A new player's save, then the gold and diamonds a player would have earned by now.
"$exe" --headless --seconds 1 --data-dir "$data" >/dev/null 2>&1 || fail "the headless run that makes the save failed"
python3 - "$save" <<'EOF_PY' || fail "could not prepare the save"
import json, sys
path = sys.argv[1]
record = json.load(open(path))
record["GameCoin"], record["GameDiamond"] = 1000000, 100
json.dump(record, open(path, "w"))
EOF_PY
rm -f "$save.bak" "$log"

"$exe" --data-dir "$data" --seed 3 --log-buttons >"$data/out.txt" 2>&1 &
game=$!

window=$(xdotool search --sync --onlyvisible --name "Idle Brawler" 2>/dev/null | head -n 1)
[ -n "$window" ] || fail "no game window"
echo "window $window: $(xdotool getwindowgeometry "$window" | tr '\n' ' ')"

# The line number and place ("x y") of the latest "shows at" line of a button (a grep pattern) that is not
# followed by its "is gone" line; waits up to $2 seconds. Nothing when it never shows.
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

# Clicks a button once it can be pressed.
click() {
  local pattern=$1 wait=$2 xy
  xy=$(place "$pattern" "$wait") || fail "$pattern could not be pressed (waited $wait s)"
  echo "clicking $pattern at $xy"
  # shellcheck disable=SC2086
  xdotool mousemove --window "$window" $xy sleep 0.1 click 1
  sleep 1
}

# True when the button is reported gone after the last time it showed.
is_gone() {
  local pattern=$1 shown gone
  shown=$(grep -nE "Button $pattern shows at" "$log" | tail -n 1 | cut -d: -f1)
  gone=$(grep -nE "Button $pattern is gone" "$log" | tail -n 1 | cut -d: -f1)
  [ -n "$gone" ] && { [ -z "$shown" ] || [ "$gone" -gt "$shown" ]; }
}

# The loading cover goes, then the menu can be pressed.
click "MainUIForm/BtnEquipment" 60
place "EquipmentUIForm/EquipmentItem/BtnLevelUp" 8 >/dev/null || fail "the Gear screen shows no level-up for the worn cloth"
# the worn piece's row is the first of the list, so its button shows first
xy=$(grep -E "Button EquipmentUIForm/EquipmentItem/BtnLevelUp shows at" "$log" | head -n 1 | sed -E 's/.*shows at \(([0-9-]+), ([0-9-]+)\).*/\1 \2/')
echo "clicking the worn cloth's level-up at $xy"
# shellcheck disable=SC2086
xdotool mousemove --window "$window" $xy sleep 0.1 click 1
sleep 1
click "EquipmentUIForm/BtnClose" 10

click "MainUIForm/BtnProp" 10
click "PropUIForm/Scroll_1001/_btn_buy" 10
click "PropUIForm/Scroll_1001/_btn_use" 10
is_gone "PropUIForm/Scroll_1001/_btn_use" || fail "the use button can still be pressed while the scroll runs"
click "PropUIForm/BtnClose" 10
place "MainUIForm/BtnProp" 10 >/dev/null || fail "the main screen did not come back after closing Props"

kill -TERM "$game"
wait "$game"
rc=$?
game=""
[ "$rc" -eq 0 ] || fail "the game left with exit code $rc"
python3 - "$save" <<'EOF_PY' || fail "the save does not show what was bought"
import json, sys
record = json.load(open(sys.argv[1]))
cloth = next(p for p in record["ClothDic"].values() if p["isEquip"])
diamonds, scrolls = record["GameDiamond"], record["ScrollDic"]["1001"]
used = record["HeroSave"]["heroUseScroll"]
print(f"worn cloth level {cloth['equipLevel']}, diamonds {diamonds}, Fury Scrolls {scrolls}, scrolls used {used}")
ok = diamonds == 80 and scrolls == 0 and used == 1 and cloth["equipLevel"] == 2
sys.exit(0 if ok else 1)
EOF_PY
echo "ok: Gear levelled up the worn cloth, Props bought and used a scroll, and the save shows both"
