#!/usr/bin/env bash
# Spends as a person with a mouse would, in a real window under a virtual display: from a save that holds gold
# and diamonds, xdotool opens Gear, levels up the worn cloth and closes the screen, then opens Props, buys a
# Fury Scroll, uses it and closes the screen; the window is closed and the save must show the cloth one level
# up, the twenty diamonds spent and the scroll used. The game's --log-buttons option writes where each button
# of the shown screens can be pressed, in window pixels; the clicks go there.
# Usage: tools/ci/screens_click_test.sh [path to the built IdleBrawler executable]   (exit 0 = the clicks worked)
set -u
# shellcheck source=tools/ci/window_clicks.sh
source "$(dirname "$0")/window_clicks.sh" "$@"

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

start_game --seed 3

# The loading cover goes, then the menu can be pressed.
click "MainUIForm/BtnEquipment" 60
# the worn piece's row is the first of the list, so its button shows first
place "EquipmentUIForm/EquipmentItem/BtnLevelUp" 8 >/dev/null || fail "the Gear screen shows no level-up for the worn cloth"
xy=$(grep -E "Button EquipmentUIForm/EquipmentItem/BtnLevelUp shows at" "$log" | head -n 1 | sed -E 's/.*shows at \(([0-9-]+), ([0-9-]+)\).*/\1 \2/')
echo "clicking the worn cloth's level-up at $xy"
click_at "$xy"
click "EquipmentUIForm/BtnClose" 10

click "MainUIForm/BtnProp" 10
click "PropUIForm/Scroll_1001/_btn_buy" 10
click "PropUIForm/Scroll_1001/_btn_use" 10
is_gone "PropUIForm/Scroll_1001/_btn_use" || fail "the use button can still be pressed while the scroll runs"
click "PropUIForm/BtnClose" 10
place "MainUIForm/BtnProp" 10 >/dev/null || fail "the main screen did not come back after closing Props"

quit_game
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
