#!/usr/bin/env bash
# Reincarnates as a person with a mouse would, in a real window under a virtual display: from the save of a hero
# at wave 40 (one worn piece at level 3), xdotool opens the store, its Reborn tab and the reincarnation form, and
# presses the form's Reborn button; the window is closed and the save must show the new run's wave (the restart
# wave of wave 40) and the coins paid.
# The game's --log-buttons option writes where each button of the shown screens can be pressed, in window
# pixels; the clicks go there.
# Usage: tools/ci/reborn_click_test.sh [path to the built IdleBrawler executable]   (exit 0 = the clicks worked)
set -u
# shellcheck source=tools/ci/window_clicks.sh
source "$(dirname "$0")/window_clicks.sh" "$@"

# A save at wave 40, then the hat levelled to 3 and a few coins from earlier reincarnations.
"$exe" --headless --seconds 1 --wave 40 --data-dir "$data" >/dev/null 2>&1 || fail "the headless run that makes the save failed"
python3 - "$save" <<'EOF_PY' || fail "could not prepare the save"
import json, sys
path = sys.argv[1]
record = json.load(open(path))
for piece in record["HatDic"].values():
    if piece["isEquip"]:
        piece["equipLevel"] = 3
record["HeroSave"]["heroINTLevel"] = 3
record["ReincarnCoin"] = 7
json.dump(record, open(path, "w"))
EOF_PY
rm -f "$save.bak" "$log"

start_game --seed 3
# The loading cover goes, then the store can be opened; above wave 15 its Reborn tab offers the form.
click "MainUIForm/BtnStore" 60
click "StoreUIForm/BtnReborn" 10
click "StoreUIForm/BtnOpenBack" 10
click "BackUIForm/BtnGet" 10
is_gone "StoreUIForm/BtnReborn" || fail "the store is still open after the reincarnation"
place "MainUIForm/BtnStore" 10 >/dev/null || fail "the main screen did not come back after the reincarnation"
grep -q "Reincarnation at wave 40: " "$log" || fail "the log does not tell of the reincarnation"
line=$(grep -m 1 "Reincarnation at wave 40: " "$log")
echo "$line"
coins=$(echo "$line" | sed -E 's/.*: ([0-9]+) reincarnation coins.*/\1/')
back=$(echo "$line" | sed -E 's/.*starts at wave ([0-9]+).*/\1/')

quit_game
python3 - "$save" "$coins" "$back" <<'EOF_PY' || fail "the save does not show the reincarnation"
import json, sys
record = json.load(open(sys.argv[1]))
coins, back = int(sys.argv[2]), int(sys.argv[3])
wave, rein = record["GameWave"], record["ReincarnCoin"]
print(f"saved wave {wave} (restart wave {back}), reincarnation coins {rein} (7 + {coins})")
# 40 restarts below itself; the coins are wave 40's, and the level-3 hat's 518 at least
ok = 1 <= back < 40 and back <= wave < 40 and rein == 7 + coins and coins >= 518
sys.exit(0 if ok else 1)
EOF_PY
echo "ok: the Reborn button sent the run back to wave $back and paid $coins reincarnation coins"
