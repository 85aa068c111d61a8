#!/usr/bin/env bash
# The store as a person with a mouse would use it, in a real window under a virtual display: from a save whose
# hero has reached wave 35 (the wave 10 reward taken, the wave 20 one waiting) and holds 20 reincarnation coins,
# xdotool opens the store by its button, claims the wave 20 reward on the Reward tab, buys the first HP upgrade
# on the Reborn tab and closes the screen; the window is closed and the save must show the reward taken, its
# scroll given, the upgrade bought and the coins spent.
# Usage: tools/ci/store_click_test.sh [path to the built IdleBrawler executable]   (exit 0 = the clicks worked)
set -u
# shellcheck source=tools/ci/window_clicks.sh
source "$(dirname "$0")/window_clicks.sh" "$@"

"$exe" --headless --seconds 1 --data-dir "$data" >/dev/null 2>&1 || fail "the headless run that makes the save failed"
python3 - "$save" <<'EOF_PY' || fail "could not prepare the save"
import json, sys
path = sys.argv[1]
record = json.load(open(path))
record["HeroSave"]["heroHighestWave"] = 35
record["ReceiveTurnReward"] = [10]
record["ReincarnCoin"] = 20
json.dump(record, open(path, "w"))
EOF_PY
rm -f "$save.bak" "$log"

start_game --seed 3

click "MainUIForm/BtnStore" 60
click "StoreUIForm/BtnWaveReward" 10
click_until_gone "StoreUIForm/Reward_20/_btn_get" 10
click "StoreUIForm/BtnReborn" 10
click_until_gone "StoreUIForm/Upgrade_1/_btn_levelup" 10
click "StoreUIForm/BtnClose" 10
place "MainUIForm/BtnStore" 10 >/dev/null || fail "the main screen did not come back after closing the store"

quit_game
python3 - "$save" <<'EOF_PY' || fail "the save does not show the claim and the upgrade"
import json, sys
record = json.load(open(sys.argv[1]))
claimed, hp, coins = sorted(record["ReceiveTurnReward"]), record["RebornSave"]["rebornHPLevel"], record["ReincarnCoin"]
scrolls = record["ScrollDic"]["1001"]
print(f"wave rewards taken {claimed}, HP upgrade level {hp}, reincarnation coins {coins}, Fury Scrolls {scrolls}")
sys.exit(0 if claimed == [10, 20] and hp == 2 and coins == 0 and scrolls == 1 else 1)
EOF_PY
echo "ok: the store claimed the wave 20 reward and bought an HP upgrade, and the save shows both"
