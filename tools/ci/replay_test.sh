#!/usr/bin/env bash
# Records a short session in a real window under a virtual display (--record), with xdotool clicks on the
# street, a screen opened and closed with its keys and the window resized, then plays the recording headless
# (--replay) and checks that it ends with the summary the window's run printed, frame for frame.
# Usage: tools/ci/replay_test.sh [path to the built IdleBrawler executable]   (exit 0 = the replay matched)
set -u
# shellcheck source=tools/ci/window_clicks.sh
source "$(dirname "$0")/window_clicks.sh" "$@"

replay="$data/session.replay"
start_game --seed 4 --record "$replay"
sleep 4

# a person at the street: clicks on both sides, a screen opened with its key and closed with Escape, a resize
key() {
  xdotool keydown --window "$window" "$1" sleep 0.1 keyup --window "$window" "$1"
  sleep 0.5
}
for xy in "300 450" "1000 450" "320 500" "980 420"; do
  # shellcheck disable=SC2086
  xdotool mousemove --window "$window" $xy sleep 0.1 click 1
  sleep 0.7
done
key h
key Escape
xdotool windowsize "$window" 1024 640
sleep 1
xdotool mousemove --window "$window" 700 400 sleep 0.1 click 1
sleep 2
quit_game

recorded=$(grep '^{"summary":' "$data/out.txt" | tail -n 1)
[ -n "$recorded" ] || fail "the window's run printed no summary"
grep -q '"pointer":' "$replay" || fail "the recording holds no pointer input"
grep -q '"key":\["H",1\]' "$replay" || fail "the recording holds no key press of H"
grep -qF ',"screen":[1024,640,' "$replay" || fail "the recording holds no change of the window to 1024x640"

replayed=$("$exe" --headless --replay "$replay" 2>"$data/replay.err" | tail -n 1)
rc=$?
[ "$rc" -eq 0 ] || { tail -n 5 "$data/replay.err"; fail "the replay left with exit code $rc"; }
if [ "$replayed" != "$recorded" ]; then
  echo "recorded: $recorded"
  echo "replayed: $replayed"
  tail -n 5 "$data/replay.err"
  fail "the headless replay ends with another summary than the window's run"
fi
frames=$(python3 -c 'import json,sys; print(json.loads(sys.argv[1])["summary"]["frames"])' "$recorded")
echo "ok: $frames frames recorded in a window ($(stat -c %s "$replay") bytes) replay headless to the identical summary"
