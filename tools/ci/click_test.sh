#!/usr/bin/env bash
# Plays the game in a real window under a virtual display as a person with a mouse would: from a save at
# wave 5 with the gear at level 10, waits for the monster challenge that follows wave 5, clicks it with
# xdotool, clicks the reward's collect button, then closes the window and checks the save: one monster
# killed and the saved wave moved on to 6.
# The game's --log-buttons option writes where each button shows, in window pixels; the clicks go there.
# Usage: tools/ci/click_test.sh [path to the built IdleBrawler executable]   (exit 0 = the clicks worked)
set -u
# shellcheck source=tools/ci/window_clicks.sh
source "$(dirname "$0")/window_clicks.sh" "$@"

# A hero who has levelled his gear a little, as a player would have by wave 5: a fresh one no longer
# beats its monster.
"$exe" --headless --seconds 1 --wave 5 --data-dir "$data" >/dev/null 2>&1 || fail "the headless run that makes the save failed"
python3 - "$save" <<'EOF_PY' || fail "could not prepare the save"
import json, sys
path = sys.argv[1]
record = json.load(open(path))
for level in ("heroHPLevel", "heroATKLevel", "heroINTLevel"):
    record["HeroSave"][level] = 10
json.dump(record, open(path, "w"))
EOF_PY
rm -f "$save.bak" "$log"

start_game --seed 3

# The hero has to clear wave 5 on his own first: a minute or so of play.
click_until_gone "MainUIForm/BtnChallenge" 240
click_until_gone "RewardUIForm/BtnGet" 120
sleep 1

quit_game
python3 - "$save" <<'EOF_PY' || fail "the save does not show the won challenge"
import json, sys
record = json.load(open(sys.argv[1]))
wave, monsters = record["GameWave"], record["HeroSave"]["heroKillMonster"]
print(f"saved wave {wave}, monsters killed {monsters}")
sys.exit(0 if wave == 6 and monsters == 1 else 1)
EOF_PY
echo "ok: the challenge and the reward were clicked in the window and the save shows the won challenge"
