#!/usr/bin/env bash
# The settings are a player's for good: in a real window under a virtual display, xdotool opens the settings
# from the main screen, switches the music off and closes the screen, then F11 puts the window in full screen and
# Alt+Enter takes it back (the settings file follows both); the window is closed. The settings file
# must then say the music is off, and a second start on the same data folder must read it so (its log line)
# and play no music: with the sound effects switched off too, OpenAL's wave output of that start is silence.
# Usage: tools/ci/settings_click_test.sh [path to the built IdleBrawler executable]   (exit 0 = the music stayed off)
set -u
# shellcheck source=tools/ci/window_clicks.sh
source "$(dirname "$0")/window_clicks.sh" "$@"
settings="$data/Configs/settings.json"

start_game --seed 5
click "MainUIForm/BtnSetting" 60
click "SettingUIForm/BtnMusic" 10
grep -q '"musicOn": false' "$settings" 2>/dev/null || fail "the settings file does not say the music is off: $(cat "$settings" 2>/dev/null)"
grep -q '"soundOn": true' "$settings" || fail "switching the music off touched the sound: $(cat "$settings")"
click "SettingUIForm/BtnVoice" 10
click "SettingUIForm/BtnClose" 10
place "MainUIForm/BtnSetting" 10 >/dev/null || fail "the main screen did not come back after closing the settings"
# held for a few frames: the game reads the keyboard once a frame
xdotool keydown F11 sleep 0.15 keyup F11
sleep 1
grep -q '"fullScreen": true' "$settings" || fail "F11 did not switch to full screen: $(grep -E 'Full screen|Windowed' "$log")"
xdotool keydown alt keydown Return sleep 0.15 keyup Return keyup alt
sleep 1
grep -q '"fullScreen": false' "$settings" || fail "Alt+Enter did not switch back to the window"
grep -qE "^Full screen" "$log" && grep -qE "^Windowed at 1280x720" "$log" || fail "the window did not say it went full screen and back"
quit_game
echo "settings file: $(tr -d '\n ' <"$settings")"

# The second start, heard through OpenAL's wave output for ten seconds of the fight.
rm -f "$log"
wav="$data/second.wav"
printf '[general]\ndrivers=wave\n[wave]\nfile=%s\n' "$wav" >"$wav.conf"
ALSOFT_CONF="$wav.conf" "$exe" --data-dir "$data" --screenshot "$data/second.png" --frames 600 >"$data/second.txt" 2>&1 \
  || fail "the second start failed"
line=$(grep -E "^Settings \(" "$log" | head -n 1)
echo "$line"
case "$line" in *"music off"*) ;; *) fail "the second start did not read the music as off" ;; esac
[ -s "$wav" ] || fail "OpenAL wrote no wave output"
python3 "$(dirname "$0")/wav_rms.py" "$wav" 0.002 && fail "the second start played sound with music and effects switched off"
grep -q '"musicOn": false' "$settings" || fail "the second start changed the settings file"
echo "ok: the music switched off in the settings stayed off after a restart, and nothing was heard"
